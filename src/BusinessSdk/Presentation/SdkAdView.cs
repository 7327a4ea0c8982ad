using System.Globalization;
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;

namespace Vellmark.BusinessSdk.Presentation;

/// <summary>
/// The simulated video: a dark layer over the whole window with a card, a countdown, a progress bar
/// and a close button. Closing before the countdown ends abandons the video; closing after it reports
/// it watched. The countdown runs in real time, so a paused game does not stop it.
/// </summary>
internal sealed class SdkAdView : Behaviour
{
    public const string Playing = "视频播放中";
    public const string Rewarded = "奖励已获得";

    private const int CardWidth = 600;
    private const int CardHeight = 600;
    private const int Margin = 24;
    private const int BarWidth = 440;

    private Action<bool>? _onFinished;
    private float _seconds;
    private float _left;
    private int _shownSeconds = -1;
    private UILabel _headline = null!;
    private UILabel _countdown = null!;
    private UITexture _fill = null!;

    public float SecondsLeft => _left;

    /// <summary>The countdown has ended: closing now counts as watched.</summary>
    public bool IsOver => _left <= 0;

    public void Init(OverlayKit kit, string title, float seconds, Action<bool> onFinished)
    {
        _onFinished = onFinished;
        _seconds = float.IsFinite(seconds) ? Math.Max(0, seconds) : 0;
        _left = _seconds;

        OverlayKit.Backdrop(Transform, OverlayColors.AdBackdrop);
        Transform card = kit.Rounded(Transform, "Card", CardWidth, CardHeight, OverlayColors.AdCard, 1).Transform;
        float barY = CardHeight * 0.5f - Margin - OverlayKit.CloseSize * 0.5f;
        float right = CardWidth * 0.5f - Margin;

        UITexture badge = kit.Rounded(card, "Badge", 76, 44, OverlayColors.AdBadge, 2, new Vector2(-right + 38, barY));
        OverlayKit.Label(badge.Transform, "Label", "AD", 26, Color.White, 3);
        kit.CloseButton(card, new Vector2(right - OverlayKit.CloseSize * 0.5f, barY), 2, OverlayColors.AdBadge, Close);
        UITexture pill = kit.Rounded(card, "Countdown", 100, 44, OverlayColors.AdBadge, 2, new Vector2(right - OverlayKit.CloseSize - 16 - 50, barY));
        _countdown = OverlayKit.Label(pill.Transform, "Label", "", 26, Color.White, 3);

        _headline = OverlayKit.Label(card, "Headline", Playing, 56, Color.White, 2, new Vector2(0, 60));
        OverlayKit.Label(card, "Title", title, 26, OverlayColors.AdSubtitle, 2, new Vector2(0, -20));
        kit.Rounded(card, "Track", BarWidth, 16, OverlayColors.AdTrack, 2, new Vector2(0, -120));
        _fill = kit.Rounded(card, "Fill", 0, 16, OverlayColors.AdFill, 3, new Vector2(-BarWidth * 0.5f, -120));
        _fill.Pivot = new Vector2(0, 0.5f);
        Show();
    }

    /// <summary>The close button: ends the video, watched when the countdown is over.</summary>
    public void Close()
    {
        if (_onFinished == null) return;
        GameObject.SetActive(false);
        EngineObject.Destroy(GameObject);
        Report(IsOver);
    }

    protected override void Update()
    {
        if (_onFinished == null || IsOver) return;
        _left = MathF.Max(0, _left - GameObject.Scene.Clock.UnscaledDeltaTime);
        Show();
    }

    // Taken away without being closed (the scene goes): the video was not watched.
    protected override void OnDestroy() => Report(false);

    private void Report(bool watched)
    {
        Action<bool>? done = _onFinished;
        _onFinished = null;
        done?.Invoke(watched);
    }

    private void Show()
    {
        _fill.Width = (int)MathF.Round(BarWidth * (_seconds <= 0 ? 1 : 1 - _left / _seconds));
        int seconds = (int)MathF.Ceiling(_left);
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        _countdown.Text = seconds.ToString(CultureInfo.InvariantCulture) + "s";
        if (!IsOver) return;
        _headline.Text = Rewarded;
        _countdown.Transform.Parent!.GameObject.SetActive(false);
    }
}
