/*
 * Builds tweeners for a transform's position, scale, rotation and shake, and registers each with
 * the tween manager of its object's scene. The position and scale methods differ only in the
 * property, axis mask and target they pass to Vector, while rotation and shake construct their own
 * tweener types. Each path checks the transform for null before ManagerOf reads its game object.
 */
using System.Numerics;
using Vellmark.Engine.Core;

namespace Vellmark.Engine.Tweening;

/// <summary>
/// Tweens of a transform in its own scene, chained like sentences:
/// <c>transform.TweenLocalMove(target, 0.3f).SetEase(Ease.OutBack)</c>. Each is dropped when the
/// transform's object is destroyed. Two-number forms tween to (x, y, 0).
/// </summary>
public static class TransformTweenExtensions
{
    public static Tweener TweenMove(this Transform transform, Vector3 to, float duration) =>
        Vector(transform, TransformProperty.Position, TweenAxes.All, to, duration);

    /// <summary>
    /// The mask is All, so Z is driven to 0 too; to keep the current Z, combine the X and Y tweens
    /// instead.
    /// </summary>
    public static Tweener TweenMove(this Transform transform, Vector2 to, float duration) =>
        Vector(transform, TransformProperty.Position, TweenAxes.All, new Vector3(to, 0f), duration);

    /// <summary>
    /// The zeros only fill the vector: the mask makes the tweener take Y and Z from the transform.
    /// From (1, 2, 3) to x = 5 the change is (4, 0, 0).
    /// </summary>
    public static Tweener TweenMoveX(this Transform transform, float x, float duration) =>
        Vector(transform, TransformProperty.Position, TweenAxes.X, new Vector3(x, 0f, 0f), duration);

    public static Tweener TweenMoveY(this Transform transform, float y, float duration) =>
        Vector(transform, TransformProperty.Position, TweenAxes.Y, new Vector3(0f, y, 0f), duration);

    public static Tweener TweenMoveZ(this Transform transform, float z, float duration) =>
        Vector(transform, TransformProperty.Position, TweenAxes.Z, new Vector3(0f, 0f, z), duration);

    public static Tweener TweenLocalMove(this Transform transform, Vector3 to, float duration) =>
        Vector(transform, TransformProperty.LocalPosition, TweenAxes.All, to, duration);

    public static Tweener TweenLocalMove(this Transform transform, Vector2 to, float duration) =>
        Vector(transform, TransformProperty.LocalPosition, TweenAxes.All, new Vector3(to, 0f), duration);

    /// <summary>
    /// Can run beside a Y or Z tween of the same vector, because each write reads the other axes
    /// back from the transform first.
    /// </summary>
    public static Tweener TweenLocalMoveX(this Transform transform, float x, float duration) =>
        Vector(transform, TransformProperty.LocalPosition, TweenAxes.X, new Vector3(x, 0f, 0f), duration);

    public static Tweener TweenLocalMoveY(this Transform transform, float y, float duration) =>
        Vector(transform, TransformProperty.LocalPosition, TweenAxes.Y, new Vector3(0f, y, 0f), duration);

    public static Tweener TweenLocalMoveZ(this Transform transform, float z, float duration) =>
        Vector(transform, TransformProperty.LocalPosition, TweenAxes.Z, new Vector3(0f, 0f, z), duration);

    public static Tweener TweenLocalScale(this Transform transform, Vector3 to, float duration) =>
        Vector(transform, TransformProperty.LocalScale, TweenAxes.All, to, duration);

    /// <summary>
    /// Z is masked in here as well, so the local Z scale shrinks to 0 along with the move to x and
    /// y.
    /// </summary>
    public static Tweener TweenLocalScale(this Transform transform, Vector2 to, float duration) =>
        Vector(transform, TransformProperty.LocalScale, TweenAxes.All, new Vector3(to, 0f), duration);

    /// <summary>The same scale on all three axes.</summary>
    public static Tweener TweenLocalScale(this Transform transform, float to, float duration) =>
        Vector(transform, TransformProperty.LocalScale, TweenAxes.All, new Vector3(to), duration);

    public static Tweener TweenLocalScaleX(this Transform transform, float x, float duration) =>
        Vector(transform, TransformProperty.LocalScale, TweenAxes.X, new Vector3(x, 0f, 0f), duration);

    public static Tweener TweenLocalScaleY(this Transform transform, float y, float duration) =>
        Vector(transform, TransformProperty.LocalScale, TweenAxes.Y, new Vector3(0f, y, 0f), duration);

    public static Tweener TweenLocalScaleZ(this Transform transform, float z, float duration) =>
        Vector(transform, TransformProperty.LocalScale, TweenAxes.Z, new Vector3(0f, 0f, z), duration);

    /// <summary>Local rotation to Euler angles in degrees, each axis the shortest way (a half turn goes positive).</summary>
    public static Tweener TweenLocalRotate(this Transform transform, Vector3 toEuler, float duration)
    {
        // An extension method can be called on a null reference, so this check must precede
        // ManagerOf, which dereferences the transform.
        ArgumentNullException.ThrowIfNull(transform);
        TweenManager manager = ManagerOf(transform);
        // Each axis change is folded before it is applied: from 350 to 10 degrees the difference
        // of -340 becomes a turn of +20.
        return manager.Register(new RotationTweener(manager, transform, toEuler, duration));
    }

    /// <summary>Shakes the local position by up to <paramref name="strength"/> and returns it to where it was.</summary>
    public static Tweener TweenShakePosition(this Transform transform, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        TweenShakePosition(transform, duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>Shakes the local position by up to <paramref name="strength"/> per axis and returns it to where it was.</summary>
    public static Tweener TweenShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        ArgumentNullException.ThrowIfNull(transform);
        TweenManager manager = ManagerOf(transform);
        // The constructor draws the whole path, so creating a shake uses up scene random numbers
        // even if it never plays. Vibrato 10 over 0.5 seconds gives 5 legs; a negative vibrato or
        // a randomness outside 0 to 180 throws before anything is registered.
        return manager.Register(new ShakeTweener(manager, transform, duration, strength, vibrato, randomness, fadeOut));
    }

    /// <summary>
    /// Components of the target outside the axis mask are ignored.
    /// </summary>
    private static Tweener Vector(Transform transform, TransformProperty property, TweenAxes axes, Vector3 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        TweenManager manager = ManagerOf(transform);
        return manager.Register(new TransformTweener(manager, transform, property, axes, to, duration));
    }

    /// <summary>
    /// Uses the transform's own scene, not the active one as Tween does. This matters for
    /// sequences, which reject a tween whose manager differs from theirs.
    /// </summary>
    private static TweenManager ManagerOf(Transform transform) => TweenManager.For(transform.GameObject.Scene);
}
