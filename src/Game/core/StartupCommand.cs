using Vellmark.Engine.Mvc;

namespace Vellmark.Game.Core;

/// <summary>A start-up command with nothing to do: start-up runs from the entry component.</summary>
public sealed class StartupCommand : SimpleCommand
{
    public override void Execute(INotification notification)
    {
    }
}
