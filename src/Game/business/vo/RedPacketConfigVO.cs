namespace Vellmark.Game.Business;

/// <summary>One red-packet offer of the SDK.</summary>
public sealed class RedPacketConfigVO : BaseActionCallbackVO
{
    public string configId = "";

    /// <summary>Yuan.</summary>
    public float value;

    /// <summary>The source that asked for the offer.</summary>
    public int realSource;

    /// <summary>3: the player chooses between taking it directly and with a video.</summary>
    public int type;

    public bool closeable;
    public bool antiMode;

    /// <summary>A floating packet of this offer is taken with a video.</summary>
    public bool hasExtraRewardv2;

    /// <summary>A merge packet of this offer shows its popup.</summary>
    public bool showRedUI;
}
