/*
 * Measures the driver on one scene that Setup builds and makes active; each Frame call advances
 * that same scene by a sixtieth of a second, so state carries over between calls.
 */
using BenchmarkDotNet.Attributes;
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Tweening;

namespace Vellmark.Benchmarks;

/// <summary>One frame of the driver over a scene of 1,000 live behaviours and 200 running tweens.</summary>
[MemoryDiagnoser]
public class FrameDriverBenchmark
{
    private Scene _scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        _scene = new Scene("bench", seed: 1);
        Scene.Active = _scene;
        for (int i = 0; i < 1000; i++)
        {
            var go = new GameObject(_scene, "c" + i);
            go.AddComponent<Spinner>();
            // Endless yoyo loops keep these 200 tweens running; a single 2-second pass would end
            // after about 120 frames.
            if (i < 200) go.Transform.TweenLocalMove(new Vector3(0, 5, 0), 2f).SetLoops(-1, LoopType.Yoyo);
        }
        for (int i = 0; i < 10; i++) _scene.Driver.RunFrame(1f / 60f);
    }

    [Benchmark]
    public void Frame() => _scene.Driver.RunFrame(1f / 60f);

    public sealed class Spinner : Behaviour
    {
        private float _angle;

        protected internal override void Update() => _angle += Time.DeltaTime;

        protected internal override void LateUpdate() => _angle *= 0.999f;
    }
}
