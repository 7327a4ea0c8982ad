using Vellmark.Engine.Core;
using Vellmark.Engine.Mvc;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>
/// Keeps the skins offered for a video still playing, by video id, and grants them when the business
/// layer reports the video watched ("unlockCarOrScene", its body the video id, or none for every waiting
/// offer). The grant belongs to the offer, not to the popup that made it: a watched video grants its skin
/// once even when the popup was closed meanwhile, and never twice when two popups were open.
/// </summary>
public sealed class SkinOfferMediator() : Mediator(NAME)
{
    public const string NAME = "SkinOfferMediator";

    private readonly Dictionary<int, UnlockOffer> _pending = [];

    public override IReadOnlyList<string> ListNotificationInterests() => [UnlockPopupPanelNotificationEnum.unlockCarOrScene];

    /// <summary>The newest offer for a video id replaces an older one; prop offers are the business layer's own.</summary>
    public void offer(UnlockOffer offer)
    {
        if (offer.isSkin) _pending[offer.videoId] = offer;
    }

    public override void HandleNotification(INotification notification)
    {
        bool granted = notification.Body is int videoId ? grant(videoId) : grantAll();
        if (granted) ShortcutUtil.updateMainUI();
    }

    private bool grant(int videoId)
    {
        if (!_pending.Remove(videoId, out UnlockOffer? offer) || offer.row == null)
        {
            Log.Warning("No skin offer is waiting for video {0}", videoId);
            return false;
        }
        SkinGrant.grant(offer.row, offer.isCar);
        return true;
    }

    private bool grantAll()
    {
        bool any = false;
        foreach (int id in _pending.Keys.ToList()) any |= grant(id);
        return any;
    }
}
