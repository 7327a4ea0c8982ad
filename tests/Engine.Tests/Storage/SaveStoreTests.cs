/*
 * Checks how SaveStore keeps typed values on disk, by writing through one store and reading
 * through another. The second store on the same folder stands for a restart, so what it returns
 * must have come from files and not from memory. A fresh TempFolder per test isolates the files,
 * while AtomicFile.BeforeRename is static and shared, so tests that hook it depend on Dispose to
 * clear it. LogCapture is opened after the setup writes, so the counted warnings and errors belong
 * to the calls under test.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Storage;
using Vellmark.TestSupport;

namespace Vellmark.Engine.Tests.Storage;

public sealed class SaveStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public sealed class EnemyInfo
    {
        public int number;
        public Vector3 position;
        /// <summary>
        /// A default Quaternion is all zeros, which is no rotation, so the field starts at
        /// identity. The round-trip test leaves it unset on one enemy to cover this default as
        /// well.
        /// </summary>
        public Quaternion rotation = Quaternion.Identity;
        public Vector3 scale = Vector3.One;
    }

    public sealed class Record
    {
        public int StartTime = 5;
        public bool IsNormal = true;
        /// <summary>
        /// The list starts non-empty on purpose: a reader that added to the constructor's list
        /// instead of replacing it would return one enemy too many.
        /// </summary>
        public List<EnemyInfo> Enemies = new() { new EnemyInfo { number = 2 } };
    }

    /// <summary>
    /// xUnit calls this after each test, failed ones included. The hook is cleared before anything
    /// else because it is static and would otherwise fire during a later test's writes.
    /// </summary>
    public void Dispose()
    {
        AtomicFile.BeforeRename = null;
        _folder.Dispose();
    }

    private SaveStore NewStore() => new(_folder.Path);

    [Fact]
    public void Values_OfEveryKind_SurviveARestart()
    {
        var enemies = new List<EnemyInfo>
        {
            new() { number = 64, position = new Vector3(1.25f, -0.5f, 3e-7f), rotation = Quaternion.CreateFromYawPitchRoll(1f, 0.5f, -0.25f) },
            new() { number = 2048, scale = new Vector3(2f) },
        };
        // The nested initializer adds to the list the constructor made rather than replacing it,
        // so Enemies holds 2 and 8. Reading back 2, 2, 8 would mean the default element had been
        // kept and the stored ones appended.
        var record = new Record { StartTime = 1_700_000_000, IsNormal = false, Enemies = { new EnemyInfo { number = 8 } } };
        SaveStore store = NewStore();
        Assert.True(store.Set("coin", 120));
        // The shift binds before the or, giving 2^53 + 1 = 9007199254740993, the first whole
        // number a double can't hold. It comes back intact only if the value never passes through
        // a double.
        Assert.True(store.Set("big", 1L << 53 | 1));
        Assert.True(store.Set("keyCDRedPacketRemainTime", 12.34f));
        Assert.True(store.Set("SoundEnable", false));
        Assert.True(store.Set("name", "玩家 \"one\"\n"));
        Assert.True(store.Set("BoughtCarIdList", new List<int> { 1, 3, 5 }));
        Assert.True(store.Set("texts", new List<string> { "a", "", "中" }));
        Assert.True(store.Set("keyEnemies", enemies));
        Assert.True(store.Set("keyPlaceholderRPDict", new Dictionary<int, bool> { [0] = true, [1] = false, [2] = true }));
        Assert.True(store.Set("counts", new Dictionary<string, int> { ["x"] = 1, ["y"] = -2 }));
        Assert.True(store.Set("record", record));
        Assert.True(store.Set("LocalSaveData", "{\"StartTime\":3}", "LocalSaveData"));

        // A restart: nothing flushed, a new store, the folder named with a trailing separator.
        var again = new SaveStore(_folder.Path + Path.DirectorySeparatorChar);

        // The defaults passed here differ from the stored values, so a key that was lost can't
        // pass by returning its default.
        Assert.Equal(120, again.Get("coin", 0));
        Assert.Equal(1L << 53 | 1, again.Get("big", 0L));
        Assert.Equal(12.34f, again.Get("keyCDRedPacketRemainTime", -1f));
        Assert.False(again.Get("SoundEnable", true));
        Assert.Equal("玩家 \"one\"\n", again.Get("name", ""));
        Assert.Equal([1, 3, 5], again.Get("BoughtCarIdList", new List<int>()));
        Assert.Equal(["a", "", "中"], again.Get("texts", new List<string>()));
        List<EnemyInfo> enemiesBack = again.Get("keyEnemies", new List<EnemyInfo>());
        Assert.Equal(enemies.Select(e => (e.number, e.position, e.rotation, e.scale)), enemiesBack.Select(e => (e.number, e.position, e.rotation, e.scale)));
        Assert.Equal(new Dictionary<int, bool> { [0] = true, [1] = false, [2] = true }, again.Get("keyPlaceholderRPDict", new Dictionary<int, bool>()));
        Assert.Equal(new Dictionary<string, int> { ["x"] = 1, ["y"] = -2 }, again.Get("counts", new Dictionary<string, int>()));
        Record recordBack = again.Get("record", new Record());
        Assert.Equal((1_700_000_000, false), (recordBack.StartTime, recordBack.IsNormal));
        Assert.Equal([2, 8], recordBack.Enemies.Select(e => e.number));
        Assert.Equal("{\"StartTime\":3}", again.Get("LocalSaveData", "", "LocalSaveData"));
    }

    [Fact]
    public void NamedFile_IsSeparateFromTheDefaultFile()
    {
        SaveStore store = NewStore();
        store.Set("LocalSaveData", "in its own file", "LocalSaveData");
        store.Set("coin", 1);

        Assert.False(store.HasKey("LocalSaveData"));
        Assert.False(store.HasKey("coin", "LocalSaveData"));
        Assert.True(File.Exists(_folder.File("LocalSaveData" + SaveStore.FileExtension)));
        Assert.True(File.Exists(_folder.File(SaveStore.DefaultFileName + SaveStore.FileExtension)));
        Assert.DoesNotContain("coin", File.ReadAllText(_folder.File("LocalSaveData" + SaveStore.FileExtension)));
    }

    /// <summary>
    /// An absent key returns the caller's default itself, the same instance and not a copy.
    /// Deleting reports true even for a key that was never there, and a deletion reaches the disk
    /// without a Flush.
    /// </summary>
    [Fact]
    public void AbsentKey_ReadsDefault_DeleteKeyIsDurable()
    {
        SaveStore store = NewStore();
        var fallback = new List<int> { 9 };
        Assert.Same(fallback, store.Get("BoughtCarIdList", fallback));
        Assert.Equal(-1, store.Get("keyLastExitTimeStamp", -1));
        Assert.False(store.HasKey("coin"));

        store.Set("coin", 3);
        store.Set("exp", 4);
        Assert.True(store.HasKey("coin"));
        Assert.True(store.DeleteKey("coin"));
        Assert.True(store.DeleteKey("never-there"));

        SaveStore again = NewStore();
        Assert.False(again.HasKey("coin"));
        Assert.Equal(0, again.Get("coin", 0));
        Assert.Equal(4, again.Get("exp", 0));
    }

    /// <summary>
    /// Adding to the returned list leaves the stored one at a single element, so callers must Set a
    /// changed list to keep the change.
    /// </summary>
    [Fact]
    public void Get_ReturnsACopy_ChangesNeedASet()
    {
        SaveStore store = NewStore();
        store.Set("list", new List<int> { 1 });

        store.Get("list", new List<int>()).Add(2);

        Assert.Equal([1], store.Get("list", new List<int>()));
    }

    /// <summary>
    /// The pairs include near misses: 1 is not taken as true, and the text "[1,2]" is not parsed
    /// into a list.
    /// </summary>
    [Theory]
    [InlineData("coin", "text")]
    [InlineData("flag", 1)]
    [InlineData("list", "[1,2]")]
    [InlineData("ratio", true)]
    [InlineData("name", 5)]
    public void WrongTypedValue_ReadsDefaultWithWarning_AndIsKept(string key, object stored)
    {
        SaveStore store = NewStore();
        store.Set(key, stored);
        using var log = new LogCapture();

        // The arms share no common type, so each result is boxed as its own type and the
        // comparison below checks the type along with the value.
        object read = key switch
        {
            "coin" => store.Get(key, 7),
            "flag" => store.Get(key, true),
            "list" => store.Get(key, new List<int> { 7 }).Single(),
            "ratio" => store.Get(key, 0.5f),
            _ => store.Get(key, "fallback"),
        };

        Assert.Equal(key switch { "coin" => 7, "flag" => true, "list" => 7, "ratio" => 0.5f, _ => (object)"fallback" }, read);
        Assert.Equal(1, log.Count(LogLevel.Warning));
        // A new store still finds the key, so the failed read neither removed nor overwrote the
        // stored value.
        Assert.True(NewStore().HasKey(key));
    }

    /// <summary>
    /// The contents cover a cut-off object, valid JSON whose root is not an object, an empty file
    /// and binary noise. The one warning comes from the first read, and the bad file is moved, not
    /// deleted, so its text can still be recovered.
    /// </summary>
    [Theory]
    [InlineData("{\"coin\":1")]
    [InlineData("[1,2]")]
    [InlineData("\"coin\"")]
    [InlineData("")]
    [InlineData("\u0000\u0001garbage")]
    public void UnreadableFile_IsSetAside_KeysReadDefault_NextWriteStartsClean(string content)
    {
        // This value lives in a different file, to show that damage to the default file doesn't
        // spread to it.
        NewStore().Set("kept", 1, "LocalSaveData");
        string path = _folder.File(SaveStore.DefaultFileName + SaveStore.FileExtension);
        File.WriteAllText(path, content);
        using var log = new LogCapture();

        SaveStore store = NewStore();

        Assert.Equal(5, store.Get("coin", 5));
        Assert.Equal(1, log.Count(LogLevel.Warning));
        string aside = Assert.Single(Directory.GetFiles(_folder.Path, "*.corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.False(File.Exists(path));

        Assert.True(store.Set("coin", 2));
        SaveStore again = NewStore();
        Assert.Equal(2, again.Get("coin", 0));
        Assert.Equal(1, again.Get("kept", 0, "LocalSaveData"));
    }

    [Fact]
    public void WriterStoppedBeforeRename_LeavesTheOldFile_AndTheChangeIsWrittenLater()
    {
        SaveStore store = NewStore();
        store.Set("keyTutorialStart", true);
        string path = _folder.File(SaveStore.DefaultFileName + SaveStore.FileExtension);
        string before = File.ReadAllText(path);
        // Throwing here imitates a process that stops after the new content is prepared but before
        // it replaces the old file.
        AtomicFile.BeforeRename = _ => throw new IOException("stopped between the steps");
        using var log = new LogCapture();

        Assert.False(store.Set("keyTutorialStart", false));

        Assert.Equal(1, log.Count(LogLevel.Error));
        Assert.Equal(before, File.ReadAllText(path));
        // The default is false, so true can only come from the old file. The check after the Flush
        // turns the default round for the same reason.
        Assert.True(NewStore().Get("keyTutorialStart", false));

        AtomicFile.BeforeRename = null;
        // The failed Set left its change pending in memory, so Flush can write it without the
        // caller setting it again.
        Assert.True(store.Flush());
        Assert.False(NewStore().Get("keyTutorialStart", true));
    }

    [Theory]
    [InlineData("../escaped")]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("")]
    [InlineData("sub/file")]
    [InlineData("sub\\file")]
    [InlineData("/tmp/escaped")]
    [InlineData("nul\0char")]
    public void FileName_OutsideTheFolder_IsRefusedWithAnError(string name)
    {
        // The store sits one level below the temp folder, so a file escaping through "../" would
        // land where the recursive search below finds it.
        string inner = Path.Combine(_folder.Path, "inner");
        var store = new SaveStore(inner);
        using var log = new LogCapture();

        Assert.False(store.Set("coin", 1, name));
        Assert.Equal(4, store.Get("coin", 4, name));
        Assert.False(store.HasKey("coin", name));
        Assert.False(store.DeleteKey("coin", name));

        // One error for each of the four refused calls, reads included.
        Assert.Equal(4, log.Count(LogLevel.Error));
        Assert.Empty(Directory.GetFiles(_folder.Path, "*", SearchOption.AllDirectories));
        Assert.False(File.Exists("/tmp/escaped.json"));
    }

    [Fact]
    public void Batch_WritesEachChangedFileOnceAtCommit()
    {
        SaveStore store = NewStore();
        store.Set("coin", 1);
        var renamed = new List<string>();
        AtomicFile.BeforeRename = renamed.Add;

        // Batches nest: twelve changes to two files are held until the outer Commit, which renames
        // once per file. The inner Commit returns true yet writes nothing, so a new store still
        // reads the deleted coin as 1.
        store.BeginBatch();
        for (int i = 0; i < 10; i++) store.Set("key" + i, i);
        store.BeginBatch();
        store.Set("LocalSaveData", "{}", "LocalSaveData");
        store.DeleteKey("coin");
        Assert.True(store.Commit());
        Assert.Empty(renamed);
        Assert.Equal(1, NewStore().Get("coin", 0));

        Assert.True(store.Commit());

        Assert.Equal(2, renamed.Count);
        SaveStore again = NewStore();
        Assert.Equal(9, again.Get("key9", 0));
        Assert.Equal("{}", again.Get("LocalSaveData", "", "LocalSaveData"));
        Assert.False(again.HasKey("coin"));

        renamed.Clear();
        // With nothing pending, Flush succeeds without rewriting a file.
        Assert.True(store.Flush());
        Assert.Empty(renamed);
    }
}
