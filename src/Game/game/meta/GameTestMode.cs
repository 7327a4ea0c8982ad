/*
 * Modes for GameConfig.testMode, which starts as LevelPass, not the zero value.
 */
namespace Vellmark.Game.Play;

public enum GameTestMode
{
    GamePlay = 0,
    LevelPass = 1,
}
