using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Tweening;
using Vellmark.Engine.UI;
using Vellmark.Game.Core;

namespace Vellmark.Game.UI;

/// <summary>
/// Builds tween sequences for its object in a chained style over a stack: <c>SeqStart()</c> opens a
/// sequence, the builders add to the top one, <c>SeqEnd()</c> nests it into the one below (or into an
/// automatic sequence that plays at once), <c>SeqEndWithLoop</c> lets it loop on its own. Also carries
/// the show, hide and blink presets, one of which it can play whenever its object becomes active.
/// Every sequence it makes dies with the component.
/// </summary>
public sealed class UICommonAnimation : Behaviour
{
    /// <summary>The widget whose alpha the fades drive; the object's own when the template leaves it empty.</summary>
    public UIWidget? widget;

    /// <summary>The skeleton whose alpha <see cref="FadeQuill"/> drives; the object's own when empty.</summary>
    public UISkeletonAnimation? skeletonAnim;

    /// <summary>The preset played each time the object becomes active.</summary>
    public AnimationName initAnimation = AnimationName.None;

    private readonly Stack<Sequence> seqStack = new();
    private readonly List<Sequence> loopSeqs = [];
    private readonly List<UISkeletonAnimation> skeletonBuffer = [];
    private Sequence? loopSeq;
    private Action? popTop;

    private TweenManager Tweens => TweenManager.For(GameObject.Scene);

    // An object given the component while inactive has had no enable call to fetch its widget yet.
    private UIWidget Widget => widget ??= GameObject.GetComponent<UIWidget>() ?? throw new InvalidOperationException($"{GameObject.Name} has no widget to animate");

    // ---- sequence stack ----

    /// <summary>
    /// The top of the stack. On an empty stack it first pushes an automatic sequence that plays at once
    /// and removes the top of the stack when it completes.
    /// </summary>
    public Sequence GetCurrentSeq()
    {
        // A sequence dropped with a destroyed target (a child skeleton's object, say) stays on the stack;
        // anything added to it would be killed unseen, so it makes way for a live one.
        while (seqStack.Count > 0 && !seqStack.Peek().IsActive) seqStack.Pop();
        if (seqStack.Count == 0)
        {
            popTop ??= PopTop;
            seqStack.Push(NewSequence().OnComplete(popTop));
        }
        return seqStack.Peek();
    }

    /// <summary>Opens a new paused sequence on top of the stack.</summary>
    public Sequence SeqStart()
    {
        Sequence seq = NewSequence().Pause();
        seqStack.Push(seq);
        return seq;
    }

    /// <summary>Closes the top sequence and appends it, playing, to the one now current; returns that one.</summary>
    public Sequence SeqEnd()
    {
        Sequence closed = seqStack.Pop().Play();
        return GetCurrentSeq().Append(closed);
    }

    /// <summary>Closes the top sequence and inserts it, playing, into the one now current at <paramref name="startTime"/> seconds.</summary>
    public Sequence SeqEnd(float startTime)
    {
        Sequence closed = seqStack.Pop().Play();
        return GetCurrentSeq().Insert(startTime, closed);
    }

    /// <summary>Closes the top sequence into a loop of its own (<paramref name="loop"/> −1: for ever), kept until <see cref="KillAnim"/>.</summary>
    public Sequence SeqEndWithLoop(int loop, LoopType loopType)
    {
        Sequence closed = seqStack.Pop().SetLoops(loop, loopType).Play();
        loopSeqs.Add(closed);
        return closed;
    }

    /// <summary>Kills the current sequence without completing it and empties the stack.</summary>
    public void ClearStackSequence()
    {
        GetCurrentSeq().Kill();
        seqStack.Clear();
    }

    /// <summary>Kills the blink and every loop without completing them, then clears the stack.</summary>
    public void KillAnim()
    {
        StopBlink();
        foreach (Sequence seq in loopSeqs) seq.Kill();
        loopSeqs.Clear();
        ClearStackSequence();
    }

    // ---- builders ----

    public UICommonAnimation Move(Vector2 p, float duration, Ease easeEnum = Ease.Unset) => Add(Transform.TweenMove(p, duration).SetEase(easeEnum));

    public UICommonAnimation MoveX(float x, float duration, Ease easeEnum = Ease.Unset) => Add(Transform.TweenMoveX(x, duration).SetEase(easeEnum));

    public UICommonAnimation MoveY(float y, float duration, Ease easeEnum = Ease.Unset) => Add(Transform.TweenMoveY(y, duration).SetEase(easeEnum));

    public UICommonAnimation MoveZ(float z, float duration, Ease easeEnum) => Add(Transform.TweenMoveZ(z, duration).SetEase(easeEnum));

    public UICommonAnimation LocalMove(Vector2 p, float duration, Ease easeEnum = Ease.Unset) => Add(Transform.TweenLocalMove(p, duration).SetEase(easeEnum));

    public UICommonAnimation LocalMoveX(float x, float duration, Ease easeEnum = Ease.Unset) => Add(Transform.TweenLocalMoveX(x, duration).SetEase(easeEnum));

