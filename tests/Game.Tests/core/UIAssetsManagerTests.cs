/*
 * Checks how batches of UI assets load from a package written to a temporary folder: progress, the
 * finish and fail callbacks, the screen lock, the loading indicator and the cache groups. Start
 * builds the singletons and the package and points the game at it; a test then asks for assets
 * and, where loading takes time, runs frames until a callback arrives. The recorder in the game
 * world shows which lock and indicator notifications were sent. UIAssetsManager is a singleton, so
 * these tests share the singletons collection.
 */
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Game.Core;
using Vellmark.TestSupport;

namespace Vellmark.Game.Tests.Core;

[Collection(GameSingletons.Name)]
public class UIAssetsManagerTests
{
    /// <summary>
    /// One texture serves every path, since the tests ask whether an asset loads and not what it
    /// shows.
    /// </summary>
    private static readonly Texture2D Pixel = new(1, 1, [1, 2, 3, 4]);

    /// <summary>
    /// The order matters: the first two paths lie in bundle a and the third in bundle b, and tests
    /// pick them by index.
    /// </summary>
    private static readonly string[] Paths = ["texture/a/one", "texture/a/two", "texture/b/three"];

    /// <summary>Three textures in two bundles, and "texture/gone/four" listed in a bundle whose file is missing.</summary>
    private static (GameWorld Game, TestPackage Package) Start()
    {
        // The world comes first because its constructor resets the singletons that UsePackage
        // later sets up again.
        var game = new GameWorld();
        var package = new TestPackage();
        BundleWriter a = package.Bundle("a");
        a.Add(Paths[0], Pixel, _ => null);
        a.Add(Paths[1], Pixel, _ => null);
        package.Bundle("b").Add(Paths[2], Pixel, _ => null);
        package.Bundle("gone").Add("texture/gone/four", Pixel, _ => null);
        package.MissingFiles.Add("gone");
        package.Write();
        // The package has to be written by now, because this call reads its file table and bundle
        // index.
        game.UsePackage(package);
        // Drops whatever was sent during set-up, so that tests can compare the whole list with
        // their own requests.
        game.Seen.Seen.Clear();
        return (game, package);
    }

    /// <summary>
    /// Takes the part of the name after the first dot and adds the body, giving entries such as
    /// "LOCK_SCREEN" followed by the lock's key. A name without a dot would throw here.
    /// </summary>
    private static string[] Requests(GameWorld game) =>
        game.Seen.Seen.Select(n => n.Name.Split('.')[1] + " " + n.Body).ToArray();

    [Fact]
    public void Batch_ReportsProgressFromZero_HoldsItsAssetsUntilFinished_AndFinishes()
    {
        (GameWorld game, TestPackage package) = Start();
        using (game)
        using (package)
        {
            var progress = new List<(int, int)>();
            var loader = new AssetsLoader(UIAssetsManager.Instance);
            int held = -1;
            bool finished = false;
            loader.load([.. Paths], () =>
            {
                // The count has to be taken inside the callback, because the loader lets go of its
                // assets once the batch is over and LoadedAssets is null afterwards.
                held = loader.LoadedAssets!.Count(a => a.Value != null);
                finished = true;
            }, null, null, (current, total) => progress.Add((current, total)));

            Assert.False(finished);
            Assert.True(game.World.RunUntil(() => finished, 60));
            // The report of (0, 3) comes before any asset is there; then each of the three assets
            // adds one.
            Assert.Equal([(0, 3), (1, 3), (2, 3), (3, 3)], progress);
            Assert.Equal(3, held);
            Assert.Null(loader.LoadedAssets);
            Assert.All(Paths, p => Assert.True(UIAssetsManager.Instance.isAssetLoaded(p)));
            // No LoadingFlag was passed, so the batch sends neither a lock nor an indicator
            // request.
            Assert.Empty(game.Seen.Seen);
        }
    }

    [Fact]
    public void Batch_OfLoadedAssets_FinishesBeforeItReturns_WithoutLockOrIndicator()
    {
        (GameWorld game, TestPackage package) = Start();
        using (game)
        using (package)
        {
            // getAsset loads at once and without a frame, so the batch below finds all its assets
            // present.
            foreach (string p in Paths) Assert.NotNull(UIAssetsManager.Instance.getAsset(p));
            bool finished = false;
            UIAssetsManager.Instance.loadAssets([.. Paths], () => finished = true, new LoadingFlag { loadingProcessType = "tip" });
            Assert.True(finished);
            // The flag asks for a loading type, but with nothing left to load no request is sent.
            Assert.Empty(game.Seen.Seen);
        }
    }

    [Fact]
    public void Batch_SkipsEmptyPaths_AndDropsUnlistedOnesWithOneWarning()
    {
        (GameWorld game, TestPackage package) = Start();
        using (game)
        using (package)
        using (var log = new LogCapture())
        {
            int total = -1;
            bool finished = false;
            UIAssetsManager.Instance.loadAssets(["", "texture/none/x", Paths[0]], () => finished = true, null, null, (_, t) => total = t);
            Assert.True(game.World.RunUntil(() => finished, 60));
            // Of three paths, the empty one is skipped and the unlisted one dropped, so the total
            // counts just the one that can load. Only the unlisted path causes a warning.
            Assert.Equal(1, total);
            Assert.Single(log.Entries, e => e.Level == LogLevel.Warning);
            Assert.True(log.Has(LogLevel.Warning, "no asset configtexture/none/x"));
        }
    }

