/*
 * Notes each execution as "label:notification" in a trace list owned by the test, then runs an
 * optional callback.
 */
using Vellmark.Engine.Mvc;

namespace Vellmark.Engine.Tests.Mvc;

public sealed class TestCommand : SimpleCommand
{
    private readonly string _label;
    private readonly List<string> _trace;

    public TestCommand(string label, List<string> trace)
    {
        _label = label;
        _trace = trace;
    }

    public int Executions { get; private set; }

    public Action<TestCommand, INotification>? OnExecute { get; set; }

    public override void Execute(INotification notification)
    {
        Executions++;
        // Comes before the callback, so entries from a nested send follow this one.
        _trace.Add($"{_label}:{notification.Name}");
        OnExecute?.Invoke(this, notification);
    }
}
