using Vellmark.BusinessSdk.Answers;
using Vellmark.BusinessSdk.Settings;
using Vellmark.BusinessSdk.State;
using Vellmark.Engine.Core;

namespace Vellmark.BusinessSdk.Services;

/// <summary>
/// Red-packet offers and their payment. Asked-for offers (timed, floating, red car, new user) and the
/// unasked ones (every so many merges, the first day's new-user packet) are kept by config id; each
/// is paid at most once.
/// </summary>
internal sealed class RedPackets(SdkContext ctx, Wallet wallet, PiggyBank piggy, Ads ads)
{
    public const int Floating = 1;
    public const int RedCar = 5;
    public const int Timed = 6;
    public const int NewUser = 7;
    public const int Merge = 9;

    /// <summary>The game's result popup shows for 1 s; the piggy-bank share follows once it is gone.</summary>
    public const float RewardCloseDelay = 1.5f;

    /// <summary>Seconds until the timed red packet may be taken.</summary>
    public long TimedCooldownSeconds => Math.Max(0, ctx.State.TimedPacketReadyAt - ctx.NowUnix);

    public int CombineIcons() => (int)ctx.Settings.CombineRewardIcons.Draw(ctx.Random);

    /// <summary>Answers "redpacket_config" with an offer of the source, or a refusal.</summary>
    public void RequestOffer(int source)
    {
        SdkSettings s = ctx.Settings;
        switch (source)
        {
            case Timed when TimedCooldownSeconds > 0:
                Refuse("1001", "倒计时结束后可领取");
                break;
            case Timed:
                SendOffer(NewOffer(Timed, s.TimedPacket.Draw(ctx.Random), type: 3, withVideo: false));
                break;
            case Floating:
                SendOffer(NewOffer(Floating, s.FloatPacket.Draw(ctx.Random), type: 1, withVideo: true));
                break;
            case RedCar:
                SendOffer(NewOffer(RedCar, s.OtherPacket.Draw(ctx.Random), type: 3, withVideo: false));
                break;
            case NewUser when ctx.State.NewUserPacketPaid:
                Refuse("1003", "新人红包已领取");
                break;
            case NewUser:
                SendOffer(OpenOffer(NewUser) ?? NewOffer(NewUser, s.NewUserPacketFen, type: 1, withVideo: false));
                break;
            case Merge when OpenOffer(Merge) is OfferRecord open:
                SendOffer(open);
                break;
            default:
                Refuse("1002", "暂无可领取的红包");
                break;
        }
    }

    /// <summary>Offers the new-user packet unasked, on the first day only and until it is taken.</summary>
    public void OfferNewUserPacket()
    {
        if (!ctx.Settings.NewUserPacketUnasked || ctx.State.NewUserPacketPaid || ctx.ActiveDay != 1) return;
        SendOffer(OpenOffer(NewUser) ?? NewOffer(NewUser, ctx.Settings.NewUserPacketFen, type: 1, withVideo: false));
    }

    /// <summary>Counts one merge; every so many merges (within the day's limit) a merge packet is offered. Returns the merges since the last offer.</summary>
    public int OnMerge()
    {
        SdkState st = ctx.State;
        st.MergesSinceOffer++;
        ctx.MarkDirty();
        DailyCounters daily = ctx.Daily;
        if (st.MergesSinceOffer >= ctx.Settings.MergeOfferEvery && daily.MergeOffers < ctx.Settings.MergeOffersPerDay)
        {
            st.MergesSinceOffer = 0;
            daily.MergeOffers++;
            SendOffer(NewOffer(Merge, ctx.Settings.MergePacket.Draw(ctx.Random), type: 3, withVideo: true));
        }
        return st.MergesSinceOffer;
    }