    public UICommonAnimation LocalMoveY(float y, float duration, Ease easeEnum = Ease.Unset) => Add(Transform.TweenLocalMoveY(y, duration).SetEase(easeEnum));

    public UICommonAnimation ScaleX(float x, float duration) => Add(Transform.TweenLocalScaleX(x, duration));

    public UICommonAnimation ScaleY(float y, float duration) => Add(Transform.TweenLocalScaleY(y, duration));

    /// <summary>Local scale to (x, y, 0); <paramref name="easeEnum"/> re-times the whole current sequence.</summary>
    public UICommonAnimation Scale(Vector2 p, float duration, Ease easeEnum = Ease.Unset) => AddAndEaseSequence(Transform.TweenLocalScale(p, duration), easeEnum);

    /// <summary>Local scale to <paramref name="p"/>; <paramref name="easeEnum"/> re-times the whole current sequence.</summary>
    public UICommonAnimation Scale(Vector3 p, float duration, Ease easeEnum) => AddAndEaseSequence(Transform.TweenLocalScale(p, duration), easeEnum);

    /// <summary>
    /// Local rotation to (current x angle, current y angle, <paramref name="zValue"/>) the shortest way;
    /// <paramref name="easeEnum"/> re-times the whole current sequence.
    /// </summary>
    public UICommonAnimation RotateZ(float zValue, float duration, Ease easeEnum = Ease.Unset)
    {
        Vector3 euler = Transform.LocalEulerAngles;
        return AddAndEaseSequence(Transform.TweenLocalRotate(euler with { Z = zValue }, duration), easeEnum);
    }

    public UICommonAnimation Fade(float alpha, float duration) => Add(AlphaTween(Widget, alpha, duration));

    public UICommonAnimation FadeQuill(float alpha, float duration)
    {
        UISkeletonAnimation skeleton = skeletonAnim ?? throw new InvalidOperationException($"{GameObject.Name} has no skeleton to fade");
        return Add(AlphaTween(skeleton, alpha, duration));
    }

    /// <summary>Fades the widget and every active skeleton on the object and below it, starting at <paramref name="delayTime"/>.</summary>
    public UICommonAnimation FadeContainer(float delayTime, float alpha, float duration)
    {
        GetCurrentSeq().Insert(delayTime, AlphaTween(Widget, alpha, duration));
        return FadeQuillChildren(delayTime, alpha, duration);
    }

    /// <summary>Fades every active skeleton on the object and below it, starting at <paramref name="delayTime"/>.</summary>
    public UICommonAnimation FadeQuillChildren(float delayTime, float alpha, float duration)
    {
        Sequence seq = GetCurrentSeq();
        GameObject.GetComponentsInChildren(skeletonBuffer);
        foreach (UISkeletonAnimation skeleton in skeletonBuffer) seq.Insert(delayTime, AlphaTween(skeleton, alpha, duration));
        skeletonBuffer.Clear();
        return this;
    }

    public UICommonAnimation FadeQuillContainer(float delayTime, float alpha, float duration) => FadeQuillChildren(delayTime, alpha, duration);

    public UICommonAnimation AppendInterval(float interval)
    {
        GetCurrentSeq().AppendInterval(interval);
        return this;
    }

    public UICommonAnimation AppendCallback(CommonCallback callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        GetCurrentSeq().AppendCallback(callback.Invoke);
        return this;
    }

    public UICommonAnimation InsertCallback(float delayTime, CommonCallback callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        GetCurrentSeq().InsertCallback(delayTime, callback.Invoke);
        return this;
    }

    public UICommonAnimation Loop(int loopCount, LoopType loopType)
    {
        GetCurrentSeq().SetLoops(loopCount, loopType);
        return this;
    }

    // ---- immediate ----

    /// <summary>
    /// Sets the alpha of the object's widget, else of its panel, else of its skeleton, and then of every
    /// active skeleton on the object and below it; an object with none of the three is left alone.
    /// </summary>
    public void SetCurAlpha(float alpha)
    {
        UIWidget? plain = PlainWidget();
        UIPanel? panel;
        if (plain != null) plain.Alpha = alpha;
        else if ((panel = GameObject.GetComponent<UIPanel>()) != null) panel.Alpha = alpha;
        else if (GameObject.GetComponent<UISkeletonAnimation>() is { } skeleton) skeleton.Alpha = alpha;
        else return;
        SetQuillChildrenAlpha(alpha);
    }

    public void SetQuillChildrenAlpha(float alpha)
    {
        GameObject.GetComponentsInChildren(skeletonBuffer);
        foreach (UISkeletonAnimation skeleton in skeletonBuffer) skeleton.Alpha = alpha;
        skeletonBuffer.Clear();
    }

    // ---- presets ----

    /// <summary>Springs the object open from a flat line while it fades in (about 0.31 s).</summary>
    public UICommonAnimation PlayShow()
    {
        UIWidget w = Widget;
        Vector3 o = Transform.LocalScale;
        float a = w.Alpha;
        SeqStart();
        InsertCallback(0f, () =>
        {
            GameObject.SetActive(true);
            w.Alpha = 0.35f;
            Transform.LocalScale = o with { Y = 0.04f };
        });
        SeqStart();
        ScaleY(1.3f * o.Y, 0.13333f).ScaleY(0.9f * o.Y, 0.08333f).ScaleY(o.Y, 0.08333f);
        SeqEnd(0.01f);
        SeqStart();
        Fade(a, 0.13333f);
        SeqEnd(0.01f);
        SeqEnd();
        return this;
    }

