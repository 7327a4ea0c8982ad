namespace Vellmark.Game.Business;

/// <summary>
/// Names of the business layer's notifications. Each value is the holder's name, a point and the
/// member's name, except <see cref="ShowRedPacketPop"/>.
/// </summary>
public static class CVBusinessNotificationEnum
{
    /// <summary>Int ad id: a full-screen video.</summary>
    public const string SHOW_FULL_VIDEO = "CVBusinessNotificationEnum.SHOW_FULL_VIDEO";

    /// <summary>Int ad id: a rewarded video.</summary>
    public const string SHOW_REWARD_VIDEO = "CVBusinessNotificationEnum.SHOW_REWARD_VIDEO";

    /// <summary>Int ad id: the SDK's video finished.</summary>
    public const string AD_VIDEO_OVER = "CVBusinessNotificationEnum.AD_VIDEO_OVER";

    /// <summary>Int ad id: the SDK's video failed.</summary>
    public const string AD_VIDEO_ERROR = "CVBusinessNotificationEnum.AD_VIDEO_ERROR";

    public const string AD_VIDEO_CD = "CVBusinessNotificationEnum.AD_VIDEO_CD";

    public const string AD_VIDEO_PLAY = "CVBusinessNotificationEnum.AD_VIDEO_PLAY";

    /// <summary>Int ad id: an ad window may show.</summary>
    public const string ON_GAME_WINDOW_OPEN = "CVBusinessNotificationEnum.ON_GAME_WINDOW_OPEN";

    /// <summary>Int ad id: that ad window closed.</summary>
    public const string ON_GAME_WINDOW_CLOSE = "CVBusinessNotificationEnum.ON_GAME_WINDOW_CLOSE";

    /// <summary>The start-up assets are in.</summary>
    public const string ON_GAME_LOAD_OVER = "CVBusinessNotificationEnum.ON_GAME_LOAD_OVER";

    /// <summary>A <see cref="DCEventArgs"/>: one analytics event.</summary>
    public const string ON_EVENT = "CVBusinessNotificationEnum.ON_EVENT";

    /// <summary>Int slot: a floating red packet was tapped.</summary>
    public const string REWARD_FLOAT = "CVBusinessNotificationEnum.REWARD_FLOAT";

    /// <summary>3-vector world position: a merge paid red coins.</summary>
    public const string REWARD_COMBINE = "CVBusinessNotificationEnum.REWARD_COMBINE";

    public const string REWARD_LEVEL = "CVBusinessNotificationEnum.REWARD_LEVEL";

    public const string REWARD_RANDOM = "CVBusinessNotificationEnum.REWARD_RANDOM";

    /// <summary>The red car was hit.</summary>
    public const string REWARD_CAR = "CVBusinessNotificationEnum.REWARD_CAR";

    /// <summary>The expired timed red packet was tapped.</summary>
    public const string REWARD_CD = "CVBusinessNotificationEnum.REWARD_CD";

    public const string DC_EVENT = "CVBusinessNotificationEnum.DC_EVENT";

    /// <summary>Text config id: an offer popup is shown.</summary>
    public const string ON_RED_PACKET_OPEN = "CVBusinessNotificationEnum.ON_RED_PACKET_OPEN";

    /// <summary>Text config id: the player closed an offer popup.</summary>
    public const string ON_RED_PACKET_CLOSED = "CVBusinessNotificationEnum.ON_RED_PACKET_CLOSED";

    /// <summary>A <see cref="GetRedPacketRewardArgs"/>: take an offered packet.</summary>
    public const string GET_RED_PACKET_REWARD = "CVBusinessNotificationEnum.GET_RED_PACKET_REWARD";

    /// <summary>A <see cref="RedPacketGotVO"/>: the SDK's payment result (or a failed offer).</summary>
    public const string RED_PACKET_GOT_CALL_BACK = "CVBusinessNotificationEnum.RED_PACKET_GOT_CALL_BACK";

    /// <summary>A <see cref="RedPacketGotVO"/>: the SDK's reward page of a payment closed.</summary>
    public const string REDPACKET_REWARD_CLOSE_CALL_BACK = "CVBusinessNotificationEnum.REDPACKET_REWARD_CLOSE_CALL_BACK";

