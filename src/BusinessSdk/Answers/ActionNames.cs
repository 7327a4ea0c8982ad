/*
 * Gives the text that goes into the "action" field of the message AnswerQueue.TakeDue builds, next
 * to its "jsonData" record. The game tells answers apart by this text, so the uneven spellings
 * (wxbind, withdraw_redot, userlevel) belong to the protocol and must stay as they are.
 * AnswerQueue.EnqueueLatest also compares these strings: a waiting push has its data replaced when
 * the action text is equal.
 */
namespace Vellmark.BusinessSdk.Answers;

/// <summary>The action names of the answers the game's callback object understands.</summary>
public static class ActionNames
{
    public const string RedPacketConfig = "redpacket_config";
    public const string RedPacketGot = "redpacket_got";
    public const string RedPacketRewardClose = "redpacket_reward_close";
    public const string AdOver = "ad_over";
    public const string AdError = "ad_error";
    public const string Toast = "toast";
    public const string Withdraw = "withdraw";
    public const string WithdrawRecord = "withdraw_record";
    public const string WxBind = "wxbind";
    public const string WithdrawRedDot = "withdraw_redot";
    public const string Smash = "smash";
    public const string SmashRewardClose = "smash_reward_close";
    public const string NewRewardGot = "new_reward_got";
    public const string SyncAmount = "sync_amount";
    public const string DailyUpdate = "daily_update";
    public const string LevelUpdate = "level_update";
    public const string UserLevel = "userlevel";
    public const string LuckyResult = "lucky_result";
    public const string SyntheticCount = "synthetic_count";
    public const string RefreshHome = "refresh_home";
    public const string WithdrawUpdate = "withdraw_update";
}
