using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Rendering;
using Vellmark.Engine.Tweening;
using Vellmark.Game.Core;
using Vellmark.Game.Play;

namespace Vellmark.Game.UI;

/// <summary>The canned animations screens and the game share; each starts at once and keeps no state beyond its tweens.</summary>
public static partial class TransformUtil
{
    private const string SHOW_CAR_LOCK = "show_car_lock";

    // The wobble swings ±10 degrees about this rest angle.
    private const float SHAKE_REST_ANGLE = 0.7588577f;

    /// <summary>Pop-in from nothing to (1, 1, 0) through a slight overshoot (0.499 s).</summary>
    public static void commonShow(Transform transform, CommonCallback? callback)
    {
        transform.LocalScale = new Vector3(0f, 0f, 1f);
        Pop(transform, transform.TweenLocalScale(new Vector2(1.1f, 1.1f), 0.283f),
            transform.TweenLocalScale(new Vector2(1f, 1f), 0.216f).SetEase(Ease.OutQuad), callback);
    }

    /// <summary>Pop-out: a short swell, then down to nothing (0.499 s).</summary>
    public static Sequence commonHide(Transform transform, CommonCallback? callback)
    {
        float s = transform.LocalScale.X;
        return Pop(transform, transform.TweenLocalScale(s + 0.2f, 0.216f).SetEase(Ease.OutQuad),
            transform.TweenLocalScale(0f, 0.283f), callback);
    }

    /// <summary>Pop-in of a 3D car from nothing to its own scale.</summary>
    public static Sequence commonShowCar(Transform transform, CommonCallback? callback)
    {
        Vector3 e = transform.LocalScale;
        transform.LocalScale = Vector3.Zero;
        return Pop(transform, transform.TweenLocalScale(e.X + 0.3f, 0.283f),
            transform.TweenLocalScale(e, 0.216f).SetEase(Ease.OutQuad), callback);
    }

    /// <summary>The appearance of a board car born from a merge: it pops in to its own scale, and its number is laid out again.</summary>
    public static Sequence playAppearAnim(GameObject goNewEnemy, CommonCallback? callback) =>
        commonShowCar(goNewEnemy.Transform, () =>
        {
            callback?.Invoke();
            goNewEnemy.GetComponent<EnemyCarNumber>()?.reposition();
        });

    /// <summary>Pop-in of a car on a UI layer; input stays locked while it plays.</summary>
    public static Sequence commonShowCar_UI(Transform transform, CommonCallback? callback)
    {
        ShortcutUtil.lockScreen(SHOW_CAR_LOCK);
        Vector3 e = transform.LocalScale;
        transform.LocalScale = Vector3.Zero;
        Sequence seq = Pop(transform, transform.TweenLocalScale(1.2f * e.X, 0.283f),
            transform.TweenLocalScale(e, 0.216f).SetEase(Ease.OutQuad), null);
        // A car destroyed mid-way drops the sequence without its completion; the lock must not outlive it.
        return seq
            .OnComplete(() =>
            {
                ShortcutUtil.unlockScreen(SHOW_CAR_LOCK);
                callback?.Invoke();
            })
            .OnKillOrDrop(() => ShortcutUtil.unlockScreen(SHOW_CAR_LOCK));
    }

    /// <summary>The attention wobble: two swings about a slight tilt, then a rest; endless with <paramref name="isLoop"/>.</summary>
    public static UICommonAnimation shakeShow(Transform transform, bool isLoop)
    {
        UICommonAnimation anim = transform.GameObject.GetOrAddComponent<UICommonAnimation>();
        transform.SetEulerAngleZ(SHAKE_REST_ANGLE);
        anim.SeqStart();
        // Each RotateZ leaves the whole sequence on the unset ease, so the wobble as a whole eases out.
        anim.RotateZ(10.75886f, 0.116f).RotateZ(-9.241142f, 0.216f).RotateZ(SHAKE_REST_ANGLE, 0.116f)
            .RotateZ(10.75886f, 0.1f).RotateZ(-9.241142f, 0.233f).RotateZ(SHAKE_REST_ANGLE, 0.116f)
            .AppendInterval(0.433f);
        if (isLoop) anim.SeqEndWithLoop(-1, LoopType.Restart);
        else anim.SeqEnd();
        return anim;
    }

    /// <summary>Fades the object's widget out and in, <paramref name="duration"/> each way, until its animation is killed.</summary>
    public static UICommonAnimation fadeLoop(Transform transform, float duration)
    {
        UICommonAnimation anim = transform.GameObject.GetOrAddComponent<UICommonAnimation>();
        anim.SeqStart();
        anim.Fade(0f, duration).Fade(1f, duration);
        anim.SeqEndWithLoop(-1, LoopType.Restart);
        return anim;
    }

    /// <summary>A quick press-and-spring of a button's scale.</summary>
    public static void buttonShake(Transform targetTrans)
    {
        TweenManager.For(targetTrans.GameObject.Scene).Sequence()
            .Append(targetTrans.TweenLocalScale(new Vector2(0.8f, 0.8f), 0.066f))
            .Append(targetTrans.TweenLocalScale(new Vector2(1.1f, 1.1f), 0.066f))
            .Append(targetTrans.TweenLocalScale(new Vector2(1f, 1f), 0.066f));
    }

    /// <summary>Shakes the main camera for 0.5 s and puts it back; <paramref name="duration"/> is not used.</summary>
    public static void shakeCamera(float duration)
    {
        Camera? camera = Camera.Main();
        if (camera == null) return;
        Transform t = camera.Transform;
        TransformCopy before = t.Clone();
        t.TweenShakePosition(0.5f, 1f, 10, 90f, fadeOut: true).OnComplete(() => t.LocalPosition = before.localPosition);
    }

    /// <summary>Two scale steps in one sequence re-timed on out-quad, then the callback.</summary>
    private static Sequence Pop(Transform transform, Tweener first, Tweener second, CommonCallback? callback)
    {
        Sequence seq = TweenManager.For(transform.GameObject.Scene).Sequence().Append(first).Append(second).SetEase(Ease.OutQuad);
        if (callback != null) seq.OnComplete(callback.Invoke);
        return seq;
    }
}
