namespace Vellmark.Game.Play;

public sealed class LevelExpConfig
{
    public List<LevelExpVO> level_exp = [];

    /// <summary>The experience the level after <paramref name="playerLevel"/> needs; the last row's past the table's end.</summary>
    public int getTotalExpByPlayerLevel(int playerLevel)
    {
        if (level_exp.Count == 0) return 0;
        if (level_exp.Count < playerLevel + 1) return level_exp[^1].exp;
        foreach (LevelExpVO row in level_exp)
        {
            if (row.player_level == playerLevel + 1) return row.exp;
        }
        return 0;
    }
}
