using Vellmark.Engine.Core;

namespace Vellmark.Game.Play;

/// <summary>The unlock table in file order: "car" rows are car skins, every other row a scene skin.</summary>
public sealed class UnlockTableConfig
{
    public List<UnlockTableVO> unlock_table = [];

    public List<UnlockTableVO> getMetaVOList(bool isCar) => unlock_table.FindAll(r => r.isCar() == isCar);

    /// <summary>The highest index of that kind already unlocked at the level; 0 when none is.</summary>
    public int getCurUnlockedIndex(int playerLevel, bool isCar)
    {
        List<UnlockTableVO> list = getMetaVOList(isCar);
        int index = 0;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].unlock_level <= playerLevel) index = i;
        }
        return index;
    }

    public int getNextUnlockedIndex(int playerLevel, bool isCar) =>
        Math.Min(getMetaVOList(isCar).Count - 1, getCurUnlockedIndex(playerLevel, isCar) + 1);

    public UnlockTableVO getVOByIndex(int index, bool isCar)
    {
        List<UnlockTableVO> list = getMetaVOList(isCar);
        foreach (UnlockTableVO row in list)
        {
            Log.Info(" TEMP ::: unlock info : " + row.unlock_level + " name : " + row.unlock_name + " type : " + row.unlock_type);
        }
        return list[index];
    }

    /// <summary>The next one or two unlock rows a player at this level works towards.</summary>
    public List<UnlockTableVO> getCurTotalLevelByPlayerLevel(int playerLevel)
    {
        var result = new List<UnlockTableVO>();
        if (playerLevel == 1)
        {
            for (int i = 1; i <= 2 && i < unlock_table.Count; i++) result.Add(unlock_table[i]);
            return result;
        }
        if (unlock_table.Count >= 2 && unlock_table[^2].unlock_level < playerLevel)
        {
            result.Add(unlock_table[^1]);
            return result;
        }
        foreach (UnlockTableVO row in unlock_table)
        {
            if (row.unlock_level < playerLevel) continue;
            result.Add(row);
            if (result.Count == 2) break;
        }
        return result;
    }

    /// <summary>The ids of the skins of that kind that cost nothing: owned from the start.</summary>
    /// <summary>The row of that kind unlocked at exactly that level; none when there is none.</summary>
    public UnlockTableVO? getVOByUnlockLevel(bool isCar, int unlockLevel) => unlock_table.Find(r => r.isCar() == isCar && r.unlock_level == unlockLevel);

    public List<int> getDefaultBoughtItemId(bool isCar)
    {
        var ids = new List<int>();
        foreach (UnlockTableVO row in getMetaVOList(isCar))
        {
            if (row.getCoin() == 0) ids.Add(row.unlock_name);
        }
        return ids;
    }
}
