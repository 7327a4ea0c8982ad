namespace Vellmark.Game.Play;

/// <summary>One row of the player-level experience table.</summary>
public sealed class LevelExpVO
{
    public int id;
    public int player_level;
    public int exp;
}
