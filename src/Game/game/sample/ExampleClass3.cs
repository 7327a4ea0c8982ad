/*
 * Logs the scene clock around nested yields: the outer routine hands over the inner enumerator and
 * resumes only when that one finishes, which its unconditional loop rules out.
 */
using System.Collections;
using Vellmark.Engine.Core;

namespace Vellmark.Game.Play;

/// <summary>Waits for an endless routine, so its own last lines never come.</summary>
public sealed class ExampleClass3 : Behaviour
{
    protected override void Start() => StartRoutine(run());

    private IEnumerator run()
    {
        Log.Info("Start before 【DoSomething】 " + GameObject.Scene.Clock.Time);
        yield return DoSomething(2f);
        Log.Info("Start after 【DoSomething】 " + GameObject.Scene.Clock.Time);
        yield return null;
        Log.Info("Start after 【yield null】" + GameObject.Scene.Clock.Time);
    }

    public IEnumerator DoSomething(float someParameter)
    {
        while (true)
        {
            Log.Info("DoSomething Loop: 【before】 yield null " + GameObject.Scene.Clock.Time);
            // Gives control back for a frame on each pass; without this yield the loop would never
            // return and the game would hang.
            yield return null;
            Log.Info("DoSomething Loop：【after】yield null " + GameObject.Scene.Clock.Time);
        }
    }
}
