using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Input;
using Vellmark.Engine.Rendering;
using Vellmark.Game.UI;

namespace Vellmark.Game.Core;

/// <summary>
/// Collects the frame's touches (the mouse off the phone) as <see cref="GameTouch"/> records in world
/// coordinates, keyed by finger. The game root collects, dispatches and clears them once per frame.
/// </summary>
public sealed class TouchManager
{
    /// <summary>Depth in front of the main camera at which a screen point becomes a world point.</summary>
    public const float TOUCH_DEPTH = 10f;

    private static TouchManager? _instance;

    private static readonly Dictionary<TouchPhase, string> phaseName = new()
    {
        [TouchPhase.Began] = GameTouch.BEGAN,
        [TouchPhase.Moved] = GameTouch.MOVED,
        [TouchPhase.Stationary] = GameTouch.STATIONARY,
        [TouchPhase.Ended] = GameTouch.ENDED,
        [TouchPhase.Canceled] = GameTouch.ENDED,
    };

    private readonly Dictionary<int, GameTouch> touchesDict = [];

    private TouchManager()
    {
    }

    public static TouchManager Instance => _instance ??= new TouchManager();

    public void update(float deltaTime, float unscaledDeltaTime)
    {
        Scene? scene = Scene.Active;
        if (scene == null) return;
        InputState input = InputState.For(scene);
        Camera? camera = Camera.Main(scene);
        if (ShortcutUtil.isOnMobileDevice())
        {
            for (int i = 0; i < input.TouchCount; i++)
            {
                Touch t = input.GetTouch(i);
                setTouch(t.FingerId, new GameTouch(t.FingerId, phaseName[t.Phase], toWorld(camera, t.Position), deltaTime));
            }
            return;
        }
        string? phase = input.MouseButtonDown ? GameTouch.BEGAN : input.MouseButton ? GameTouch.MOVED : input.MouseButtonUp ? GameTouch.ENDED : null;
        if (phase != null)
        {
            setTouch(InputState.MouseFingerId, new GameTouch(InputState.MouseFingerId, phase, toWorld(camera, input.MousePosition), deltaTime));
        }
    }

    public void setTouch(int fingerId, GameTouch touch) => touchesDict[fingerId] = touch;

    public Dictionary<int, GameTouch> getTouches() => touchesDict;

    public void clear() => touchesDict.Clear();

    private static Vector2 toWorld(Camera? camera, Vector2 screen)
    {
        if (camera == null) return screen;
        Vector3 world = camera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, TOUCH_DEPTH));
        return new Vector2(world.X, world.Y);
    }

    /// <summary>Drops the process-wide instance (the test harness starts every game afresh).</summary>
    internal static void ResetForTests() => _instance = null;
}
