namespace Vellmark.Engine.Core;

/// <summary>
/// Runs one frame of a scene in a fixed order:
/// 1. input (input systems), then the messages queued for scene objects since the last frame;
/// 2. fixed steps of <see cref="SceneClock.FixedDeltaTime"/>, as many as the accumulated time needs
///    (capped): start calls, components' fixed-step calls, then the fixed-step systems (the physics
///    step and its contact events, so handlers may create and destroy bodies);
/// 3. start calls, per-frame calls in creation order, then routines resume;
/// 4. frame systems: tweens and delayed calls (a delayed call of 0 s runs here, never inside the call that made it);
/// 5. late per-frame calls, then the late systems (layout);
/// 6. the frame's deferred destroys (objects read as gone afterwards).
/// Rendering is the host's, after this returns.
/// </summary>
public sealed class FrameDriver
{
    private readonly Scene _scene;

    internal FrameDriver(Scene scene) => _scene = scene;

    public void RunFrame(float unscaledDeltaTime)
    {
        Scene scene = _scene;
        Scene? previous = Scene.Active;
        Scene.Active = scene;
        try
        {
            SceneClock clock = scene.Clock;
            clock.BeginFrame(unscaledDeltaTime);

            scene.PollInput();
            scene.Interop.DeliverMessages();

            RunFixedSteps(scene, clock);

            scene.FlushStarts();
            scene.RunUpdates();
            scene.Routines.ResumeAll();

            scene.RunFrameSystems(clock.DeltaTime, clock.UnscaledDeltaTime);

            scene.RunLateUpdates();
            scene.RunLateSystems();

            scene.ProcessDestroys();
        }
        finally
        {
            Scene.Active = previous ?? scene;
        }
    }

    private static void RunFixedSteps(Scene scene, SceneClock clock)
    {
        float step = clock.FixedDeltaTime;
        clock.FixedAccumulator += clock.DeltaTime;
        int steps = 0;
        while (clock.FixedAccumulator >= step - 1e-6f)
        {
            if (steps == clock.MaxFixedStepsPerFrame)
            {
                clock.FixedAccumulator = 0;
                break;
            }
            clock.FixedAccumulator -= step;
            steps++;
            clock.InFixedStep = true;
            try
            {
                clock.FixedTime += step;
                scene.FlushStarts();
                scene.RunFixedUpdates();
                scene.RunFixedSystems(step);
            }
            finally
            {
                clock.InFixedStep = false;
            }
        }
    }
}