    /// <summary>Pays an offer, after a video when asked; answers "redpacket_got" once, and on success "redpacket_reward_close" later.</summary>
    public void Take(string? configId, bool withVideo)
    {
        configId ??= "";
        OfferRecord? offer = Offers.Find(o => o.ConfigId == configId);
        if (offer == null)
        {
            Got(AnswerRecords.RedPacketGot(2001, "红包已失效", configId, "", 0, withVideo, 0));
            return;
        }
        if (offer.Status is OfferStatus.Paid or OfferStatus.Paying)
        {
            string msg = offer.Status == OfferStatus.Paid ? "红包已领取" : "红包正在领取";
            Got(AnswerRecords.RedPacketGot(2002, msg, configId, "", 0, withVideo, offer.Source));
            return;
        }
        if (!withVideo)
        {
            Pay(offer, withVideo: false);
            return;
        }
        OfferStatus before = offer.Status;
        offer.Status = OfferStatus.Paying;
        ads.Play("red packet " + configId, watched =>
        {
            if (watched)
            {
                Pay(offer, withVideo: true);
                return;
            }
            offer.Status = before;
            Got(AnswerRecords.RedPacketGot(3001, "视频未看完，未获得奖励", configId, "", 0, withVideo, offer.Source));
        });
    }

    public void Opened(string? configId) => Log.Info("Business SDK red packet {0} shown", configId ?? "null");

    /// <summary>The player closed the offer without taking it; it stays payable today.</summary>
    public void Closed(string? configId)
    {
        OfferRecord? offer = Offers.Find(o => o.ConfigId == configId);
        if (offer is not { Status: OfferStatus.Offered }) return;
        offer.Status = OfferStatus.Closed;
        ctx.MarkDirty();
    }

    public void MergeClosed() => Closed(OpenOffer(Merge)?.ConfigId);

    // Offers lapse with their day, so a new day is started before any of them is looked at.
    private List<OfferRecord> Offers
    {
        get
        {
            ctx.RollIfNeeded();
            return ctx.State.Offers;
        }
    }

    private void Pay(OfferRecord offer, bool withVideo)
    {
        long fen = withVideo ? offer.Fen * ctx.Settings.VideoPacketPercent / 100 : offer.Fen;
        offer.Status = OfferStatus.Paid;
        if (offer.Source == Timed) ctx.State.TimedPacketReadyAt = ctx.NowUnix + ctx.Settings.TimedPacketCooldownSeconds;
        if (offer.Source == NewUser) ctx.State.NewUserPacketPaid = true;
        long piggyFen = piggy.AddShare(fen);
        ctx.MarkDirty();
        wallet.Credit(fen, "red packet " + offer.ConfigId);
        string amount = Yuan.Format(fen);
        long piggyShare = Yuan.ToTenThousandths(piggyFen);
        Got(AnswerRecords.RedPacketGot(0, "领取成功", offer.ConfigId, amount, piggyShare, withVideo, offer.Source));
        ctx.Answers.Enqueue(ActionNames.RedPacketRewardClose,
            AnswerRecords.RedPacketGot(0, "领取成功", offer.ConfigId, amount, piggyShare, withVideo, offer.Source), RewardCloseDelay);
    }

    private OfferRecord NewOffer(int source, long fen, int type, bool withVideo)
    {
        // A new offer of a source replaces the one still waiting, as the game keeps only the latest.
        foreach (OfferRecord o in Offers)
        {
            if (o.Source == source && o.Status == OfferStatus.Offered) o.Status = OfferStatus.Closed;
        }
        var offer = new OfferRecord
        {
            ConfigId = "rp" + ctx.State.NextOfferId++,
            Source = source,
            Fen = fen,
            Type = type,
            WithVideo = withVideo,
            Status = OfferStatus.Offered,
            Day = ctx.Today,
        };
        Offers.Add(offer);
        ctx.MarkDirty();
        return offer;
    }

    private OfferRecord? OpenOffer(int source) =>
        Offers.FindLast(o => o.Source == source && o.Status is OfferStatus.Offered or OfferStatus.Closed);

    private void SendOffer(OfferRecord offer) =>
        ctx.Answers.Enqueue(ActionNames.RedPacketConfig, AnswerRecords.Offer(offer, closeable: offer.Source != NewUser, showRedUi: offer.Source == Merge));

    private void Refuse(string code, string msg) => ctx.Answers.Enqueue(ActionNames.RedPacketConfig, AnswerRecords.OfferRefused(code, msg));

    private void Got(System.Text.Json.Nodes.JsonObject record) => ctx.Answers.Enqueue(ActionNames.RedPacketGot, record);
}
