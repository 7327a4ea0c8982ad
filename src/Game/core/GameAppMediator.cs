using System.Globalization;
using Vellmark.Engine.Core;
using Vellmark.Engine.Mvc;

namespace Vellmark.Game.Core;

/// <summary>
/// The global mediator: no view, reacts to its notifications whatever their type. Registered once at
/// start-up and never removed.
/// </summary>
public sealed class GameAppMediator : Mediator
{
    public GameAppMediator(string mediatorName)
        : base(mediatorName)
    {
    }

    public override IReadOnlyList<string> ListNotificationInterests() =>
    [
        GameAppNotificationEnum.ADD_DEBUG_INFO,
    ];

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case GameAppNotificationEnum.ADD_DEBUG_INFO:
                onAddDebugInfo(Convert.ToString(notification.Body, CultureInfo.InvariantCulture) ?? "");
                break;
        }
    }

    public void onAddDebugInfo(string info)
    {
        Log.Info(" ###################### info : " + info);
        GameEngine.Instance.addDebugInfo(info);
    }
}
