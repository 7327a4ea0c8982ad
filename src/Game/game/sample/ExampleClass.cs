using System.Collections;
using Vellmark.Engine.Core;

namespace Vellmark.Game.Play;

/// <summary>Shows when a nested routine resumes: it waits for the inner one, which waits one frame.</summary>
public sealed class ExampleClass : Behaviour
{
    protected override void Start() => StartRoutine(run());

    private IEnumerator run()
    {
        Log.Info("Starting " + GameObject.Scene.Clock.Time);
        yield return WaitAndPrint(2f);
        Log.Info("Done " + GameObject.Scene.Clock.Time);
    }

    public IEnumerator WaitAndPrint(float waitTime)
    {
        Log.Info("Before Yield Null " + GameObject.Scene.Clock.Time);
        yield return null;
        Log.Info("WaitAndPrint " + GameObject.Scene.Clock.Time);
    }
}
