using Vellmark.Game.Play;

namespace Vellmark.Game.Core;

/// <summary>Whether the main screen's skin buttons show a red dot.</summary>
public sealed class UserRedDot
{
    private static readonly UserRedDot instance = new();

    private UserRedDot()
    {
    }

    public static UserRedDot Instance => instance;

    public bool isBtnCarRed() => isNewItemUnlockedAndAfforded(true);

    public bool isBtnSceneRed() => isNewItemUnlockedAndAfforded(false);

    /// <summary>True when some unlock-table row of that kind names a skin the player does not own.</summary>
    public bool isNewItemUnlockedAndAfforded(bool isCar)
    {
        UnlockTableConfig? table = GameMetaLoader.Instance.unlockTableConfig;
        if (table == null) return false;
        List<int> owned = isCar ? UserInfo.Instance.getBoughtCarIdList() : UserInfo.Instance.getBoughtSceneIdList();
        foreach (UnlockTableVO row in table.getMetaVOList(isCar))
        {
            if (!owned.Contains(row.unlock_name)) return true;
        }
        return false;
    }
}
