/*
 * Logs the clock around a nested routine: the outer one resumes once the inner loop, checking once
 * a frame, has seen its real-time deadline pass.
 */
using System.Collections;
using Vellmark.Engine.Core;

namespace Vellmark.Game.Play;

/// <summary>Waits frame by frame for a stretch of real time, as an asynchronous load would.</summary>
public sealed class ExampleClass4 : Behaviour
{
    private const float LoadTime = 0.05f;

    protected override void Start() => StartRoutine(run());

    private IEnumerator run()
    {
        Log.Info(" before loadAssetAsync " + GameObject.Scene.Clock.Time);
        yield return loadAssetAsync();
        Log.Info(" after loadAssetAsync " + GameObject.Scene.Clock.Time);
    }

    public IEnumerator loadAssetAsync()
    {
        SceneClock clock = GameObject.Scene.Clock;
        Log.Info("before loop " + clock.Time);
        // Fixed once before the loop: begun at 10 s of real time, the wait ends on the first check
        // at or after 10.05 s.
        float end = clock.RealtimeSinceStartup + LoadTime;
        while (clock.RealtimeSinceStartup < end) yield return null;
        Log.Info("after loop " + clock.Time);
    }
}
