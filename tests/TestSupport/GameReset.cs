/*
 * Calls the ResetForTests hook of one singleton after another, then drops the game's core from the
 * Facade registry; a hook that throws ends the run there, leaving the later ones as they were.
 */
using Vellmark.Engine.Mvc;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.UI;

namespace Vellmark.TestSupport;

/// <summary>The one reset of every process-wide singleton of the game, so each test starts a game afresh.</summary>
public static class GameReset
{
    public static void All()
    {
        FrameUpdateManager.ResetForTests();
        GameMetaLoader.ResetForTests();
        GameEngine.ResetForTests();
        GameInitializer.ResetForTests();
        GameApp.ResetForTests();
        UICorvaneButton.ResetForTests();
        UserStorage.ResetForTests();
        UserInfo.ResetForTests();
        UserSetting.ResetForTests();
        AudioManager.ResetForTests();
        UIAssetsManager.ResetForTests();
        PanelManager.ResetForTests();
        Vellmark.Game.Play.Vellmark.ResetForTests();
        OnlineHttp.ResetForTests();
        Vellmark.Game.Play.PlaceholderRedPacketManager.ResetForTests();
        CVBusiness.ResetForTests();
        // The core is held under a key instead of having a ResetForTests of its own, so it is
        // removed by name.
        Facade.RemoveCore(GameEngine.GAME_APP_FACADE);
    }
}
