using System.Globalization;
using System.Text.Json;
using Vellmark.Engine.Core;
using Vellmark.Engine.Json;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.Popups;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>
/// Receives the business SDK's answers on the scene object "CVSdkCallback": a JSON object with the
/// action name under "action" and its record under "jsonData", in any order. Each answer becomes a
/// notification with its decoded record, a change of the player profile, a light tip or a main-screen
/// refresh. The answers are outside input: text that is not JSON, nests too deep, names no action or
/// an unknown one, or carries a record that does not decode is logged and dropped.
/// </summary>
public sealed class CVSdkCallback : Behaviour
{
    public const string AD_ERROR_TIP = "视频播放失败，请重试！";

    private const string ActionKey = "action";
    private const string DataKey = "jsonData";
    private const string WithdrawRecordLog = " #######  ActionEnum.WITHDRAW_RECORD  ";

    private static readonly JsonDocumentOptions ReadOptions = new()
    {
        MaxDepth = JsonRecords.DefaultMaxDepth,
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>The SDK's message text.</summary>
    public void callback(string jsonCallbackData)
    {
        Log.Debug("onAccessJsonObj: {0}", jsonCallbackData);
        if (string.IsNullOrWhiteSpace(jsonCallbackData))
        {
            drop("empty text");
            return;
        }
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(jsonCallbackData, ReadOptions);
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            // A text with an unpaired surrogate cannot even be read as UTF-8 (an ArgumentException).
            drop("not JSON: " + e.Message);
            return;
        }
        using (document) onAccessJson(document.RootElement);
    }

    /// <summary>Passes a parsed message on only when it is a JSON object.</summary>
    public void onAccessJson(JsonElement jsonObj)
    {
        if (jsonObj.ValueKind == JsonValueKind.Object) onAccessJsonObj(jsonObj);
        else drop("not an object but " + jsonObj.ValueKind);
    }

    /// <summary>The last "action" entry names the answer, the last "jsonData" entry is its data.</summary>
    public void onAccessJsonObj(JsonElement jsonObj)
    {
        JsonElement? actionValue = null;
        JsonElement? data = null;
        foreach (JsonProperty entry in jsonObj.EnumerateObject())
        {
            if (entry.NameEquals(ActionKey)) actionValue = entry.Value;
            else if (entry.NameEquals(DataKey)) data = entry.Value;
        }
        if (actionValue is not { ValueKind: JsonValueKind.String } value || !tryGetString(value, out string action))
        {
            drop("no action name");
            return;
        }
        dispatch(action, data);
    }

    /// <summary>Decodes an ad answer, naming it by its action; none when its data is no ad record.</summary>
    public AdVO? onAdActionResponse(string action, JsonElement? jsonData)
    {
        Log.Info(" action name {0} type : {1} jsr: {2}", action, jsonData?.ValueKind.ToString() ?? "none", textOf(jsonData));
        AdVO? vo = decode<AdVO>(action, jsonData);
        if (vo != null) vo.Action = action;
        Log.Info("");
        return vo;
    }

    public void onAdOver(string action, JsonElement? jsonData)
    {
        AdVO? vo = onAdActionResponse(action, jsonData);
        if (vo != null && tryReadId(vo, out int adId)) ShortcutUtil.sendNotification(CVBusinessNotificationEnum.AD_VIDEO_OVER, adId);
    }

    public void onAdError(string action, JsonElement? jsonData)
    {
        AdVO? vo = onAdActionResponse(action, jsonData);
        if (vo == null) return;
        showTip(AD_ERROR_TIP);
        if (tryReadId(vo, out int adId)) ShortcutUtil.sendNotification(CVBusinessNotificationEnum.AD_VIDEO_ERROR, adId);
    }

