namespace Vellmark.BusinessSdk.Pages;

/// <summary>
/// One of the SDK's own pages as plain content: a title, lines of text and buttons. The presenter
/// draws it and passes presses back through <see cref="Invoke"/>; the page rebuilds its content after each.
/// </summary>
public abstract class SdkPage
{
    private readonly List<string> _lines = [];
    private readonly List<SdkPageAction> _actions = [];

    public abstract SdkPageKind Kind { get; }

    public abstract string Title { get; }

    public IReadOnlyList<string> Lines => _lines;

    public IReadOnlyList<SdkPageAction> Actions => _actions;

    /// <summary>What the last press did ("提现申请已提交" ...), shown under the content; empty at first.</summary>
    public string Notice { get; protected set; } = "";

    public bool IsOpen { get; private set; } = true;

    /// <summary>Raised after the content was rebuilt.</summary>
    public event Action? Changed;

    public event Action? Closed;

    /// <summary>Presses the button with that id; false when the page is closed or the button is missing or disabled.</summary>
    public bool Invoke(string actionId)
    {
        if (!IsOpen) return false;
        SdkPageAction action = _actions.Find(a => a.Id == actionId);
        if (action.Id == null || !action.Enabled) return false;
        OnAction(actionId);
        Refresh();
        return true;
    }

    public void Refresh()
    {
        _lines.Clear();
        _actions.Clear();
        Build(_lines, _actions);
        Changed?.Invoke();
    }

    public void Close()
    {
        if (!IsOpen) return;
        IsOpen = false;
        OnClosed();
        Closed?.Invoke();
    }

    protected abstract void Build(List<string> lines, List<SdkPageAction> actions);

    protected virtual void OnAction(string actionId)
    {
    }

    protected virtual void OnClosed()
    {
    }
}
