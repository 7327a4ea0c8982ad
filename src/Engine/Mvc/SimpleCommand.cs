/*
 * Gives a command Notifier's sending, which throws until a facade is attached.
 */
namespace Vellmark.Engine.Mvc;

public abstract class SimpleCommand : Notifier, ICommand
{
    public abstract void Execute(INotification notification);
}
