using Vellmark.Engine.Core;

namespace Vellmark.Game.UI;

/// <summary>
/// The held input locks and now-loading flags. Locks are counted per key, but one release frees every
/// hold of its key; loading flags are counted one by one, each hide undoing one show. A key is listed
/// exactly while its count is above 0, in the order it was first taken.
/// </summary>
public sealed class LoadingPanelProxy(string proxyName) : BasePanelProxy(proxyName)
{
    public const string NAME = "LoadingPanelProxy";

    public readonly List<string> lockScreenFlagList = [];

    public readonly Dictionary<string, int> lockScreenMap = new(StringComparer.Ordinal);

    public readonly List<string> nowLoadingFlagList = [];

    public readonly Dictionary<string, int> nowLoadingFlagMap = new(StringComparer.Ordinal);

    public readonly List<string> npcLoadingFlagList = [];

    public readonly Dictionary<string, int> npcLoadingMap = new(StringComparer.Ordinal);

    public void addLockScreen(string key)
    {
        Log.Info("----------Add LockScreen----------{0}", key);
        int count = add(lockScreenFlagList, lockScreenMap, key);
        if (count >= 2) Log.Info("----------Add LockScreen----------  This LockScreen Type Count = {0}  :  {1}", count, key);
    }

    /// <summary>Frees the key whatever the number of holds.</summary>
    public void removeLockScreen(string key)
    {
        Log.Info("----------Remove LockScreen----------{0}", key);
        if (lockScreenMap.GetValueOrDefault(key) <= 0)
        {
            Log.Info("----------Remove LockScreen----------  There Is No LockScreen  :  {0}", key);
            return;
        }
        lockScreenMap.Remove(key);
        lockScreenFlagList.Remove(key);
    }

    public void addNowLoading(string flag)
    {
        Log.Info("----------Add NowLoading----------{0}", flag);
        int count = add(nowLoadingFlagList, nowLoadingFlagMap, flag);
        if (count >= 2) Log.Info("----------Add NowLoading----------  This NowLoading Type Count = {0}  :  {1}", count, flag);
    }

    /// <summary>Undoes one show of the flag.</summary>
    public void removeNowLoading(string flag)
    {
        Log.Info("----------Remove NowLoading----------{0}", flag);
        int count = nowLoadingFlagMap.GetValueOrDefault(flag);
        if (count <= 0)
        {
            Log.Info("----------Remove NowLoading----------  There Is No NowLoading  :  {0}", flag);
            return;
        }
        count--;
        if (count == 0)
        {
            nowLoadingFlagMap.Remove(flag);
            nowLoadingFlagList.Remove(flag);
            return;
        }
        nowLoadingFlagMap[flag] = count;
        Log.Info("----------Remove NowLoading----------  This NowLoading Type Count = {0}  :  {1}", count, flag);
    }

    /// <summary>Any lock, loading flag or other hold: input is blocked.</summary>
    public bool isScreenDisable() => lockScreenFlagList.Count > 0 || nowLoadingFlagList.Count > 0 || npcLoadingFlagList.Count > 0;

    public bool isLockScreenByLockEnum(string key) => lockScreenMap.GetValueOrDefault(key) > 0;

    public bool isLockScreen() => lockScreenFlagList.Count > 0;

    public bool isNowLoading() => nowLoadingFlagList.Count > 0;

    public bool isNpcLoading() => npcLoadingFlagList.Count > 0;

    private static int add(List<string> list, Dictionary<string, int> map, string key)
    {
        if (!list.Contains(key)) list.Add(key);
        int count = map.GetValueOrDefault(key) + 1;
        map[key] = count;
        return count;
    }
}
