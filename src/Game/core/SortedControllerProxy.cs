namespace Vellmark.Game.Core;

/// <summary>A controller's place in the dispatch order.</summary>
public sealed class SortedControllerProxy(int id, int priority)
{
    public int Id { get; } = id;

    public int Priority { get; } = priority;
}
