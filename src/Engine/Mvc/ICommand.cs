namespace Vellmark.Engine.Mvc;

/// <summary>Work run for one notification; a fresh instance is made for every send.</summary>
public interface ICommand
{
    void Execute(INotification notification);
}