    /// <summary>Stretches the object up, squashes it flat while it fades, then restores it and hides the object (0.31666 s).</summary>
    public UICommonAnimation PlayHide()
    {
        UIWidget w = Widget;
        Vector3 o = Transform.LocalScale;
        float a = w.Alpha;
        SeqStart();
        SeqStart();
        ScaleY(1.48f * o.Y, 0.13333f).ScaleY(0.04f * o.Y, 0.08333f);
        SeqEnd(0f);
        SeqStart();
        Fade(0.5f, 0.083333f).Fade(0.004f, 0.1f);
        SeqEnd(0.13333f);
        AppendCallback(() =>
        {
            Transform.LocalScale = o;
            w.Alpha = a;
            GameObject.SetActive(false);
        });
        SeqEnd();
        return this;
    }

    /// <summary>An endless blink outside the stack: fade in and out with a small pop, 1.5 s a cycle.</summary>
    public UICommonAnimation PlayBlink(float targetAlpha)
    {
        UIWidget w = Widget;
        w.Alpha = 0f;
        loopSeq = NewSequence()
            .Append(AlphaTween(w, targetAlpha, 0.41666f))
            .Append(AlphaTween(w, 0f, 0.33333f))
            .AppendInterval(0.75f)
            .InsertCallback(0f, () => Transform.LocalScale = new Vector3(0.56f))
            .Insert(0f, Transform.TweenLocalScale(1f, 0.1f))
            .SetLoops(-1, LoopType.Restart);
        return this;
    }

    /// <summary>A springy rise by <paramref name="dy"/> with a matching squash.</summary>
    public UICommonAnimation PlayItemMoveUp(float dy)
    {
        float y0 = Transform.LocalPosition.Y;
        SeqStart();
        SeqStart();
        LocalMoveY(y0 - 0.1f * dy, 0.15f).LocalMoveY(y0 + 1.07f * dy, 0.1f).LocalMoveY(y0 + 1.17f * dy, 0.06666f)
            .LocalMoveY(y0 + 0.95f * dy, 0.13333f).LocalMoveY(y0 + dy, 0.06666f);
        SeqEnd(0f);
        SeqStart();
        ScaleY(0.85f, 0.15f).ScaleY(1.23f, 0.1f).ScaleY(0.88f, 0.06666f).ScaleY(1.15f, 0.13333f).ScaleY(1f, 0.06666f);
        SeqEnd(0f);
        SeqEnd();
        return this;
    }

    /// <summary>A small bump of <paramref name="height"/>, starting <paramref name="delay"/> seconds into the current sequence.</summary>
    public UICommonAnimation PlayItemHit(float delay, float height)
    {
        float y0 = Transform.LocalPosition.Y;
        SeqStart();
        SeqStart();
        LocalMoveY(y0 + 0.05f * height, 0.06666f).LocalMoveY(y0, 0.1f);
        SeqEnd(0f);
        SeqStart();
        ScaleY(0.95f, 0.06666f).ScaleY(1f, 0.1f);
        SeqEnd(0f);
        SeqEnd(delay);
        return this;
    }

    // ---- life cycle ----

    protected override void Awake() => seqStack.Clear();

    protected override void OnEnable()
    {
        widget ??= GameObject.GetComponent<UIWidget>();
        skeletonAnim ??= GameObject.GetComponent<UISkeletonAnimation>();
        switch (initAnimation)
        {
            case AnimationName.Hide:
                PlayHide();
                break;
            case AnimationName.Show:
                PlayShow();
                break;
            case AnimationName.Blink:
                PlayBlink(0.42f);
                break;
        }
    }

    protected override void OnDisable() => StopBlink();

    private void StopBlink()
    {
        loopSeq?.Kill();
        loopSeq = null;
    }

    private void PopTop()
    {
        if (seqStack.Count > 0) seqStack.Pop();
    }

    private Sequence NewSequence() => Tweens.Sequence().SetTarget(this);

    private Tweener AlphaTween(UIWidget target, float alpha, float duration) =>
        Tweens.To(() => target.Alpha, value => target.Alpha = value, alpha, duration).SetTarget(target);

    private UICommonAnimation Add(TweenBase tween)
    {
        GetCurrentSeq().Append(tween);
        return this;
    }

    private UICommonAnimation AddAndEaseSequence(TweenBase tween, Ease easeEnum)
    {
        GetCurrentSeq().Append(tween).SetEase(easeEnum);
        return this;
    }

    /// <summary>The object's first widget that is not a skeleton (a skeleton is a widget too, but comes last in the alpha order).</summary>
    private UIWidget? PlainWidget()
    {
        IReadOnlyList<Component> components = GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is UIWidget w and not UISkeletonAnimation) return w;
        }
        return null;
    }
}
