namespace Vellmark.Game.Business;

/// <summary>The answer "redpacket_config": code "0" when an offer follows in <see cref="config"/>.</summary>
public sealed class RedPacketBaseConfigVO : BaseConfigVO
{
    public RedPacketConfigVO? config;
}