    private void dispatch(string action, JsonElement? data)
    {
        switch (action)
        {
            case "redpacket_config":
                onRedPacketConfig(data);
                break;
            case "redpacket_got":
                Log.Debug("redpacket_got {0}", textOf(data));
                send<RedPacketGotVO>(action, data, CVBusinessNotificationEnum.RED_PACKET_GOT_CALL_BACK);
                break;
            case "redpacket_reward_close":
                send<RedPacketGotVO>(action, data, CVBusinessNotificationEnum.REDPACKET_REWARD_CLOSE_CALL_BACK);
                break;
            case "ad_over":
                onAdOver(action, data);
                break;
            case "ad_error":
                onAdError(action, data);
                break;
            case "toast":
                if (decode<ToastVO>(action, data) is { } toast) showTip(toast.msg);
                break;
            case "withdraw":
                send<WithdrawVO>(action, data, CVBusinessNotificationEnum.WITHDRAW_CALLBACK);
                break;
            case "withdraw_record":
                onWithdrawRecord(action, data);
                break;
            case "wxbind":
                send<WeChatVO>(action, data, CVBusinessNotificationEnum.BIND_WECHAT_CALLBACK);
                break;
            case "withdraw_redot":
                UserInfo.Instance.IsWithdrawRedDotVisible = CVBusiness.Instance.isWithdrawRedotShow();
                ShortcutUtil.sendGlobalNotification(CVBusinessNotificationEnum.WITHDRAW_REDOT_CALLBACK);
                break;
            case "withdraw_redot_gold":
                UserInfo.Instance.IsYuanBaoWithdrawRedDotVisible = CVBusiness.Instance.isYuanBaoWithdrawRedotShow();
                ShortcutUtil.sendGlobalNotification(CVBusinessNotificationEnum.YUAN_BAO_WITHDRAW_REDOT_CALLBACK);
                break;
            case "smash":
                send<SmashCallbackVO>(action, data, CVBusinessNotificationEnum.SMASH_CALLBACK, MVCNotificationTypeEnum.global);
                break;
            case "smash_reward_close":
                send<SmashCallbackVO>(action, data, CVBusinessNotificationEnum.SMASH_REWARD_CLOSE_CALLBACK, MVCNotificationTypeEnum.global);
                break;
            case "new_reward_got":
                send<NewRewardGotVO>(action, data, CVBusinessNotificationEnum.GET_NEW_REWARD_CALLBACK, MVCNotificationTypeEnum.global);
                break;
            case "yuanbao_got":
                send<YuanBaoGotVO>(action, data, CVBusinessNotificationEnum.YUAN_BAO_GOT_CALLBACK, MVCNotificationTypeEnum.global);
                break;
            case "sync_amount":
                send<AccountSyncVO>(action, data, CVBusinessNotificationEnum.ACCOUNT_SYNC_CALLBACK, MVCNotificationTypeEnum.global);
                break;
            case "beans_add_sync":
                send<BeansAddSyncVO>(action, data, CVBusinessNotificationEnum.BEANS_ADD_SYNC);
                break;
            case "daily_update":
                if (decode<DailyUpdateVO>(action, data) is { } daily) ShortcutUtil.sendGlobalNotification(MainPanelNotificationEnum.DailyUpdateVO, daily.daily_info);
                break;
            case "level_update":
                onLevelUpdate(action, data);
                break;
            case "userlevel":
                Log.Info("USERLEVEL {0}", textOf(data));
                send<UserLevelConfigVO>(action, data, SettingPopupPanelNotificationEnum.UserLevel, MVCNotificationTypeEnum.global);
                break;
            case "lucky_result":
                Log.Info("Draw {0}", textOf(data));
                send<LuckyResultConfigVO>(action, data, LuckyDrawPopupPanelNotificationEnum.luckDraw, MVCNotificationTypeEnum.global);
                break;
            case "synthetic_count":
                onSyntheticCount();
                break;
            case "refresh_home":
                updateMainUI();
                break;
            case "withdraw_update":
                Log.Info("withdraw_update {0}", textOf(data));
                updateMainUI();
                break;
            default:
                drop("unknown action " + action);
                break;
        }
    }

    /// <summary>An offer (code "0" with its config) opens its popup; anything else is a failure with a non-zero code.</summary>
    private void onRedPacketConfig(JsonElement? data)
    {
        Log.Debug("redpacket_config {0}", textOf(data));
        RedPacketBaseConfigVO? vo = decode<RedPacketBaseConfigVO>("redpacket_config", data);
        if (vo == null) return;
        if (vo.code == "0" && vo.config != null)
        {
            ShortcutUtil.sendGlobalNotification(CVBusinessNotificationEnum.ShowRedPacketPop, vo.config);
            return;
        }
        ShortcutUtil.sendNotification(CVBusinessNotificationEnum.RED_PACKET_GOT_CALL_BACK, new RedPacketGotVO { code = failureCode(vo.code), msg = vo.msg });
    }

