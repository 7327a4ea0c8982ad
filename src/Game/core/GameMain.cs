using System.Collections;
using Vellmark.Engine.Core;

namespace Vellmark.Game.Core;

/// <summary>
/// A minimal second entry component: it sets the engine hub up with itself as host and steps the main
/// task pool. The game's scene uses <see cref="GameApp"/>; a scene with both would set the hub up twice.
/// </summary>
public sealed class GameMain : Behaviour
{
    public GameEngine? engine;

    protected override void Start()
    {
        engine = GameEngine.Instance;
        engine.Init(this, null);
    }

    protected override void Update() => engine?.updateMainTaskPool();

    /// <summary>Logs its first step, and its last on the next frame.</summary>
    public IEnumerator twoSteps()
    {
        Log.Info("step 1");
        yield return null;
        Log.Info("final step");
    }
}
