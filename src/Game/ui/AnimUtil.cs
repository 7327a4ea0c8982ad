using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Rendering;
using Vellmark.Engine.Tweening;
using Vellmark.Engine.UI;
using Vellmark.Game.Core;

namespace Vellmark.Game.UI;

/// <summary>
/// The coin fly: icons spring out around a point, hang a moment, then stream one after another into
/// a counter. Also the conversion of a world position into a position on the UI.
/// </summary>
public static class AnimUtil
{
    public const int MAX_COIN_COUNT = 15;
    public const int COIN_DEPTH = 200;
    public const int COMBO_DEPTH = 201;

    /// <summary>Seconds of each copy's burst move and of its flight to the target.</summary>
    public const float moveDuration = 0.2f;

    /// <summary>Seconds between the end of the burst and the start of the flight.</summary>
    public const float stayDuration = 0.2f;

    /// <summary>Seconds between the flight starts of consecutive copies.</summary>
    public const float delayDuration = 0.05f;

    private const float BurstRadius = 150f;

    /// <summary>
    /// Flies min(<paramref name="len"/>, 15) copies of <paramref name="template"/>, made under
    /// <paramref name="parent"/> at its local <paramref name="center"/>, to its local <paramref name="v2Target"/>.
    /// <paramref name="startFlyCallback"/> runs when the flight starts (0.4 s in), <paramref name="finalCallback"/>
    /// on the last arrival. With nothing to show both still run, on the next tween update.
    /// </summary>
    public static void spawnCircleAnim(int len, Vector3 center, GameObject template, Transform parent, Vector2 v2Target,
        CommonCallback? finalCallback, CommonCallback? startFlyCallback)
    {
        ArgumentNullException.ThrowIfNull(template);
        ArgumentNullException.ThrowIfNull(parent);
        Scene scene = parent.GameObject.Scene;
        TweenManager tweens = TweenManager.For(scene);
        int n = getLimitedLen(len);
        if (n <= 0)
        {
            // Callers refresh their labels when the flight starts and wait for its end: a reward of
            // nothing must still get both.
            tweens.DelayedCall(0f, () =>
            {
                startFlyCallback?.Invoke();
                finalCallback?.Invoke();
            });
            return;
        }

        List<Vector3> points = SpawnCirclePoints(n, center, scene.Random);
        if (startFlyCallback != null) tweens.DelayedCall(moveDuration + stayDuration, startFlyCallback.Invoke).SetTarget(parent);
        int arrived = 0;
        for (int i = 0; i < n; i++)
        {
            Transform copy = scene.Instantiate(template, parent).Transform;
            copy.LocalPosition = center;
            if (copy.GameObject.GetComponent<UI2DSprite>() is { } sprite) sprite.Depth = COIN_DEPTH;
            // One timeline per copy (burst, stay, its turn, flight), so no frame is lost between the stages.
            tweens.Sequence()
                .Append(copy.TweenLocalMove(new Vector2(points[i].X, points[i].Y), moveDuration))
                .AppendInterval(stayDuration + i * delayDuration)
                .Append(copy.TweenLocalMove(v2Target, moveDuration))
                .OnComplete(() =>
                {
                    EngineObject.Destroy(copy.GameObject);
                    if (++arrived == n) finalCallback?.Invoke();
                });
        }
    }

    /// <summary>
    /// The burst points: the centre itself for one; otherwise points drawn uniformly over the upper
    /// half-disc of radius 150 around (center.x, center.y, 0); none for a count of 0 or less.
    /// </summary>
    public static List<Vector3> spawnCirclePoints(int len, Vector3 center)
    {
        Scene scene = Scene.Active ?? throw new InvalidOperationException("No active scene");
        return SpawnCirclePoints(len, center, scene.Random);
    }

    /// <summary>Tweens the local position to (x, y, 0) with the default ease, then calls <paramref name="callback"/> when given.</summary>
    public static void moveObj(Transform objTrans, Vector2 v2Target, float duration, CommonCallback? callback)
    {
        Tweener move = objTrans.TweenLocalMove(v2Target, duration);
        if (callback != null) move.OnComplete(callback.Invoke);
    }

    /// <summary>
    /// The local position under <paramref name="parent"/> of the UI point that shows world position
    /// <paramref name="wPos"/> (on the UI's plane). Without a main camera or a UI root it logs an error and gives the parent's origin.
    /// </summary>
    public static Vector3 getLocalPosInWexel(Vector3 wPos, Transform parent)
    {
        Scene scene = parent.GameObject.Scene;
        Camera? main = Camera.Main(scene);
        UIRoot? ui = scene.Find(GameInitializer.UI_ROOT)?.GetComponent<UIRoot>();
        if (main == null || ui == null)
        {
            Log.Error("No {0} to place a world position on the UI", main == null ? "main camera" : "UI root");
            return Vector3.Zero;
        }
        Vector3 viewport = main.WorldToViewportPoint(wPos);
        Vector3 world = ui.ViewportToWorldPoint(viewport with { Z = 0f });
        return parent.InverseTransformPoint(world);
    }

    public static int getLimitedLen(int len) => Math.Min(len, MAX_COIN_COUNT);

    /// <summary>Seconds from the start of the flight to the arrival of the last of <paramref name="len"/> copies.</summary>
    public static float getTotalDurationByLimitedLen(int len) => (len - 1) * delayDuration + moveDuration;

    private static List<Vector3> SpawnCirclePoints(int len, Vector3 center, GameRandom random)
    {
        var points = new List<Vector3>(Math.Max(len, 0));
        if (len == 1)
        {
            points.Add(center);
            return points;
        }
        for (int i = 0; i < len; i++)
        {
            Vector2 r = InsideUnitCircle(random);
            points.Add(new Vector3(center.X + BurstRadius * r.X, center.Y + BurstRadius * MathF.Abs(r.Y), 0f));
        }
        return points;
    }

    private static Vector2 InsideUnitCircle(GameRandom random)
    {
        while (true)
        {
            var p = new Vector2(random.Range(-1f, 1f), random.Range(-1f, 1f));
            if (p.LengthSquared() <= 1f) return p;
        }
    }
}
