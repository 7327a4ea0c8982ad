/*
 * Holds the texts by which senders and receivers of application notifications find each other.
 * They are constants, so GameAppMediator can use them as case labels, and each value must stay
 * unique, because two equal ones could not be told apart. Bodies are untyped: the receiver tests
 * the type, so a sender has to know what each name expects.
 */
namespace Vellmark.Game.Core;

/// <summary>
/// The application's own notification names. Three values differ from their member names
/// (<see cref="CLEAR_SINGLE_ENEMY"/>, <see cref="ENEMY_CAR_COUNT_CHANGED"/>, <see cref="MAINPANEL_ANIM_DISPLAY"/>);
/// senders and receivers always use the value.
/// </summary>
public static class GameAppNotificationEnum
{
    /// <summary>
    /// The body must be a BasePanelArguments; anything else is logged as an error and opens
    /// nothing.
    /// </summary>
    public const string SHOW_PANEL = "GameAppNotificationEnum.SHOW_PANEL";
    public const string CLOSE_PANEL = "GameAppNotificationEnum.CLOSE_PANEL";
    public const string LOCK_SCREEN = "GameAppNotificationEnum.LOCK_SCREEN";
    public const string UNLOCK_SCREEN = "GameAppNotificationEnum.UNLOCK_SCREEN";
    public const string SHOW_LOADING = "GameAppNotificationEnum.SHOW_LOADING";
    public const string HIDE_LOADING = "GameAppNotificationEnum.HIDE_LOADING";
    /// <summary>
    /// The body is a HeroCarType; without one GameAppMediator spawns normalCar.
    /// </summary>
    public const string SPAWN_HERO = "GameAppNotificationEnum.SPAWN_HERO";
    public const string CLEAR_HERO = "GameAppNotificationEnum.CLEAR_HERO";
    public const string SPAWN_SINGLE_ENEMY = "GameAppNotificationEnum.SPAWN_SINGLE_ENEMY";
    /// <summary>
    /// The value ends in "ENEMEY", so a receiver comparing with hand-typed text would miss it. The
    /// body is a ClearEnemyInfo whose enemyInstanceId is the id of the car's transform.
    /// </summary>
    public const string CLEAR_SINGLE_ENEMY = "GameAppNotificationEnum.CLEAR_SINGLE_ENEMEY";
    public const string CLEAR_ENEMIES = "GameAppNotificationEnum.CLEAR_ENEMIES";
    /// <summary>
    /// Send this before LEVEL_COMPLETED: it raises IsLevelAnimPlaying, which the later one lowers.
    /// </summary>
    public const string BEFORE_LEVEL_COMPLETED = "GameAppNotificationEnum.BEFORE_LEVEL_COMPLETED";
    public const string LEVEL_COMPLETED = "GameAppNotificationEnum.LEVEL_COMPLETED";
    /// <summary>
    /// Appears as ADD_SINGLE_ENEMY wherever the value is printed, so search logs for that text.
    /// </summary>
    public const string ENEMY_CAR_COUNT_CHANGED = "GameAppNotificationEnum.ADD_SINGLE_ENEMY";
    public const string ADD_ALL_ENEMIES = "GameAppNotificationEnum.ADD_ALL_ENEMIES";
    public const string HERO_CAR_ENTER_RUNNING = "GameAppNotificationEnum.HERO_CAR_ENTER_RUNNING";
    /// <summary>
    /// The body is a bool: true allows play, false stops it.
    /// </summary>
    public const string SET_GAME_PLAYABLE = "GameAppNotificationEnum.SET_GAME_PLAYABLE";
    public const string FAIL_LEVEL_GIVE_UP = "GameAppNotificationEnum.FAIL_LEVEL_GIVE_UP";
    public const string FAIL_LEVEL_CONTINUE = "GameAppNotificationEnum.FAIL_LEVEL_CONTINUE";
    public const string MERGE_ENEMY = "GameAppNotificationEnum.MERGE_ENEMY";
    public const string SHOW_COMBO_TIP = "GameAppNotificationEnum.SHOW_COMBO_TIP";
    public const string COIN_CAR_MERGED = "GameAppNotificationEnum.COIN_CAR_MERGED";
    public const string SHOW_REWARD_POPUP = "GameAppNotificationEnum.SHOW_REWARD_POPUP";
    public const string SHOW_LEVEL_REWARD_FLY_ANIM = "GameAppNotificationEnum.SHOW_LEVEL_REWARD_FLY_ANIM";
    public const string MAINPANEL_ANIM_DISPLAY = "GameAppNotificationEnum.UPDATE_MAINPANEL_DISPLAY";
    public const string CHANGE_ENEMY_SKIN = "GameAppNotificationEnum.CHANGE_ENEMY_SKIN";
    public const string CHANGE_SCENE_SKIN = "GameAppNotificationEnum.CHANGE_SCENE_SKIN";
    /// <summary>
    /// Not the same as UPDATE_GAME_LEVEL_DATA, though one text begins with the other:
    /// GameAppMediator reacts only to the longer name.
    /// </summary>
    public const string UPDATE_GAME_LEVEL = "GameAppNotificationEnum.UPDATE_GAME_LEVEL";
    public const string BOUGHT_NEW_CAR = "GameAppNotificationEnum.BOUGHT_NEW_CAR";
    public const string BOUGHT_NEW_SCENE = "GameAppNotificationEnum.BOUGHT_NEW_SCENE";
    public const string VIBRATE = "GameAppNotificationEnum.VIBRATE";
    public const string UPDATE_GAME_LEVEL_DATA = "GameAppNotificationEnum.UPDATE_GAME_LEVEL_DATA";
    public const string CHECK_RED_DOT = "GameAppNotificationEnum.CHECK_RED_DOT";
    /// <summary>
    /// Takes a body of any type, which GameAppMediator turns into text.
    /// </summary>
    public const string ADD_DEBUG_INFO = "GameAppNotificationEnum.ADD_DEBUG_INFO";
    public const string MAKE_WITHDRAW_REDOT_INVISIBLE = "GameAppNotificationEnum.MAKE_WITHDRAW_REDOT_INVISIBLE";
    public const string MAKE_WITHDRAW_YB_REDOT_INVISIBLE = "GameAppNotificationEnum.MAKE_WITHDRAW_YB_REDOT_INVISIBLE";
    public const string ADD_YUAN_BAO = "GameAppNotificationEnum.ADD_YUAN_BAO";
    public const string SHOW_DEAD_REMAIN_TIME = "GameAppNotificationEnum.SHOW_DEAD_REMAIN_TIME";
}
