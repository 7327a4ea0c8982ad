using Vellmark.Engine.Core;
using Vellmark.Engine.Tweening;

namespace Vellmark.Engine.Tests.Tweening;

/// <summary>A fresh scene made active, its tween manager, and a clock that moves tweens to given times.</summary>
internal sealed class TweenWorld
{
    public TweenWorld()
    {
        Scene = new Scene("tweens", seed: 7);
        Scene.Active = Scene;
        Tweens = TweenManager.For(Scene);
        Scene.ExceptionThrown += (e, _) => Errors.Add(e);
    }

    public Scene Scene { get; }

    public TweenManager Tweens { get; }

    public List<Exception> Errors { get; } = [];

    /// <summary>Seconds the manual updates have advanced, the current one included (as callbacks see it).</summary>
    public float Now { get; private set; }

    public void Update(float deltaTime)
    {
        Now += deltaTime;
        Tweens.Update(deltaTime);
    }

    /// <summary>One update that lands on <paramref name="time"/>.</summary>
    public void At(float time) => Update(time - Now);

    /// <summary>Updates of <paramref name="step"/> seconds until <paramref name="time"/>, calling <paramref name="each"/> after each.</summary>
    public void RunTo(float time, float step, Action? each = null)
    {
        while (Now < time - 1e-5f)
        {
            Update(MathF.Min(step, time - Now));
            each?.Invoke();
        }
    }

    public GameObject Object(string name = "thing") => new(Scene, name);
}
