namespace Vellmark.Engine.Mvc;

/// <summary>
/// One receiver on the facade: a mediator or a command factory, with the notification names it is
/// listed under. Marked dead when removed, so a send already in progress skips it.
/// </summary>
internal sealed class Observer
{
    public Observer(IMediator mediator, string[] names)
    {
        Mediator = mediator;
        Names = names;
    }

    public Observer(Func<ICommand> commandFactory, string name)
    {
        CommandFactory = commandFactory;
        Names = [name];
    }

    public IMediator? Mediator { get; }

    public Func<ICommand>? CommandFactory { get; set; }

    public string[] Names { get; }

    public bool Live { get; set; } = true;
}
