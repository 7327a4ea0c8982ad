/*
 * Records the game's notifications so that tests can ask what was sent, in what order and with
 * what body. PlayWorld registers a new recorder at each boot, before the game is built, and
 * HandleNotification appends what arrives to one list. Count and IsLocked work out their answers
 * by reading that list from the start, so they cover the time since that boot.
 */
using Vellmark.Engine.Mvc;
using Vellmark.Game.Core;
using Vellmark.Game.Play;

namespace Vellmark.Game.Tests.Play;

/// <summary>
/// A record of every game notification heard, in order, beside the real main screen.
/// </summary>
internal sealed class MainScreenStandIn() : Mediator("MainScreenStandIn")
{
    public List<(string Name, object? Body)> Heard { get; } = [];

    /// <summary>
    /// A name has to stand in this list to reach Heard; Count gives 0 for one that does not.
    /// </summary>
    public override IReadOnlyList<string> ListNotificationInterests() =>
    [
        GameAppNotificationEnum.SPAWN_HERO, GameAppNotificationEnum.CLEAR_HERO, GameAppNotificationEnum.SPAWN_SINGLE_ENEMY,
        GameAppNotificationEnum.CLEAR_SINGLE_ENEMY, GameAppNotificationEnum.CLEAR_ENEMIES, GameAppNotificationEnum.UPDATE_GAME_LEVEL_DATA,
        GameAppNotificationEnum.BEFORE_LEVEL_COMPLETED, GameAppNotificationEnum.LEVEL_COMPLETED, GameAppNotificationEnum.SET_GAME_PLAYABLE,
        GameAppNotificationEnum.MERGE_ENEMY, GameAppNotificationEnum.SHOW_PANEL, GameAppNotificationEnum.SHOW_COMBO_TIP,
        GameAppNotificationEnum.HERO_CAR_ENTER_RUNNING, GameAppNotificationEnum.VIBRATE, GameAppNotificationEnum.LOCK_SCREEN,
        GameAppNotificationEnum.UNLOCK_SCREEN,
    ];

    public override void HandleNotification(INotification n) => Heard.Add((n.Name, n.Body));

    public int Count(string name) => Heard.Count(h => h.Name == name);

    /// <summary>Whether the key is held now: one release frees every hold of a key.</summary>
    public bool IsLocked(string key)
    {
        bool held = false;
        foreach ((string name, object? body) in Heard)
        {
            // A body that is not a string turns into null here, so it never matches a real key.
            if (body as string != key) continue;
            if (name == GameAppNotificationEnum.LOCK_SCREEN) held = true;
            else if (name == GameAppNotificationEnum.UNLOCK_SCREEN) held = false;
        }
        return held;
    }
}
