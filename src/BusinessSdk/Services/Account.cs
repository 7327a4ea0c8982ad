/*
 * Builds the account's JSON text and a list of invented withdrawal notices from the shared
 * context. Nothing is cached here, so a WeChat binding shows on the next read. Making notices
 * advances the context's random source, which shifts later draws of a seeded run.
 */
using System.Text.Json.Nodes;
using Vellmark.BusinessSdk.Answers;

namespace Vellmark.BusinessSdk.Services;

/// <summary>The player's account as the user centre shows it, and the sample withdrawal notices of the marquee.</summary>
internal sealed class Account(SdkContext ctx)
{
    private static readonly string[] NoticeSurnames = ["王", "李", "张", "刘", "陈", "杨", "赵", "黄", "周", "吴"];

    public string UserId => ctx.State.UserId;

    /// <summary>
    /// Without a WeChat binding the name is 游客 plus the id's last four characters: "u123456" gives
    /// 游客3456. Math.Max keeps the start at 0 for a shorter id.
    /// </summary>
    public string UserName => ctx.State.WeChatBound ? ctx.State.WeChatName : "游客" + UserId[Math.Max(0, UserId.Length - 4)..];

    /// <summary>{"userId","wx_uname","wx_uavatar","app_ver"}.</summary>
    public string UserInfoText() => AnswerRecords.Text(new JsonObject
    {
        ["userId"] = UserId,
        ["wx_uname"] = ctx.State.WeChatBound ? ctx.State.WeChatName : "",
        ["wx_uavatar"] = "",
        ["app_ver"] = ctx.Settings.AppVersion,
    });

    /// <summary>{"noticeInfos":[{"name","amount"}]}: made-up withdrawals of other players, drawn afresh each time.</summary>
    public string NoticeListText()
    {
        var infos = new JsonArray();
        var amounts = ctx.Settings.WithdrawAmounts;
        // An empty amount list yields an empty array, as the pick below would have nothing to
        // index.
        for (int i = 0; i < ctx.Settings.NoticeCount && amounts.Count > 0; i++)
        {
            string name = NoticeSurnames[ctx.Random.Next(NoticeSurnames.Length)] + "**" + ctx.Random.Next(10, 100).ToString(System.Globalization.CultureInfo.InvariantCulture);
            long fen = amounts[ctx.Random.Next(amounts.Count)].Fen;
            infos.Add(new JsonObject { ["name"] = name, ["amount"] = Yuan.Format(fen) + "元" });
        }
        return AnswerRecords.Text(new JsonObject { ["noticeInfos"] = infos });
    }
}
