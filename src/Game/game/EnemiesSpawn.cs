using System.Collections;
using Vellmark.Engine.Core;
using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Play;

/// <summary>
/// Re-creates the board from the snapshot, one car every 0.1 s, and then allows play. It spawns from
/// its own copy of the list and keeps the records it has not spawned yet, so a save in the meantime
/// loses none of them.
/// </summary>
public sealed class EnemiesSpawn(GameSpawn gameSpawn, SingleEnemySpawn singleEnemySpawn) : BaseSpawn(gameSpawn)
{
    public const float SPAWN_INTERVAL = 0.1f;
    public const float EMPTY_BOARD_WAIT = 0.2f;

    private readonly List<EnemyKeyInfo> pending = [];

    /// <summary>The records of the running board spawn that are not on the board yet, in spawn order.</summary>
    public IReadOnlyList<EnemyKeyInfo> PendingRecords => pending;

    public IEnumerator spawnEnemySequencely()
    {
        pending.Clear();
        List<EnemyKeyInfo>? list = Vellmark.Instance.gameData?.EnemyKeyInfoList;
        if (list != null) pending.AddRange(list);
        if (pending.Count == 0)
        {
            yield return new WaitForSeconds(EMPTY_BOARD_WAIT);
        }
        while (pending.Count > 0)
        {
            yield return new WaitForSeconds(SPAWN_INTERVAL);
            EnemyKeyInfo info = pending[0];
            pending.RemoveAt(0);
            singleEnemySpawn.spawnEnemyByCarNumber(info);
        }
        ShortcutUtil.sendNotification(GameAppNotificationEnum.SET_GAME_PLAYABLE, true);
    }

    /// <summary>Forgets the records of a board spawn that was stopped.</summary>
    public void dropPending() => pending.Clear();

    /// <summary>Cars beyond the tuned initial count (no caller).</summary>
    public int getRemainSpawnCount(int len) => len - ShortcutUtil.getGameConfig().initialSpawnCount;
}
