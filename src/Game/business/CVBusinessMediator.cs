/*
 * Handles the ad and analytics traffic between the game and the SDK singletons. HandleNotification
 * sorts the notifications by name and type-tests their bodies. Both kinds of video request go
 * through showAd, which counts the request under its ad id before calling the SDK. The SDK's
 * finish and error answers come back as notifications and each takes one from that count through
 * takeOutstanding; only a finish that found a count goes on to the reward switch. Window,
 * load-over and analytics notifications pass straight to the SDK and touch no state here.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.Mvc;
using Vellmark.Game.Core;
using Vellmark.Game.Popups;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>
/// Turns the game's video, ad-window, load-over and analytics notifications into SDK calls, and grants
/// the reward of a finished video by its ad id. A reward is granted only against a video this game
/// asked for, once per request: the SDK's answers are outside input and may repeat or come unasked.
/// </summary>
public sealed class CVBusinessMediator : Mediator
{
    public const string NAME = "CVBusinessMediator";

    /// <summary>
    /// Ad ids travel as the int body of the video and window notifications and are the keys of
    /// outstandingVideos. The two WINDOW ids, AD_LEVEL_UP_NEXT and AD_CLEARANCE_CONTINUE have no
    /// case in onVideoOver, so a finished video with one of them uses up its request and grants
    /// nothing here.
    /// </summary>
    public const int AD_BOMB_CAR = 100005;
    public const int AD_DOUBLE_CAR = 100006;
    public const int AD_LEVEL_UP_WINDOW = 100007;
    public const int AD_CLEARANCE_WINDOW = 100008;
    public const int AD_FAIL_CONTINUE = 100009;
    public const int AD_GIVE_UP = 100011;
    public const int AD_LEVEL_UP_NEXT = 100012;
    public const int AD_CLEARANCE_CONTINUE = 100013;
    public const int AD_UNLOCK_CAR = 200001;
    public const int AD_UNLOCK_SCENE = 200002;

    // Videos asked for and not yet answered, per ad id.
    private readonly Dictionary<int, int> outstandingVideos = [];

    public CVBusinessMediator(string mediatorName)
        : base(mediatorName)
    {
    }

    /// <summary>
    /// A name needs both an entry here and a case in HandleNotification to have an effect.
    /// </summary>
    public override IReadOnlyList<string> ListNotificationInterests() =>
    [
        CVBusinessNotificationEnum.SHOW_FULL_VIDEO,
        CVBusinessNotificationEnum.SHOW_REWARD_VIDEO,
        CVBusinessNotificationEnum.AD_VIDEO_CD,
        CVBusinessNotificationEnum.AD_VIDEO_ERROR,
        CVBusinessNotificationEnum.AD_VIDEO_OVER,
        CVBusinessNotificationEnum.AD_VIDEO_PLAY,
        CVBusinessNotificationEnum.ON_GAME_WINDOW_OPEN,
        CVBusinessNotificationEnum.ON_GAME_WINDOW_CLOSE,
        CVBusinessNotificationEnum.ON_GAME_LOAD_OVER,
        CVBusinessNotificationEnum.ON_EVENT,
    ];

    /// <summary>
    /// A case that needs a body tests its type first, so a null body or one of another type is
    /// dropped without a log line.
    /// </summary>
    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case CVBusinessNotificationEnum.SHOW_FULL_VIDEO:
                if (notification.Body is int fullId) onShowFullVideo(fullId);
                break;
            case CVBusinessNotificationEnum.SHOW_REWARD_VIDEO:
                if (notification.Body is int rewardId) onShowRewardVideo(rewardId);
                break;
            case CVBusinessNotificationEnum.AD_VIDEO_CD:
                onVideoCD();
                break;
            case CVBusinessNotificationEnum.AD_VIDEO_ERROR:
                if (notification.Body is int errorId) onVideoError(errorId);
                break;
            case CVBusinessNotificationEnum.AD_VIDEO_OVER:
                if (notification.Body is int overId) onVideoOver(overId);
                break;
            case CVBusinessNotificationEnum.AD_VIDEO_PLAY:
                onVideoPlay();
                break;
            case CVBusinessNotificationEnum.ON_GAME_WINDOW_OPEN:
                if (notification.Body is int openId) CVAdSdk.Instance.onGameWindowShow(openId, 1);
                break;
            case CVBusinessNotificationEnum.ON_GAME_WINDOW_CLOSE:
                if (notification.Body is int closeId) CVAdSdk.Instance.onGameWindowClose(closeId, 1);
                break;
            case CVBusinessNotificationEnum.ON_GAME_LOAD_OVER:
                CVSDK.Instance.onGameLoadOver();
                break;
            case CVBusinessNotificationEnum.ON_EVENT:
                if (notification.Body is DCEventArgs args) onEvent(args);
                break;
        }
    }

    public void onShowFullVideo(int eventId) => showAd(eventId, CVAdSdk.FULL_VIDEO);

    /// <summary>
    /// Full-screen and rewarded videos share one count per ad id; the ad type reaches the SDK but
    /// is not kept for the answer.
    /// </summary>
    public void onShowRewardVideo(int eventId) => showAd(eventId, CVAdSdk.REWARD_VIDEO);

    /// <summary>Grants the reward of a finished video by its ad id, once per video asked for.</summary>
    public void onVideoOver(int eventId)
    {
        // The count is taken before any reward runs, so a repeated answer finds it already
        // lowered. Example: two requests for 100005 give a count of 2; the first two finishes each
        // grant, the third finds no entry and only logs.
        if (!takeOutstanding(eventId))
        {
            Log.Warning("ad_over for {0} without a video asked for; nothing is granted", eventId);
            return;
        }
        switch (eventId)
        {
            case AD_BOMB_CAR:
                // The count in UserInfo changes first, so that the main screen redraws with the
                // new value.
                UserInfo.Instance.updateBombCarCountByVideoReward();
                ShortcutUtil.updateMainUI();
                break;
            case AD_DOUBLE_CAR:
                UserInfo.Instance.updateDoubleCarCountByVideoReward();
                ShortcutUtil.updateMainUI();
                break;
            case AD_FAIL_CONTINUE:
                // The level is told to continue before the fail popup is closed; closing does
                // nothing if that popup is not open.
                ShortcutUtil.sendGlobalNotification(GameAppNotificationEnum.FAIL_LEVEL_CONTINUE);
                closeFailPopup();
                break;
            case AD_GIVE_UP:
                ShortcutUtil.sendGlobalNotification(GameAppNotificationEnum.FAIL_LEVEL_GIVE_UP);
                closeSettingPopup();
                break;
            case AD_UNLOCK_CAR:
            case AD_UNLOCK_SCENE:
                // Both unlock ids share one notification; the ad id goes along as the body so the
                // receiver can tell a car from a scene.
                ShortcutUtil.sendGlobalNotification(UnlockPopupPanelNotificationEnum.unlockCarOrScene, eventId);
                break;
        }
    }

    /// <summary>
    /// Neither this nor onVideoPlay lowers the count: the request stays open until a finish or an
    /// error answers it.
    /// </summary>
    public void onVideoCD()
    {
    }

    /// <summary>The video ended without a reward; the dispatcher has shown its tip.</summary>
    public void onVideoError(int eventId) => takeOutstanding(eventId);

    public void onVideoPlay()
    {
    }

    public void closeFailPopup() => closeOpenPanel(FailPopupPanelArguments.PANEL_NAME);

    public void closeSettingPopup() => closeOpenPanel(SettingPopupPanelArguments.PANEL_NAME);

    private void showAd(int eventId, string adType)
    {
        // Counted before the SDK call, so an answer that arrives during the call already finds its
        // request. An id not yet present counts as 0 and becomes 1.
        outstandingVideos[eventId] = outstandingVideos.GetValueOrDefault(eventId) + 1;
        CVAdSdk ads = CVAdSdk.Instance;
        // The invariant culture keeps the id's text the same whatever the device's language
        // settings.
        ads.showAd(ads.getAdConfigJsonStr(eventId.ToString(System.Globalization.CultureInfo.InvariantCulture), adType));
    }

    /// <summary>
    /// Returns whether a request was open for this id and, if so, uses up exactly one.
    /// </summary>
    private bool takeOutstanding(int eventId)
    {
        int count = outstandingVideos.GetValueOrDefault(eventId);
        if (count <= 0) return false;
        // The last request removes the entry, so the dictionary holds only ids still waiting: 2
        // becomes 1, then the key is gone.
        if (count == 1) outstandingVideos.Remove(eventId);
        else outstandingVideos[eventId] = count - 1;
        return true;
    }

    private static void onEvent(DCEventArgs args)
    {
        // Only null selects the call without data; an empty text is still passed on as data.
        if (args.jsonData != null) CVSDK.Instance.onEvent(args.eventId, args.jsonData);
        else CVSDK.Instance.onEvent(args.eventId);
    }

    private static void closeOpenPanel(string panelName)
    {
        BasePanel? panel = PanelManager.Instance.getPanel(panelName);
        // The panel is closed by the id in its panelVO, so a panel that is missing or has none is
        // skipped.
        if (panel?.panelVO != null) ShortcutUtil.closePanel(panel.panelVO.panelId);
    }
}
