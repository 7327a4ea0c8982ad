using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Tweening;

namespace Vellmark.Game.Play;

/// <summary>Glides to its target over 2 s, and glides on from where it is whenever the target moves.</summary>
public sealed class Follow : Behaviour
{
    private const float Duration = 2f;

    public Transform? target;

    public Vector3 targetLastPos;

    public Tweener? tween;

    protected override void Start()
    {
        if (target == null) return;
        targetLastPos = target.Position;
        tween = Transform.TweenMove(targetLastPos, Duration);
    }

    protected override void Update()
    {
        if (target == null || target.Position == targetLastPos) return;
        targetLastPos = target.Position;
        tween?.Kill();
        tween = Transform.TweenMove(targetLastPos, Duration);
    }
}
