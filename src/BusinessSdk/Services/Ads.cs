/*
 * Decides how a video request ends and reports it through a callback. ShowAd parses the game's
 * request and goes through Play, which other services such as RedPackets call directly. Play
 * settles the outcome from the settings or hands the video to the presenter, and Finish counts the
 * watched ones.
 */
using System.Text.Json.Nodes;
using Vellmark.BusinessSdk.Answers;
using Vellmark.BusinessSdk.Settings;
using Vellmark.Engine.Core;
using Vellmark.Engine.Json;

namespace Vellmark.BusinessSdk.Services;

/// <summary>Simulated videos: watched, abandoned or failed, one at a time.</summary>
internal sealed class Ads(SdkContext ctx)
{
    private bool _playing;

    /// <summary>Plays one video and reports once whether it was watched to the end; a request while one plays fails.</summary>
    public void Play(string title, Action<bool> onFinished)
    {
        // Tested before the instant case, so the fail mode wins even when InstantAds is set.
        if (ctx.Settings.AdMode == AdModes.Fail)
        {
            onFinished(false);
            return;
        }
        // Here the callback runs before Play returns, and _playing is neither read nor set.
        if (ctx.InstantAds || ctx.Settings.AdMode == AdModes.Instant)
        {
            Finish(true, onFinished);
            return;
        }
        if (_playing)
        {
            Log.Warning("Business SDK video {0} asked for while another plays", title);
            onFinished(false);
            return;
        }
        // Set before the presenter is called, which may report back within that very call.
        _playing = true;
        bool reported = false;
        ctx.Presenter.ShowAd(title, ctx.Settings.AdSeconds, watched =>
        {
            // A repeated report would count the video twice and could clear the flag of a later
            // one.
            if (reported) return;
            reported = true;
            // Cleared before Finish so that the callback can start another video.
            _playing = false;
            Finish(watched, onFinished);
        });
    }

    /// <summary>The game's video request {"ad_id","ad_type","ad_source"}: answered "ad_over" or "ad_error" with the same three texts.</summary>
    public void ShowAd(string? request)
    {
        JsonObject? obj = JsonTree.TryParse(request, out JsonNode? node) ? node as JsonObject : null;
        if (obj == null) Log.Warning("Business SDK video request is not a JSON object: {0}", request ?? "null");
        string adId = obj.GetString("ad_id");
        string adType = obj.GetString("ad_type");
        string adSource = obj.GetString("ad_source");
        if (obj == null)
        {
            ctx.Answers.Enqueue(ActionNames.AdError, AnswerRecords.Ad(adId, adType, adSource));
            return;
        }
        Play(adType + " " + adId, watched =>
            ctx.Answers.Enqueue(watched ? ActionNames.AdOver : ActionNames.AdError, AnswerRecords.Ad(adId, adType, adSource)));
    }

    private void Finish(bool watched, Action<bool> onFinished)
    {
        // Counted before the callback, which therefore sees the new total.
        if (watched)
        {
            ctx.Daily.Videos++;
            ctx.MarkDirty();
        }
        onFinished(watched);
    }
}
