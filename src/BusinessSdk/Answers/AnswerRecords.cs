/*
 * Builds the JSON bodies that AnswerQueue later wraps under "jsonData" together with an action
 * name. The methods are pure: they keep no state and return a fresh object per call, which matters
 * because a JsonNode can have one parent and the queue attaches the body to its message. Callers
 * choose the builder by answer, since the same key can be text in one record and a number in
 * another. Text turns a node into a string with the same serializer options the queue uses.
 */
using System.Text.Json.Nodes;
using Vellmark.BusinessSdk.State;
using Vellmark.Engine.Json;

namespace Vellmark.BusinessSdk.Answers;

/// <summary>
/// The shapes of the records the game decodes by field name: every key and its JSON kind in one place
/// (codes are text in the offer and draw answers, numbers elsewhere; money shown as yuan text).
/// </summary>
internal static class AnswerRecords
{
    public const string Success = "成功";

    /// <summary>
    /// A new object per call, not a shared one: a JsonObject is mutable, and attaching one to a
    /// second parent throws.
    /// </summary>
    public static JsonObject Empty() => [];

    public static JsonObject CodeMsg(int code, string msg) => new() { ["code"] = code, ["msg"] = msg };

    /// <summary>
    /// The amount is written as the whole number passed in, with no conversion to yuan here.
    /// </summary>
    public static JsonObject Amount(int code, string msg, long amount) => new() { ["code"] = code, ["msg"] = msg, ["amount"] = amount };

    /// <summary>
    /// The refresh flag is true whatever the code, so a refusal carries it too.
    /// </summary>
    public static JsonObject Withdraw(int code, string msg) => new() { ["code"] = code, ["msg"] = msg, ["refresh"] = true };

    public static JsonObject Toast(string msg) => new() { ["msg"] = msg };

    /// <summary>
    /// The code is the text "0" here, so CodeMsg, which writes a number, cannot replace it.
    /// </summary>
    public static JsonObject SyntheticCount() => new() { ["code"] = "0", ["msg"] = Success };

    public static JsonObject OfferRefused(string code, string msg) => new() { ["code"] = code, ["msg"] = msg };

    /// <summary>
    /// The success form of the offer answer: the code is text and the packet sits one level down,
    /// under "config". The value goes through Yuan.ToFloat, whereas the amount in RedPacketGot is
    /// ready-made text.
    /// </summary>
    public static JsonObject Offer(OfferRecord offer, bool closeable, bool showRedUi) => new()
    {
        ["code"] = "0",
        ["msg"] = "",
        ["config"] = new JsonObject
        {
            ["configId"] = offer.ConfigId,
            ["value"] = Yuan.ToFloat(offer.Fen),
            ["realSource"] = offer.Source,
            ["type"] = offer.Type,
            ["closeable"] = closeable,
            ["antiMode"] = false,
            ["hasExtraRewardv2"] = offer.WithVideo,
            ["showRedUI"] = showRedUi,
        },
    };

    /// <summary>A red-packet result; <paramref name="amount"/> is the yuan text, empty on a refusal.</summary>
    public static JsonObject RedPacketGot(int code, string msg, string configId, string amount, long piggy, bool withVideo, int source) => new()
    {
        ["code"] = code,
        ["configId"] = configId,
        ["msg"] = msg,
        ["amount"] = amount,
        ["piggy"] = piggy,
        ["gold"] = 0,
        ["goldAccount"] = 0,
        ["hasExtraRewardv2"] = withVideo,
        ["realSource"] = source,
    };

    public static JsonObject Ad(string adId, string adType, string adSource) => new()
    {
        ["ad_id"] = adId,
        ["ad_type"] = adType,
        ["ad_source"] = adSource,
    };

    /// <summary>
    /// Takes cash in fen and converts it here; the gold amount is a constant 0.
    /// </summary>
    public static JsonObject AccountSync(long cashFen) => new() { ["cashAmount"] = Yuan.ToFloat(cashFen), ["goldAmount"] = 0 };

    public static JsonObject DailyUpdate(string dailyInfo) => new() { ["code"] = 0, ["daily_info"] = dailyInfo, ["msg"] = "" };

    public static JsonObject UserLevel(int level, float progress) => new() { ["lv"] = level, ["procPer"] = progress };

    /// <summary>
    /// Converts nothing: the three amounts arrive as finished text and the code is text as well.
    /// </summary>
    public static JsonObject LuckyResult(string code, string msg, string rewardValue, string targetAmount, string diffAmount, int rewardType, bool showDiffPop) => new()
    {
        ["code"] = code,
        ["msg"] = msg,
        ["rewardValue"] = rewardValue,
        ["targetAmount"] = targetAmount,
        ["diffAmount"] = diffAmount,
        ["rewardType"] = rewardType,
        ["showDiffPop"] = showDiffPop,
    };

    /// <summary>
    /// Keeps the order of the input. With no records, "data" is an empty array rather than null or
    /// a missing key.
    /// </summary>
    public static JsonObject WithdrawRecords(IEnumerable<WithdrawalRecord> records)
    {
        var data = new JsonArray();
        foreach (WithdrawalRecord r in records)
        {
            data.Add(new JsonObject
            {
                ["id"] = r.Id,
                ["date"] = r.Date,
                ["amount"] = Yuan.Format(r.Fen),
                ["status"] = r.Status,
                ["msg"] = r.Msg,
                ["info"] = r.Info,
            });
        }
        return new JsonObject { ["code"] = 0, ["msg"] = "", ["data"] = data };
    }

    /// <summary>The JSON text of a call result.</summary>
    public static string Text(JsonNode node) => node.ToJsonString(JsonRecords.Options);
}
