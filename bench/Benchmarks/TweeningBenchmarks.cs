/*
 * Measures the cost of one tween manager step at a steady load. Setup fills a scene's manager with
 * 50 objects' worth of looping tweens and steps it once; the benchmark method then steps that same
 * manager on each call, so tween state carries over between calls.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vellmark.Engine.Core;
using Vellmark.Engine.Tweening;

namespace Vellmark.Benchmarks;

/// <summary>One tween update of 200 endless tweens: moves, rotations, float tweens and eased nested sequences.</summary>
[MemoryDiagnoser]
public class TweeningBenchmarks
{
    private TweenManager _tweens = null!;
    private float _sink;

    [GlobalSetup]
    public void Setup()
    {
        var scene = new Scene("bench", seed: 1);
        _tweens = TweenManager.For(scene);
        // Each pass starts four top-level tweens, so 50 passes give the 200; tweens inside a
        // sequence are not counted.
        for (int i = 0; i < 50; i++)
        {
            Transform t = new GameObject(scene, "o" + i).Transform;
            t.TweenLocalMove(new Vector3(i, 1f, 0f), 0.7f).SetLoops(-1, LoopType.Yoyo);
            t.TweenLocalRotate(new Vector3(0f, 0f, 180f), 0.5f).SetLoops(-1, LoopType.Incremental);
            _tweens.To(() => _sink, v => _sink = v, 1f, 0.3f).SetLoops(-1);
            _tweens.Sequence()
                .Append(t.TweenLocalScaleY(2f, 0.2f))
                .AppendCallback(() => _sink += 1f)
                .Append(_tweens.Sequence().Append(t.TweenLocalScaleX(0.5f, 0.1f)).AppendInterval(0.1f))
                .SetEase(Ease.OutQuad)
                .SetLoops(-1);
        }
        // This first step runs in setup, outside the measured method.
        _tweens.Update(1f / 60f);
    }

    [Benchmark]
    public void Update200Tweens() => _tweens.Update(1f / 60f);
}
