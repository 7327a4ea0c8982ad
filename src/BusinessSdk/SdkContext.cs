using System.Globalization;
using Vellmark.BusinessSdk.Answers;
using Vellmark.BusinessSdk.Presentation;
using Vellmark.BusinessSdk.Settings;
using Vellmark.BusinessSdk.State;

namespace Vellmark.BusinessSdk;

/// <summary>What every part of the stand-in shares: its state and settings, clock, random source and answer queue.</summary>
internal sealed class SdkContext(SdkState state, SdkSettings settings, ISdkClock clock, Random random, ISdkPresenter presenter, bool instantAds)
{
    public SdkState State { get; } = state;

    public SdkSettings Settings { get; } = settings;

    public ISdkClock Clock { get; } = clock;

    public Random Random { get; } = random;

    public ISdkPresenter Presenter { get; } = presenter;

    /// <summary>Videos finish at once (tests and headless runs) instead of playing on the presenter.</summary>
    public bool InstantAds { get; } = instantAds;

    public AnswerQueue Answers { get; } = new();

    /// <summary>Set by every change of the state; the frame system saves and clears it.</summary>
    public bool Dirty { get; private set; }

    public DateOnly Today => DateOnly.FromDateTime(Clock.Now);

    public long NowUnix => new DateTimeOffset(Clock.Now).ToUnixTimeSeconds();

    /// <summary>The player's day with the game: 1 on the day of the first start.</summary>
    public int ActiveDay => Math.Max(1, Today.DayNumber - State.FirstDay.DayNumber + 1);

    public string NowText => Clock.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>Today's counters; a new local day starts them afresh first.</summary>
    public DailyCounters Daily
    {
        get
        {
            RollIfNeeded();
            return State.Today;
        }
    }

    /// <summary>Raised when a new day started while running (not for the day found at start-up).</summary>
    public event Action? DayStarted;

    public void MarkDirty() => Dirty = true;

    public void MarkSaved() => Dirty = false;

    /// <summary>Starts the new day's counters when the local date moved on; true when it did.</summary>
    public bool RollIfNeeded()
    {
        DateOnly today = Today;
        if (State.Today.Day == today) return false;
        StartDay(today);
        DayStarted?.Invoke();
        return true;
    }

    /// <summary>Fresh counters for the day; offers of earlier days lapse.</summary>
    public void StartDay(DateOnly today)
    {
        State.Today = new DailyCounters { Day = today, WithdrawsLeft = Settings.WithdrawsPerDay };
        State.Offers.RemoveAll(o => o.Day != today);
        MarkDirty();
    }
}
