using Vellmark.Engine.Json;
using Vellmark.Engine.Storage;
using Vellmark.Game.Core;

namespace Vellmark.TestSupport;

/// <summary>
/// Saved data of a player who has been through the first start: the game-mode choice made and the
/// start tutorial passed, so a boot opens no start-up popup over the board.
/// </summary>
public static class FirstStart
{
    public static void MarkDone(string dataFolder)
    {
        var store = new SaveStore(dataFolder);
        store.Set(UserStorage.keyTutorialStart, false);
        store.Set(UserStorage.keyLocalSaveData, JsonRecords.Serialize(new LocalSaveData { IsPopupGameVersion = false }), UserStorage.LOCAL_SAVE_DATA_FILE);
        store.Flush();
    }
}