    [Fact]
    public void Batch_WithAnAssetThatCannotLoad_ReleasesItsLockAndCallsFail_NeverFinish()
    {
        (GameWorld game, TestPackage package) = Start();
        using (game)
        using (package)
        {
            bool finished = false;
            int failed = 0;
            // One path loads and the other cannot, so a single failure must be enough to fail the
            // whole batch.
            UIAssetsManager.Instance.loadAssets([Paths[0], "texture/gone/four"], () => finished = true, new LoadingFlag { loadingProcessType = "tip" }, () => failed++);
            Assert.True(game.World.RunUntil(() => failed > 0, 60));
            // Ten more frames would bring out a late finish or a second call of the fail callback.
            game.World.RunFrames(10);
            Assert.False(finished);
            Assert.Equal(1, failed);
            // HIDE_LOADING is sent although the indicator was never shown, so it does not depend
            // on an earlier SHOW_LOADING. The unlock carries the same key as the lock.
            Assert.Equal(
            [
                "LOCK_SCREEN " + AssetsLoader.LOCK_SCREEN_KEY,
                "HIDE_LOADING " + LoadingEnum.AssetsManager_LoadAssetsNowLoading,
                "UNLOCK_SCREEN " + AssetsLoader.LOCK_SCREEN_KEY,
            ], Requests(game));
        }
    }

    // A load of a few frames: at 0.1 s a frame it ends before the indicator's second; at 1 s a frame after it.
    [Theory]
    [InlineData(0.1f, false)]
    [InlineData(1f, true)]
    public void Batch_WithALoadingType_LocksTheScreen_AndShowsTheIndicatorOnlyAfterASecond(float frameTime, bool indicator)
    {
        (GameWorld game, TestPackage package) = Start();
        using (game)
        using (package)
        {
            bool finished = false;
            UIAssetsManager.Instance.loadAssets([.. Paths], () => finished = true, new LoadingFlag { loadingProcessType = "tip" });
            // The lock is sent within the call itself, before any frame runs, so no input gets in
            // between.
            Assert.Equal(["LOCK_SCREEN " + AssetsLoader.LOCK_SCREEN_KEY], Requests(game));
            Assert.True(game.World.RunUntil(() => finished, 60, frameTime));
            string[] expected = indicator
                ? ["LOCK_SCREEN " + AssetsLoader.LOCK_SCREEN_KEY, "SHOW_LOADING " + LoadingEnum.AssetsManager_LoadAssetsNowLoading]
                : ["LOCK_SCREEN " + AssetsLoader.LOCK_SCREEN_KEY];
            Assert.Equal([.. expected, "HIDE_LOADING " + LoadingEnum.AssetsManager_LoadAssetsNowLoading, "UNLOCK_SCREEN " + AssetsLoader.LOCK_SCREEN_KEY], Requests(game));
            // Runs on at the same frame time, so that an indicator still waiting for its second
            // would appear after the batch has ended.
            game.World.RunFrames(3, frameTime);
            // The two extra entries are the hide and the unlock, which makes three without the
            // indicator and four with it.
            Assert.Equal(expected.Length + 2, game.Seen.Seen.Count);
        }
    }

    [Fact]
    public void HoldProcess_KeepsTheLockAfterASuccessfulLoad()
    {
        (GameWorld game, TestPackage package) = Start();
        using (game)
        using (package)
        {
            bool finished = false;
            UIAssetsManager.Instance.loadAssets([Paths[0]], () => finished = true, new LoadingFlag { loadingProcessType = "tip", holdProcess = true });
            Assert.True(game.World.RunUntil(() => finished, 60));
            // With holdProcess, success sends neither the hide nor the unlock, so the screen stays
            // locked until other code releases it.
            Assert.Equal(["LOCK_SCREEN " + AssetsLoader.LOCK_SCREEN_KEY], Requests(game));
        }
    }

    [Fact]
    public void CacheGroups_HoldTheirAssets_UntilCleared_ThenStartAfresh()
    {
        (GameWorld game, TestPackage package) = Start();
        using (game)
        using (package)
        {
            UIAssetsManager ui = UIAssetsManager.Instance;
            ui.cacheAssets([Paths[0], "texture/none/x"], UIAssetsManager.DEFAULT_CACHE_KEY);
            ui.cacheAssets([Paths[0], Paths[1]], UIAssetsManager.DEFAULT_CACHE_KEY);
            Dictionary<string, Asset?> group = ui.CacheAssets[UIAssetsManager.DEFAULT_CACHE_KEY];
            // The second call adds only the path that is new to the group. The unlisted path keeps
            // its key with a null value, so a key alone does not prove that the asset exists.
            Assert.Equal([Paths[0], "texture/none/x", Paths[1]], group.Keys);
            Assert.Null(group["texture/none/x"]);
            Assert.NotNull(group[Paths[0]]);

            ui.clearCacheAssets(UIAssetsManager.DEFAULT_CACHE_KEY);
            // Clearing removes the group itself and not just its contents; the next call under the
            // same key makes a new one with only its own paths.
            Assert.False(ui.CacheAssets.ContainsKey(UIAssetsManager.DEFAULT_CACHE_KEY));
            ui.cacheAssets([Paths[2]], UIAssetsManager.DEFAULT_CACHE_KEY);
            Assert.Equal([Paths[2]], ui.CacheAssets[UIAssetsManager.DEFAULT_CACHE_KEY].Keys);
        }
    }

    [Fact]
    public void WithoutAnAssetManager_AssetsAreMissing_AndABatchOfListedPathsCannotBe()
    {
        using var game = new GameWorld();
        bool finished = false;
        // UsePackage was not called, so the path cannot be found. The batch is left with nothing
        // to load and finishes within the call instead of failing.
        UIAssetsManager.Instance.loadAssets(["texture/a/one"], () => finished = true);
        Assert.True(finished);
        Assert.Null(UIAssetsManager.Instance.getAsset("texture/a/one"));
    }
}
