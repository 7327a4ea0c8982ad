/*
 * Walks three tables of the red-packet and ad business: ad id to granted effect, payment result to
 * the screen that answers it, and offer source to popup or payment. Each row clears the recorder,
 * sends one notification and reads the reaction back from what was recorded. Watch and Route turn
 * a recording into a short text that is compared with the row's. The rows of a table share one
 * game and its static pending ids, so each row sets what it depends on and closes the panels it
 * opened before the next one starts.
 */
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.Game.Popups;
using Vellmark.Game.Tests.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Tests.Business;

/// <summary>The ad-id grant table and the payment-result routing table, each walked row by row in one headless game.</summary>
[Collection(GameSingletons.Name)]
public sealed class RedPacketTableTests
{
    private const string Refresh = "refresh";

    [Fact]
    public void AdIdGrantTable_GrantsEachFinishedVideoByItsId_OnceForTheVideoAskedFor()
    {
        (int Id, string Effect)[] rows =
        [
            (100007, ""),
            (100008, ""),
            (100012, ""),
            (100013, ""),
            (99999, ""),
            (CVBusinessMediator.AD_BOMB_CAR, "bomb+1 " + Refresh),
            (CVBusinessMediator.AD_DOUBLE_CAR, "double+1 " + Refresh),
            (CVBusinessMediator.AD_UNLOCK_CAR, "unlock"),
            (CVBusinessMediator.AD_UNLOCK_SCENE, "unlock"),
            (CVBusinessMediator.AD_FAIL_CONTINUE, "continue"),
            (CVBusinessMediator.AD_GIVE_UP, "give up"),
        ];
        using var w = new RedPacketWorld();
        foreach ((int id, string effect) in rows)
        {
            // Watch lists effects in a fixed order, props first and refresh last, so the expected
            // text must keep that order, as in "bomb+1 refresh". Ids without an effect still have
            // to report that their video ended.
            Assert.Equal(effect, Watch(w, id, () => ShortcutUtil.sendNotification(CVBusinessNotificationEnum.SHOW_REWARD_VIDEO, id)));
            // The same answer again, with no video asked for.
            Assert.Equal("", Watch(w, id, () => RedPacketWorld.Feed($$$"""{"action":"ad_over","jsonData":{"ad_id":"{{{id}}}","ad_type":"reward_video","ad_source":"{{{id}}}"}}""")));
        }
    }

    [Fact]
    public void PaymentResultRouting_ChecksForFailureFirst_ThenMatchesThePendingOffer()
    {
        // Pending and PendingMerge are the two static ids before the result arrives, the After
        // columns what must be left of them. A result clears the pending id it names, even when it
        // failed: "a" with code 2002 and id "a" leaves null. A result for another offer leaves it:
        // "a" with code 3001 and id "t" still shows a tip, but "a" stays.
        var rows = new (string? Pending, string? PendingMerge, int Code, string ConfigId, int Source, string Route, string? PendingAfter, string? PendingMergeAfter)[]
        {
            ("a", null, 0, "a", 1, "result", null, null),
            (null, "m", 0, "m", 9, "result", null, null),
            (null, "m", 0, "t", 6, "closing", null, "m"),
            ("a", null, 0, "b", 6, "closing", "a", null),
            (null, null, 0, "x", 6, "closing", null, null),
            (null, null, 0, "g", 10, "gildcar", null, null),
            (null, null, 0, "n", 11, "new-user end", null, null),
            ("a", null, 2002, "a", 1, "tip", null, null),
            (null, "m", 3001, "m", 9, "tip", null, null),
            ("a", null, 3001, "t", 6, "tip", "a", null),
            (null, null, 4001, "", 10, "tip", null, null),
            (null, null, 5001, "", 11, "tip", null, null),
            (null, null, -1, "", 0, "tip", null, null),
        };
        using var w = new RedPacketWorld();
        foreach (var row in rows)
        {
            // Both ids are written on every row, null included, so that nothing left over from the
            // row before can decide the route.
            RedpacketRewardPopupPanelArguments.configId = row.Pending;
            RedpacketRewardPopupPanelArguments.eliminateConfigId = row.PendingMerge;
            w.Recorder.Seen.Clear();
            var result = new RedPacketGotVO { code = row.Code, configId = row.ConfigId, realSource = row.Source, msg = "msg " + row.Code, amount = "0.35" };
            ShortcutUtil.sendNotification(CVBusinessNotificationEnum.RED_PACKET_GOT_CALL_BACK, result);

            string label = $"{row.Pending}/{row.PendingMerge} {row.Code} {row.ConfigId} {row.Source}";
            // Route is read with no frame run since the send, so the routing has to happen inside
            // the sendNotification call. Route only reads the recorder, so calling it again for
            // the message gives the same answer.
            Assert.True(row.Route == Route(w, result), $"{label}: expected {row.Route}, got {Route(w, result)}");
            Assert.Equal(row.PendingAfter, RedpacketRewardPopupPanelArguments.configId);
            Assert.Equal(row.PendingMergeAfter, RedpacketRewardPopupPanelArguments.eliminateConfigId);
            // The requests are copied to a list first, because closing a panel may send
            // notifications of its own while the loop runs.
            foreach (var request in w.Requests<BasePanelArguments>().ToList())
            {
                if (request.panelVO != null) ShortcutUtil.closePanel(request.panelVO.panelId);
            }
            // Gives the closing panels time to go before the next row is judged.
            w.RunFrames(40);
        }
    }

