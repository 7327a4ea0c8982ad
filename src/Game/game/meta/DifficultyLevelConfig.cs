namespace Vellmark.Game.Play;

public sealed class DifficultyLevelConfig
{
    public List<DifficultyLevelVO> difficulty_level = [];

    /// <summary>The row of that level, else the last row; null for an empty table.</summary>
    public DifficultyLevelVO? getVOByGameLevel(int gameLevel)
    {
        foreach (DifficultyLevelVO row in difficulty_level)
        {
            if (row.difficulty_level == gameLevel) return row;
        }
        return difficulty_level.Count > 0 ? difficulty_level[^1] : null;
    }
}
