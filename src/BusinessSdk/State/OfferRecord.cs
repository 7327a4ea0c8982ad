namespace Vellmark.BusinessSdk.State;

/// <summary>One red-packet offer made to the game, by its config id.</summary>
public sealed class OfferRecord
{
    public string ConfigId = "";
    public int Source;
    public long Fen;
    public int Type;
    public bool WithVideo;
    public OfferStatus Status;
    public DateOnly Day;
}
