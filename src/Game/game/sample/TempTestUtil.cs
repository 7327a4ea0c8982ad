using Vellmark.Engine.Core;
using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Play;

/// <summary>Test helpers over a running game.</summary>
public static class TempTestUtil
{
    /// <summary>Empties the board and starts the next game level's board from scratch.</summary>
    public static void test_StripEnemies()
    {
        Vellmark game = Vellmark.Instance;
        game.gameData?.saveEnemyContainerSnapShot(false);
        GameObject? board = game.goEnemyContainer;
        if (board != null)
        {
            foreach (Transform car in board.Transform.Children.ToArray()) EngineObject.Destroy(car.GameObject);
        }
        game.gameManager?.onNewGameLevel(() => UserInfo.Instance.increaseGameLevel());
        ShortcutUtil.getGameSpawn().start();
    }
}