    /// <summary>Int slot: place a floating red packet.</summary>
    public const string SPAWN_FLOAT_RED_PACKET = "CVBusinessNotificationEnum.SPAWN_FLOAT_RED_PACKET";

    /// <summary>Float seconds: make the timed red packet.</summary>
    public const string SPAWN_CD_RED_PACKET = "CVBusinessNotificationEnum.SPAWN_CD_RED_PACKET";

    /// <summary>Start the WeChat binding.</summary>
    public const string BIND_WECHAT = "CVBusinessNotificationEnum.BIND_WECHAT";

    /// <summary>A <see cref="WeChatVO"/>.</summary>
    public const string BIND_WECHAT_CALLBACK = "CVBusinessNotificationEnum.BIND_WECHAT_CALLBACK";

    /// <summary>A <see cref="WithdrawVO"/>.</summary>
    public const string WITHDRAW_CALLBACK = "CVBusinessNotificationEnum.WITHDRAW_CALLBACK";

    /// <summary>A <see cref="WithdrawRecordVO"/>.</summary>
    public const string WITHDRAW_RECORD_CALLBACK = "CVBusinessNotificationEnum.WITHDRAW_RECORD_CALLBACK";

    /// <summary>Global: a WeChat account is bound.</summary>
    public const string BIND_WECHAT_SUCCESS = "CVBusinessNotificationEnum.BIND_WECHAT_SUCCESS";

    /// <summary>Global: the withdraw red dot changed.</summary>
    public const string WITHDRAW_REDOT_CALLBACK = "CVBusinessNotificationEnum.WITHDRAW_REDOT_CALLBACK";

    /// <summary>Global: the yuan-bao withdraw red dot changed.</summary>
    public const string YUAN_BAO_WITHDRAW_REDOT_CALLBACK = "CVBusinessNotificationEnum.YUAN_BAO_WITHDRAW_REDOT_CALLBACK";

    /// <summary>A <see cref="BeansAddSyncVO"/>.</summary>
    public const string BEANS_ADD_SYNC = "CVBusinessNotificationEnum.BEANS_ADD_SYNC";

    /// <summary>Global, a <see cref="SmashCallbackVO"/>: the piggy-bank smash.</summary>
    public const string SMASH_CALLBACK = "CVBusinessNotificationEnum.SMASH_CALLBACK";

    /// <summary>Global, a <see cref="SmashCallbackVO"/>: the smash reward closed.</summary>
    public const string SMASH_REWARD_CLOSE_CALLBACK = "CVBusinessNotificationEnum.SMASH_REWARD_CLOSE_CALLBACK";

    /// <summary>Global: the cash was read again.</summary>
    public const string REFRESH_RED_COIN_UI = "CVBusinessNotificationEnum.REFRESH_RED_COIN_UI";

    /// <summary>Global, a <see cref="NewRewardGotVO"/>: the newbie red packet.</summary>
    public const string GET_NEW_REWARD_CALLBACK = "CVBusinessNotificationEnum.GET_NEW_REWARD_CALLBACK";

    /// <summary>Int icons: fly red coins from the centre into the cash counter.</summary>
    public const string PLAY_RED_COIN_ANIM = "CVBusinessNotificationEnum.PLAY_RED_COIN_ANIM";

    /// <summary>Global, a <see cref="YuanBaoGotVO"/>.</summary>
    public const string YUAN_BAO_GOT_CALLBACK = "CVBusinessNotificationEnum.YUAN_BAO_GOT_CALLBACK";

    /// <summary>Global, an <see cref="AccountSyncVO"/>: the SDK's balances.</summary>
    public const string ACCOUNT_SYNC_CALLBACK = "CVBusinessNotificationEnum.ACCOUNT_SYNC_CALLBACK";

    /// <summary>Global, a <see cref="RedPacketConfigVO"/>: an offer of the SDK.</summary>
    public const string ShowRedPacketPop = "CVBusinessNotificationEnum.showRedPacketPop";
}