    /// <summary>
    /// Source 1 pays for both types tried. Sources 5, 6 and 42 open the offer popup for type 3 and
    /// pay for the other types tried. Source 9 opens its popup only when showRedUI is set, and
    /// source 8 leads nowhere.
    /// </summary>
    [Fact]
    public void OfferRoutingTable_SendsEachOfferBySourceToItsPopupOrStraightToPayment()
    {
        (int Source, int Type, bool ShowRedUI, string Route)[] rows =
        [
            (1, 1, false, "paid"),
            (1, 3, false, "paid"),
            (5, 3, false, "offer popup"),
            (5, 1, false, "paid"),
            (6, 3, false, "offer popup"),
            (6, 2, false, "paid"),
            (7, 1, false, "new-user popup"),
            (8, 3, false, ""),
            (9, 3, true, "merge popup"),
            (9, 3, false, ""),
            (42, 3, false, "offer popup"),
            (42, 1, false, "paid"),
        ];
        using var w = new RedPacketWorld();
        int n = 0;
        foreach ((int source, int type, bool showRedUI, string route) in rows)
        {
            w.Recorder.Seen.Clear();
            // A fresh id per row ("route0", "route1" and so on) ties a payment answer to its own
            // offer, so a late answer to an earlier row is not counted.
            var offer = new RedPacketConfigVO { configId = "route" + n++, realSource = source, type = type, showRedUI = showRedUI, closeable = true, value = 0.1f };
            ShortcutUtil.sendGlobalNotification(CVBusinessNotificationEnum.ShowRedPacketPop, offer);
            w.RunFrames(3);
            var routes = new List<string>();
            // The stand-in does not know these offers: a payment comes back refused, naming the offer.
            if (w.Named(CVBusinessNotificationEnum.RED_PACKET_GOT_CALL_BACK).Any(r => ((RedPacketGotVO)r.Body!).configId == offer.configId)) routes.Add("paid");
            if (w.Requests<RedPacketPopupPanelArguments>().Any(r => r.configVO == offer)) routes.Add("offer popup");
            if (w.Requests<NewPeopleRedPacketPopupPanelArguments>().Any(r => r.configVO == offer)) routes.Add("new-user popup");
            if (w.Requests<EliminateRedPacketRewardPopupPanelArguments>().Any()) routes.Add("merge popup");
            // All routes found are joined, so an offer that both paid and opened a popup fails its
            // row, just as one that took the wrong route does.
            Assert.True(route == string.Join(" ", routes), $"source {source} type {type} showRedUI {showRedUI}: expected {route}, got {string.Join(" ", routes)}");
            // A merge offer is stored as pending in both of its rows, also in the one where
            // showRedUI is false and no popup opens.
            if (source == 9) Assert.Equal(offer.configId, RedpacketRewardPopupPanelArguments.eliminateConfigId);
            foreach (var request in w.Requests<BasePanelArguments>().ToList())
            {
                if (request.panelVO != null) ShortcutUtil.closePanel(request.panelVO.panelId);
            }
            w.RunFrames(40);
        }
    }

    /// <summary>What a finished video did: the props it granted, the game notifications and the main-screen refresh.</summary>
    private static string Watch(RedPacketWorld w, int id, Action ask)
    {
        UserInfo user = UserInfo.Instance;
        // Props are judged by their growth from these counts, since the user's totals carry over
        // from one row to the next.
        int bombs = user.BombCarCount, doubles = user.DoubleCarCount;
        w.Recorder.Seen.Clear();
        ask();
        w.RunFrames(3);
        var effects = new List<string>();
        // Props granted (giving up a run takes the ones left, which is the run's business, not the video's).
        if (user.BombCarCount > bombs) effects.Add("bomb+" + (user.BombCarCount - bombs).ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (user.DoubleCarCount > doubles) effects.Add("double+" + (user.DoubleCarCount - doubles).ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (w.Named(UnlockPopupPanelNotificationEnum.unlockCarOrScene).Any()) effects.Add("unlock");
        if (w.Named(GameAppNotificationEnum.FAIL_LEVEL_CONTINUE).Any()) effects.Add("continue");
        if (w.Named(GameAppNotificationEnum.FAIL_LEVEL_GIVE_UP).Any()) effects.Add("give up");
        if (w.Named(Vellmark.Game.Play.MainPanelNotificationEnum.UPDATE_MAIN_PANEL).Any()) effects.Add(Refresh);
        // Without this check a row that expects no effect would also pass if the video had never
        // run.
        Assert.True(w.Named(CVBusinessNotificationEnum.AD_VIDEO_OVER).Any(n => (int)n.Body! == id), $"no ad_over came for {id}");
        return string.Join(" ", effects);
    }

    private static string Route(RedPacketWorld w, RedPacketGotVO result)
    {
        var routes = new List<string>();
        if (w.Requests<RedpacketRewardPopupPanelArguments>().Any(r => r.configVO == result)) routes.Add("result");
        if (w.Requests<GildcarGetMoneyDonePopupPanelArguments>().Any(r => r.vo == result)) routes.Add("gildcar");
        if (w.Requests<NewPeopleRewardEndPopupPanelArguments>().Any(r => r.configVO == result)) routes.Add("new-user end");
        // This notification carries nothing that is compared with the result, so the match holds
        // only because the caller cleared the recorder just before sending.
        if (w.Named(CVBusinessNotificationEnum.REFRESH_RED_COIN_UI).Any()) routes.Add("closing");
        if (w.Tips.Contains(result.msg)) routes.Add("tip");
        return string.Join(" ", routes);
    }
}
