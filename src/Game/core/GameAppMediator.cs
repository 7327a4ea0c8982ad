/*
 * Turns application notifications into work on the shared game objects: HandleNotification
 * switches on the name, checks the body's type and calls the matching public method. The class has
 * no fields for game state; it reads and changes what GameRoot.Instance and the other singletons
 * hold, and skips steps whose object is missing. A level completion needs two notifications in
 * order: BEFORE_LEVEL_COMPLETED raises IsLevelAnimPlaying, stops play and spawns the rush car, and
 * LEVEL_COMPLETED clears the board, restores the scene and lowers the flag. Some steps send
 * further notifications that this same mediator handles.
 */
using System.Globalization;
using Vellmark.Engine.Core;
using Vellmark.Engine.Mvc;
using Vellmark.Engine.Rendering;
using Vellmark.Game.Play;
using Vellmark.Game.UI;
using GameRoot = Vellmark.Game.Play.Vellmark;

namespace Vellmark.Game.Core;

/// <summary>
/// The global mediator: no view, reacts to its notifications whatever their type. Registered once at
/// start-up and never removed. It carries out the level actions the game asks for: spawning and
/// clearing the hero car and board cars, the two steps of a level completion, the playable flag and
/// vibration.
/// </summary>
public sealed class GameAppMediator : Mediator
{
    /// <summary>
    /// The key under which onLevelCompleted releases the screen lock; a lock taken under another
    /// key is not the one it names.
    /// </summary>
    public const string LOCK_LEVEL_ANIM_PLAYING = "LOCK_LEVEL_ANIM_PLAYING";

    public GameAppMediator(string mediatorName)
        : base(mediatorName)
    {
    }

