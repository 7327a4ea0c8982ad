namespace Vellmark.Game.Business;

/// <summary>
/// Names of the business layer's notifications: the SDK's answers as the dispatcher raises them, and
/// the analytics events. Each value is the holder's name, a point and the member's name, except
/// <see cref="ShowRedPacketPop"/>.
/// </summary>
public static class CVBusinessNotificationEnum
{
    public const string AD_VIDEO_OVER = "CVBusinessNotificationEnum.AD_VIDEO_OVER";
    public const string AD_VIDEO_ERROR = "CVBusinessNotificationEnum.AD_VIDEO_ERROR";
    public const string ON_GAME_LOAD_OVER = "CVBusinessNotificationEnum.ON_GAME_LOAD_OVER";
    public const string ON_EVENT = "CVBusinessNotificationEnum.ON_EVENT";
    public const string RED_PACKET_GOT_CALL_BACK = "CVBusinessNotificationEnum.RED_PACKET_GOT_CALL_BACK";
    public const string REDPACKET_REWARD_CLOSE_CALL_BACK = "CVBusinessNotificationEnum.REDPACKET_REWARD_CLOSE_CALL_BACK";
    public const string BIND_WECHAT_CALLBACK = "CVBusinessNotificationEnum.BIND_WECHAT_CALLBACK";
    public const string WITHDRAW_CALLBACK = "CVBusinessNotificationEnum.WITHDRAW_CALLBACK";
    public const string WITHDRAW_RECORD_CALLBACK = "CVBusinessNotificationEnum.WITHDRAW_RECORD_CALLBACK";
    public const string WITHDRAW_REDOT_CALLBACK = "CVBusinessNotificationEnum.WITHDRAW_REDOT_CALLBACK";
    public const string YUAN_BAO_WITHDRAW_REDOT_CALLBACK = "CVBusinessNotificationEnum.YUAN_BAO_WITHDRAW_REDOT_CALLBACK";
    public const string BEANS_ADD_SYNC = "CVBusinessNotificationEnum.BEANS_ADD_SYNC";
    public const string SMASH_CALLBACK = "CVBusinessNotificationEnum.SMASH_CALLBACK";
    public const string SMASH_REWARD_CLOSE_CALLBACK = "CVBusinessNotificationEnum.SMASH_REWARD_CLOSE_CALLBACK";
    public const string GET_NEW_REWARD_CALLBACK = "CVBusinessNotificationEnum.GET_NEW_REWARD_CALLBACK";
    public const string YUAN_BAO_GOT_CALLBACK = "CVBusinessNotificationEnum.YUAN_BAO_GOT_CALLBACK";
    public const string ACCOUNT_SYNC_CALLBACK = "CVBusinessNotificationEnum.ACCOUNT_SYNC_CALLBACK";
    public const string SHOW_REWARD_VIDEO = "CVBusinessNotificationEnum.SHOW_REWARD_VIDEO";
    public const string SHOW_FULL_VIDEO = "CVBusinessNotificationEnum.SHOW_FULL_VIDEO";
    public const string ON_GAME_WINDOW_OPEN = "CVBusinessNotificationEnum.ON_GAME_WINDOW_OPEN";
    public const string ON_GAME_WINDOW_CLOSE = "CVBusinessNotificationEnum.ON_GAME_WINDOW_CLOSE";
    public const string BIND_WECHAT_SUCCESS = "CVBusinessNotificationEnum.BIND_WECHAT_SUCCESS";
    public const string REFRESH_RED_COIN_UI = "CVBusinessNotificationEnum.REFRESH_RED_COIN_UI";
    public const string ShowRedPacketPop = "CVBusinessNotificationEnum.showRedPacketPop";
    public const string REWARD_LEVEL = "CVBusinessNotificationEnum.REWARD_LEVEL";
    public const string BIND_WECHAT = "CVBusinessNotificationEnum.BIND_WECHAT";
}
