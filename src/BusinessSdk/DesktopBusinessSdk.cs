using Vellmark.BusinessSdk.Answers;
using Vellmark.BusinessSdk.Java;
using Vellmark.BusinessSdk.Presentation;
using Vellmark.BusinessSdk.Services;
using Vellmark.BusinessSdk.Settings;
using Vellmark.BusinessSdk.State;
using Vellmark.Engine.Core;

namespace Vellmark.BusinessSdk;

/// <summary>
/// The desktop stand-in of the maker's business SDK: it answers the game's calls on the three SDK
/// "Java classes" with its own economy, kept in the data folder, and sends its answers to the scene
/// object "CVSdkCallback" one per frame.
/// </summary>
public sealed class DesktopBusinessSdk
{
    public const string BusiSdkClassName = "com.kestrom.android.cvbusi.CVBusiSdk";
    public const string SdkClassName = "com.kestrom.android.cvbusi.CVSdk";
    public const string AdSdkClassName = "com.kestrom.android.cvbusi.CVAdSdk";

    private readonly SdkContext _ctx;
    private readonly SdkFrameSystem _frames;

    private DesktopBusinessSdk(SdkContext ctx, SdkFrameSystem frames)
    {
        _ctx = ctx;
        _frames = frames;
    }

    /// <summary>Answers queued and not yet handed to the game.</summary>
    public int PendingAnswers => _ctx.Answers.Count;

    /// <summary>The player level the stand-in keeps (it pushes it to the game).</summary>
    public int Level => _ctx.State.Level;

    /// <summary>Registers the three classes and the frame system on the scene; state and settings come from <paramref name="dataDir"/>.</summary>
    public static DesktopBusinessSdk Install(Scene scene, string dataDir, SdkOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentException.ThrowIfNullOrEmpty(dataDir);
        options ??= new SdkOptions();
        Directory.CreateDirectory(dataDir);

        SdkSettings settings = options.Settings ?? SdkSettingsFile.Load(dataDir);
        settings.Normalize();
        ISdkClock clock = options.Clock ?? new SystemSdkClock();
        Random random = options.Seed is int seed ? new Random(seed) : new Random();
        var store = new SdkStateStore(dataDir);
        SdkState? saved = store.Load();
        SdkState state = saved ?? NewState(settings, clock, random);
        var ctx = new SdkContext(state, settings, clock, random, options.Presenter ?? new HeadlessSdkPresenter(), options.Headless);
        if (state.Today.Day != ctx.Today) ctx.StartDay(ctx.Today);

        var sdk = new SdkServices(ctx, dataDir);
        ctx.DayStarted += () =>
        {
            ctx.Answers.Enqueue(ActionNames.DailyUpdate, AnswerRecords.DailyUpdate(ctx.Today.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture)));
            sdk.Pushes.RedDot(always: true);
            sdk.Pushes.Home();
        };
        scene.Interop.RegisterClass(BusiSdkClassName, new CVBusiSdkClass(sdk));
        scene.Interop.RegisterClass(SdkClassName, new CVSdkClass(sdk));
        scene.Interop.RegisterClass(AdSdkClassName, new CVAdSdkClass(sdk));
        var frames = new SdkFrameSystem(ctx, store, sdk.Withdrawals, scene.Interop);
        scene.AddSystem(frames);
        if (saved == null) frames.Save();
        Log.Info("Business SDK stand-in installed; state in {0}", store.FilePath);
        return new DesktopBusinessSdk(ctx, frames);
    }

    /// <summary>Writes the state now if it changed (the app calls this on quit).</summary>
    public void Save()
    {
        if (_ctx.Dirty) _frames.Save();
    }

    private static SdkState NewState(SdkSettings settings, ISdkClock clock, Random random)
    {
        DateTime now = clock.Now;
        return new SdkState
        {
            UserId = random.Next(10_000_000, 100_000_000).ToString(System.Globalization.CultureInfo.InvariantCulture),
            FirstDay = DateOnly.FromDateTime(now),
            NextDrawScore = settings.FirstDrawScore,
            TimedPacketReadyAt = new DateTimeOffset(now).ToUnixTimeSeconds() + settings.TimedPacketFirstSeconds,
        };
    }
}
