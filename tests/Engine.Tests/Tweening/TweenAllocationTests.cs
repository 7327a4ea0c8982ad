/*
 * Measures the managed memory that running tweens allocate per update, with moves, rotations,
 * plain values and nested sequences side by side. Every top-level tween loops without end, so none
 * completes and the count stays fixed. Updates before the measurement absorb one-time costs, and
 * the byte counter is then read around the measured ones.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Tweening;

namespace Vellmark.Engine.Tests.Tweening;

public class TweenAllocationTests
{
    [Fact]
    public void Update_OfTwoHundredRunningTweens_AllocatesNothing()
    {
        var world = new TweenWorld();
        float sink = 0f;
        for (int i = 0; i < 50; i++)
        {
            Transform t = world.Object("o" + i).Transform;
            t.TweenLocalMove(new Vector3(i, 1f, 0f), 0.7f).SetLoops(-1, LoopType.Yoyo);
            t.TweenLocalRotate(new Vector3(0f, 0f, 180f), 0.5f).SetLoops(-1, LoopType.Incremental);
            Tween.To(() => sink, v => sink = v, 1f, 0.3f).SetLoops(-1);
            Tween.Sequence()
                .Append(t.TweenLocalScaleY(2f, 0.2f))
                .AppendCallback(() => sink += 1f)
                .Append(Tween.Sequence().Append(t.TweenLocalScaleX(0.5f, 0.1f)).AppendInterval(0.1f))
                .SetEase(Ease.OutQuad)
                .SetLoops(-1);
        }
        // Two seconds of updates take even the longest loop, 0.7 s, past its second restart, so
        // start and loop code has run before measuring.
        for (int i = 0; i < 120; i++) world.Update(1f / 60f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++) world.Update(1f / 60f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Four per object for 50 objects: tweens placed inside a sequence are not counted on their
        // own.
        Assert.Equal(200, world.Tweens.Count);
        Assert.Equal(0, allocated);
    }
}
