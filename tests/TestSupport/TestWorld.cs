using Vellmark.Engine.Core;

namespace Vellmark.TestSupport;

/// <summary>
/// A fresh scene made active on the test's thread, stepped at a fixed frame time. Exceptions thrown
/// inside a frame (life-cycle calls, routines, systems) fail the step that ran them.
/// </summary>
public sealed class TestWorld : IDisposable
{
    public const float FrameTime = 1f / 60f;

    private readonly List<Exception> _errors = [];

    public TestWorld(int seed = 1)
    {
        Scene = new Scene("Test", seed: seed);
        Scene.Active = Scene;
        Scene.ExceptionThrown += OnException;
    }

    public Scene Scene { get; }

    public IReadOnlyList<Exception> Errors => _errors;

    /// <summary>Set false for tests that expect exceptions and read <see cref="Errors"/>.</summary>
    public bool FailOnException { get; set; } = true;

    public GameObject Create(string name, Transform? parent = null) => new(Scene, name, parent);

    public T Create<T>(string name, Transform? parent = null) where T : Component, new() => Create(name, parent).AddComponent<T>();

    public void RunFrames(int count, float frameTime = FrameTime)
    {
        for (int i = 0; i < count; i++)
        {
            Scene.Driver.RunFrame(frameTime);
            ThrowIfFailed();
        }
    }

    /// <summary>Steps frames until the condition holds; false when it did not within <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 600, float frameTime = FrameTime)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            RunFrames(1, frameTime);
        }
        return condition();
    }

    public void Dispose()
    {
        Scene.ExceptionThrown -= OnException;
        if (Scene.Active == Scene) Scene.Active = null;
    }

    private void OnException(Exception e, object? source) => _errors.Add(e);

    private void ThrowIfFailed()
    {
        if (FailOnException && _errors.Count > 0) throw new AggregateException("Exception inside a frame", _errors);
    }
}
