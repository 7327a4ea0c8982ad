using Vellmark.Engine.Mvc;

namespace Vellmark.Engine.Tests.Mvc;

/// <summary>A mediator whose handler and interests are given by the test; it writes what happens to a shared trace.</summary>
public sealed class TestMediator : Mediator
{
    private readonly string[] _interests;
    private readonly List<string> _trace;

    public TestMediator(string name, List<string> trace, params string[] interests)
        : base(name)
    {
        _trace = trace;
        _interests = interests;
    }

    public Action<TestMediator, INotification>? OnHandle { get; set; }

    public override IReadOnlyList<string> ListNotificationInterests() => _interests;

    public override void HandleNotification(INotification notification)
    {
        _trace.Add($"{MediatorName}:{notification.Name}");
        OnHandle?.Invoke(this, notification);
    }

    public override void OnRegister() => _trace.Add($"{MediatorName}+");

    public override void OnRemove() => _trace.Add($"{MediatorName}-");
}
