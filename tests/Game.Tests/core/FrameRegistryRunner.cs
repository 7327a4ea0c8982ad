using Vellmark.Engine.Core;
using Vellmark.Game.Core;

namespace Vellmark.Game.Tests.Core;

/// <summary>Runs the frame registry and then the hub's main task pool every frame, as the entry component does.</summary>
public sealed class FrameRegistryRunner : Behaviour
{
    protected override void Update()
    {
        SceneClock clock = GameObject.Scene.Clock;
        FrameUpdateManager.Instance.runUpdate(clock.DeltaTime, clock.UnscaledDeltaTime);
        GameEngine.Instance.MainTaskPool.Update();
    }
}
