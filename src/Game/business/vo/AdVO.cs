namespace Vellmark.Game.Business;

/// <summary>The answer to a video request; <see cref="ad_id"/> is the event id of the request.</summary>
public sealed class AdVO : BaseActionCallbackVO
{
    public string ad_id = "";
    public string ad_type = "";
    public string ad_source = "";
}