    /// <summary>
    /// The code of a failed offer as a number. A code that is not a number, and an offer that says "0"
    /// but carries nothing, are failures too (−1): 0 would read as a paid packet downstream.
    /// </summary>
    private static int failureCode(string code) =>
        int.TryParse(code, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n != 0 ? n : -1;

    private void onWithdrawRecord(string action, JsonElement? data)
    {
        if (data is not { ValueKind: JsonValueKind.Object } obj)
        {
            drop(action + ": its jsonData is not an object");
            return;
        }
        var vo = new WithdrawRecordVO();
        foreach (JsonProperty entry in obj.EnumerateObject())
        {
            if (entry.NameEquals("code"))
            {
                // Anything but a whole number is a failure, never the success code 0.
                vo.code = entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetInt32(out int code) ? code : -1;
            }
            else if (entry.NameEquals("msg"))
            {
                vo.msg = entry.Value.ValueKind == JsonValueKind.String && tryGetString(entry.Value, out string msg) ? msg : entry.Value.GetRawText();
            }
            else if (entry.NameEquals("data"))
            {
                if (entry.Value.ValueKind != JsonValueKind.Array)
                {
                    drop(action + ": its records are not a list");
                    return;
                }
                foreach (JsonElement element in entry.Value.EnumerateArray())
                {
                    SingleWithdrawRecordVO? record = decode<SingleWithdrawRecordVO>(action, element);
                    if (record == null) return;
                    vo.data.Add(record);
                }
            }
        }
        // The records carry account details: only their count goes to the log.
        Log.Info(WithdrawRecordLog + "{0}", vo.data.Count);
        ShortcutUtil.sendNotification(CVBusinessNotificationEnum.WITHDRAW_RECORD_CALLBACK, vo);
    }

    /// <summary>
    /// Takes the SDK's player level. A rise above 1 is a level-up; the first level of a run (the
    /// profile starts at 0, the level is not saved) is where the player stands, not a level-up.
    /// </summary>
    private void onLevelUpdate(string action, JsonElement? data)
    {
        UserLevelConfigVO? vo = decode<UserLevelConfigVO>(action, data);
        if (vo == null) return;
        UserInfo user = UserInfo.Instance;
        int before = user.PlayerLevel;
        user.PlayerLevel = vo.lv;
        user.PlayerLevelProgress = vo.procPer;
        if (before <= 0) user.initPlayerLevel();
        bool levelUp = before > 0 && vo.lv > 1 && vo.lv > before;
        ShortcutUtil.sendGlobalNotification(MainPanelNotificationEnum.PlayerLevelUpdate, levelUp);
    }

    /// <summary>
    /// A 2048 car was made: the close-up of the collection's car just completed (counts 1 to 36), a main
    /// screen refresh, and the 2048 day tasks set to the SDK's count.
    /// </summary>
    private void onSyntheticCount()
    {
        int count = CVBusiSdk.Instance.Get2048Count();
        if (count >= 1 && count <= GildcarGetMoneyPanelVO.GildcarDic.Count)
            ShortcutUtil.showPanel(new GildcarGetMoneyTeXiePopupPanelArguments(new GildcarListItemVO { Index = count - 1 }));
        updateMainUI();
        UserInfo.Instance.LocalSaveData?.NewPeopleRewardSetValue(DayTaskListItemSubTaskType.count2048, count, false);
    }

    private void send<T>(string action, JsonElement? data, string notification, string? type = null) where T : class
    {
        T? vo = decode<T>(action, data);
        if (vo != null) ShortcutUtil.sendNotification(notification, vo, type);
    }

    /// <summary>The record of the data by field name; none, with a log line, when the data is not an object or does not fit.</summary>
    private T? decode<T>(string action, JsonElement? data) where T : class
    {
        if (data is not { ValueKind: JsonValueKind.Object } obj)
        {
            drop(action + ": its jsonData is not an object");
            return null;
        }
        try
        {
            if (JsonRecords.TryDeserialize(obj.GetRawText(), out T? vo)) return vo;
        }
        catch (InvalidOperationException e)
        {
            // Texts with broken escapes (a lone surrogate) fail this way.
            drop(action + ": " + e.Message);
            return null;
        }
        drop(action + ": its jsonData is not a " + typeof(T).Name);
        return null;
    }

    private static bool tryReadId(AdVO vo, out int adId) =>
        int.TryParse(vo.ad_id, NumberStyles.Integer, CultureInfo.InvariantCulture, out adId);

    private static bool tryGetString(JsonElement value, out string text)
    {
        try
        {
            text = value.GetString() ?? "";
            return true;
        }
        catch (InvalidOperationException)
        {
            text = "";
            return false;
        }
    }

    private static string textOf(JsonElement? data) => data?.GetRawText() ?? "";

    private static void showTip(string text) => ShortcutUtil.sendNotification(LightTipPanelNotificationEnum.Show_Light_Tip, text);

    private static void updateMainUI() => ShortcutUtil.sendGlobalNotification(MainPanelNotificationEnum.UPDATE_MAIN_PANEL);

    private static void drop(string reason) => Log.Warning("SDK answer dropped: {0}", reason);
}