    /// <summary>
    /// A new action needs its name here as well as a case in HandleNotification.
    /// </summary>
    public override IReadOnlyList<string> ListNotificationInterests() =>
    [
        GameAppNotificationEnum.SHOW_PANEL,
        GameAppNotificationEnum.CLOSE_PANEL,
        GameAppNotificationEnum.SPAWN_HERO,
        GameAppNotificationEnum.CLEAR_HERO,
        GameAppNotificationEnum.SPAWN_SINGLE_ENEMY,
        GameAppNotificationEnum.CLEAR_SINGLE_ENEMY,
        GameAppNotificationEnum.CLEAR_ENEMIES,
        GameAppNotificationEnum.UPDATE_GAME_LEVEL_DATA,
        GameAppNotificationEnum.BEFORE_LEVEL_COMPLETED,
        GameAppNotificationEnum.LEVEL_COMPLETED,
        GameAppNotificationEnum.ADD_ALL_ENEMIES,
        GameAppNotificationEnum.SET_GAME_PLAYABLE,
        GameAppNotificationEnum.VIBRATE,
        GameAppNotificationEnum.ADD_DEBUG_INFO,
    ];

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case GameAppNotificationEnum.SHOW_PANEL:
                Log.Info("SHOW_PANEL");
                onShowPanel(notification);
                break;
            case GameAppNotificationEnum.CLOSE_PANEL:
                // A body that is not a string reaches closePanel as null.
                PanelManager.Instance.closePanel(notification.Body as string);
                break;
            case GameAppNotificationEnum.SPAWN_HERO:
                // A missing body, or one of another type, spawns the normal car instead of being
                // ignored.
                onSpawnHero(notification.Body is HeroCarType type ? type : HeroCarType.normalCar);
                break;
            case GameAppNotificationEnum.CLEAR_HERO:
                onClearHero();
                break;
            case GameAppNotificationEnum.SPAWN_SINGLE_ENEMY:
                // Without an EnemyKeyInfo there is nothing to place, so the notification is
                // dropped silently.
                if (notification.Body is EnemyKeyInfo info) onSpawnSingleEnemy(info);
                break;
            case GameAppNotificationEnum.CLEAR_SINGLE_ENEMY:
                if (notification.Body is ClearEnemyInfo clear) onClearSingleEnemy(clear);
                break;
            case GameAppNotificationEnum.CLEAR_ENEMIES:
                onClearEnemies();
                break;
            case GameAppNotificationEnum.UPDATE_GAME_LEVEL_DATA:
                onUpdateGameLevelData();
                break;
            case GameAppNotificationEnum.BEFORE_LEVEL_COMPLETED:
                // Raised before the step's own notifications and spawn, so they already start with
                // the flag up. Without game data only the flag is skipped; the step still runs.
                if (GameRoot.Instance.gameData is GameData data) data.IsLevelAnimPlaying = true;
                onBeforeLevelCompleted();
                break;
            case GameAppNotificationEnum.LEVEL_COMPLETED:
                onLevelCompleted();
                break;
            case GameAppNotificationEnum.SET_GAME_PLAYABLE:
                // A body that is not a bool leaves CanPlay as it was.
                if (GameRoot.Instance.gameManager is GameManager manager && notification.Body is bool playable) manager.CanPlay = playable;
                break;
            case GameAppNotificationEnum.VIBRATE:
                onVibrate();
                break;
            case GameAppNotificationEnum.ADD_DEBUG_INFO:
                // The invariant culture keeps the text the same on every device language, so 1.5
                // is logged as "1.5" and not "1,5"; a null body becomes an empty text.
                onAddDebugInfo(Convert.ToString(notification.Body, CultureInfo.InvariantCulture) ?? "");
                break;
        }
    }

    public void onSpawnHero(HeroCarType type) => ShortcutUtil.getGameSpawn().heroSpawn?.spawn(type);

    /// <summary>
    /// Empties the hero container and also drops goHeroCar, so the game does not go on pointing at
    /// a car that was cleared. The valid count and the hero spawn time start over, and the start
    /// line is hidden.
    /// </summary>
    public void onClearHero()
    {
        GameRoot game = GameRoot.Instance;
        UIUtil.clearContainer(game.goHeroContainer);
        game.goHeroCar = null;
        game.gameManager?.resetValidCount();
        game.gameManager?.resetHeroSpawnTime();
        game.setStartlineVisible(false);
    }

    public void onSpawnSingleEnemy(EnemyKeyInfo info) => ShortcutUtil.getGameSpawn().singleEnemySpawn?.spawn(info);

    /// <summary>The board car whose transform has the id (not its object's) is destroyed.</summary>
    public void onClearSingleEnemy(ClearEnemyInfo info)
    {
        GameRoot game = GameRoot.Instance;
        Transform? board = game.goEnemyContainer?.Transform;
        if (board == null || game.gameManager == null) return;
        foreach (Transform child in board.Children)
        {
            if (child.InstanceId != info.enemyInstanceId) continue;
            game.gameManager.destroySingleEnemy(child.GameObject, info.activeKill);
            // Leaving right after the removal also ends the walk over board.Children, so a change
            // to the child list cannot disturb the loop. When no child has the id, the loop runs
            // out and nothing is destroyed.
            return;
        }
    }

    /// <summary>Every board car back to its normal physics, then each one detached and destroyed as the game's own removal.</summary>
    public void onClearEnemies()
    {
        GameRoot game = GameRoot.Instance;
        Transform? board = game.goEnemyContainer?.Transform;
        if (board == null || game.gameManager == null) return;
        // A full pass of its own, so that each car is back to normal while the others are still on
        // the board; children without an EnemyCar are passed over.
        foreach (Transform child in board.Children) child.GameObject.GetComponent<EnemyCar>()?.resetToNormal();
        while (board.ChildCount > 0)
        {
            Transform first = board.GetChild(0);
            // Detaching is what makes the loop end: each pass takes child 0 and lowers ChildCount
            // by one, so 3 cars take 3 passes, whether or not the destruction itself takes effect
            // at once.
            first.SetParent(null, false);
            game.gameManager.destroySingleEnemy(first.GameObject, true);
        }
    }

    public void onUpdateGameLevelData()
    {
        // The target changes first, so the main screen is refreshed from the new numbers.
        GameRoot.Instance.gameData?.changeTargetCarNumberInfo();
        ShortcutUtil.updateMainUI();
    }

    /// <summary>
    /// Clears the dead flag, then stops play and removes the hero before the rush car is spawned.
    /// The first two go out as notifications, so other receivers of those names get them too.
    /// </summary>
    public void onBeforeLevelCompleted()
    {
        UserInfo.Instance.IsDead = false;
        ShortcutUtil.sendNotification(GameAppNotificationEnum.SET_GAME_PLAYABLE, false);
        ShortcutUtil.sendNotification(GameAppNotificationEnum.CLEAR_HERO);
        ShortcutUtil.getGameSpawn().rushCarSpawn?.spawn();
    }

    /// <summary>The board is cleared and the scene, the camera and the target restored; then the level animation is over.</summary>
    public void onLevelCompleted()
    {
        GameRoot game = GameRoot.Instance;
        // Comes back to onClearEnemies through HandleNotification.
        ShortcutUtil.sendNotification(GameAppNotificationEnum.CLEAR_ENEMIES);
        SingleLevel? level = game.gameScene?.getCurSingleLevel();
        level?.setCollidersEnable(true);
        level?.recoverLevelBuilding();
        resetCamera();
        onClearRushCar();
        // Has to precede the two display updates below, which would otherwise be made before the
        // target is reset.
        game.gameData?.resetTargetCarNumberInfo();
        (PanelManager.Instance.getPanel(MainPanelArguments.PANEL_NAME) as MainPanel)?.TopContainer?.RefreshNextTarget();
        ShortcutUtil.updateMainUI();
        // Lowered only after the board, level, camera and target are restored, so code that checks
        // the flag does not take a half-restored scene for a finished one. The screen lock is
        // released last, even when there is no game data.
        if (game.gameData != null) game.gameData.IsLevelAnimPlaying = false;
        ShortcutUtil.unlockScreen(LOCK_LEVEL_ANIM_PLAYING);
    }

    public void resetCamera()
    {
        Camera? camera = Camera.Main();
        GameData? data = GameRoot.Instance.gameData;
        if (camera == null || data == null) return;
        // Only Z is put back; X and Y stay. With an OriginalCameraZ of -10, a camera at (1, 2, -7)
        // goes to (1, 2, -10).
        camera.Transform.Position = camera.Transform.Position with { Z = data.OriginalCameraZ };
    }

    public void onClearRushCar() => UIUtil.clearContainer(GameRoot.Instance.goRushCarContainer);

    public void onVibrate()
    {
        // The user's setting is checked here, so senders of VIBRATE need not check it themselves.
        if (UserSetting.Instance.IsVibrateEnabled) Device.Vibrate();
    }

    /// <summary>
    /// Gives the request a fresh description by class name (its ids exist from here on) with the
    /// request's extra assets, then opens it. A request without a description class is an error and
    /// goes no further.
    /// </summary>
    public void onShowPanel(INotification notification)
    {
        if (notification.Body is not BasePanelArguments request)
        {
            Log.Error("SHOW_PANEL without a panel request ({0})", notification.Body?.GetType().Name ?? "none");
            return;
        }
        Log.Info("typeName : " + request.GetType().Name);
        // The class name is the panel name plus "VO": a panelName of "ShopPanel" asks for
        // "ShopPanelVO". A new panel therefore needs a description class named to match.
        BasePanelVO? panelVO = UIUtil.createPanelVODynamically(request.panelName + "VO");
        if (panelVO == null)
        {
            Log.Error("SHOW_PANEL: no panel description {0}VO; {1} is not opened", request.panelName, request.panelName);
            return;
        }
        Log.Info(" panelVO ::  " + panelVO.panelId);
        // The extra assets and the link from request to description are set before showPanel,
        // which receives both objects already filled in.
        panelVO.loadExtraAssets(request.getExtraAssetPaths());
        request.panelVO = panelVO;
        PanelManager.Instance.showPanel(panelVO, request);
    }

    public void onAddDebugInfo(string info)
    {
        Log.Info(" ###################### info : " + info);
        GameEngine.Instance.addDebugInfo(info);
    }
}
