namespace Vellmark.Game.Business;

/// <summary>A request to take an offered red packet, directly or with a video first.</summary>
public sealed class GetRedPacketRewardArgs(string configId, bool playvideo)
{
    private readonly string configId = configId;
    private readonly bool playvideo = playvideo;

    public string ConfigId => configId;

    public bool PlayVideo => playvideo;
}
