namespace Vellmark.Engine.Assets;

/// <summary>A deferred operation whose work is one load; reading <see cref="Result"/> early finishes it at once.</summary>
public abstract class DeferredLoad<T> : DeferredOperation where T : class
{
    private readonly Func<T?> _load;
    private T? _result;

    private protected DeferredLoad(Func<T?> load) => _load = load;

    protected T? Result
    {
        get
        {
            Finish();
            return _result;
        }
    }

    protected override void Run() => _result = _load();
}
