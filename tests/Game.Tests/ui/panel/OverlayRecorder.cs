using Vellmark.Engine.Mvc;
using Vellmark.Game.Core;

namespace Vellmark.Game.Tests.UI;

/// <summary>
/// Stands in for the lock overlay in registry tests: the keys held (one release frees a key), the
/// loading flags shown, and every playable flag sent.
/// </summary>
internal sealed class OverlayRecorder() : Mediator(nameof(OverlayRecorder))
{
    public HashSet<string> HeldLocks { get; } = [];

    public List<string> LockLog { get; } = [];

    public List<bool> Playable { get; } = [];

    public override IReadOnlyList<string> ListNotificationInterests() =>
    [
        GameAppNotificationEnum.LOCK_SCREEN,
        GameAppNotificationEnum.UNLOCK_SCREEN,
        GameAppNotificationEnum.SET_GAME_PLAYABLE,
    ];

    public override void HandleNotification(INotification n)
    {
        switch (n.Name)
        {
            case GameAppNotificationEnum.LOCK_SCREEN:
                HeldLocks.Add(n.Body as string ?? "");
                LockLog.Add("+" + n.Body);
                break;
            case GameAppNotificationEnum.UNLOCK_SCREEN:
                HeldLocks.Remove(n.Body as string ?? "");
                LockLog.Add("-" + n.Body);
                break;
            case GameAppNotificationEnum.SET_GAME_PLAYABLE:
                Playable.Add((bool)n.Body!);
                break;
        }
    }
}
