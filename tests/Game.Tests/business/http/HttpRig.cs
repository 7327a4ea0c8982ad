/*
 * Boots a headless game and a loopback HTTP service together and points the global network
 * settings at the service, so a test can send the game's requests over a real socket. StartAsync
 * is the way in: it starts the service, steps the game until the loading overlay is idle, installs
 * the settings and has the constructor register the tip recorder. A test can then hand a
 * CallResult's callbacks to a request, step with RunUntil, and read the callbacks, the tips and
 * the overlay. The rig owns both halves and disposes the game before the service.
 */
using System.Diagnostics;
using Vellmark.Engine.Mvc;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.Game.UI;
using Vellmark.TestSupport;

namespace Vellmark.Game.Tests.Business;

/// <summary>
/// A booted headless game with a local data service and the client's settings pointed at it, the
/// light tips recorded, and the lock overlay's state at hand.
/// </summary>
internal sealed class HttpRig : IAsyncDisposable
{
    public const string Salt = "testsal@1234";

    private HttpRig(GameHarness game, LocalService service)
    {
        Game = game;
        Service = service;
        Tips = new TipRecorder();
        GameEngine.Instance.gameAppFacade!.RegisterMediator(Tips);
    }

    public GameHarness Game { get; }

    public LocalService Service { get; }

    public TipRecorder Tips { get; }

    public LoadingPanelProxy Overlay =>
        ((LoadingPanelMediator)GameEngine.Instance.gameAppFacade!.RetrieveMediator(GameInitializer.Instance.loadingPanelMediatorId)!).panelProxy!;

    public bool Locked => Overlay.isLockScreenByLockEnum(OnlineHttp.LOCK_HTTP_REQUEST);

    public int LoadingShows => Overlay.nowLoadingFlagMap.GetValueOrDefault(LoadingEnum.OnlineHttpEx_PlayHttpLoadingAnim);

    public static async Task<HttpRig> StartAsync(string? salt = Salt, int timeout = 5, string? baseUrl = null)
    {
        LocalService service = await LocalService.StartAsync();
        var game = new GameHarness();
        // The mediator id is empty until the loading panel is registered, so its length is checked
        // before OverlayBusy looks the mediator up. Waiting for idle here keeps start-up loading
        // out of the lock and loading counts a test reads later.
        Assert.True(game.RunUntil(() => GameInitializer.Instance.loadingPanelMediatorId.Length > 0 && !OverlayBusy(), 900), "the game never became idle");
        NetworkConfig.Settings = new NetworkSettings
        {
            BaseUrl = baseUrl ?? service.BaseUrl,
            GameName = "Mirel",
            RequestTimeOut = timeout,
            MobileInfo = "123456",
            Pass = "789",
            PhoneId = "55555",
            WithdrawPhoneId = 55566,
            SignSalt = salt ?? "",
        };
        return new HttpRig(game, service);
    }

    /// <summary>Steps frames until the condition holds, while real time passes for the server; false after the deadline.</summary>
    public bool RunUntil(Func<bool> condition, double seconds = 10)
    {
        var clock = Stopwatch.StartNew();
        // The condition is tested before the clock, so it is evaluated at least once even with a
        // limit of zero.
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds) return false;
            Game.RunFrames(1);
            // Gives the server's threads real time between frames. Without it the loop would race
            // through game frames, and frame-counted timers would run far ahead of the answer.
            Thread.Sleep(1);
        }
        return true;
    }

    /// <summary>Steps frames of game time (the loading view counts frame time, not real time).</summary>
    public void RunFor(float seconds) => Game.RunFrames((int)Math.Round(seconds / TestWorld.FrameTime));

    public async ValueTask DisposeAsync()
    {
        Game.Dispose();
        await Service.DisposeAsync();
    }

    private static bool OverlayBusy()
    {
        var mediator = GameEngine.Instance.gameAppFacade?.RetrieveMediator(GameInitializer.Instance.loadingPanelMediatorId) as LoadingPanelMediator;
        // A missing facade, mediator or proxy yields null, and null != false is true, so an
        // overlay that cannot be read counts as busy. Only an explicit false ends the wait.
        return mediator?.panelProxy?.isScreenDisable() != false;
    }
}

/// <summary>Every light tip sent.</summary>
internal sealed class TipRecorder() : Mediator(nameof(TipRecorder))
{
    public List<string> Shown { get; } = [];

    public override IReadOnlyList<string> ListNotificationInterests() => [LightTipPanelNotificationEnum.Show_Light_Tip];

    /// <summary>
    /// A body that is not a string is kept as "", so the number of entries still equals the number
    /// of tips.
    /// </summary>
    public override void HandleNotification(INotification n) => Shown.Add(n.Body as string ?? "");
}

/// <summary>What one call's callbacks received.</summary>
internal sealed class CallResult
{
    public List<HTTPResponse> Successes { get; } = [];

    public List<(int errType, int errCode)> Failures { get; } = [];

    public bool Done => Successes.Count + Failures.Count > 0;

    public OnlineHttpOnSuccess OnSuccess => r => Successes.Add(r);

    public OnlineHttpOnFail OnFail => (t, c) => Failures.Add((t, c));
}
