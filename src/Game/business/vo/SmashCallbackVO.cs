namespace Vellmark.Game.Business;

/// <summary>The answers to the piggy-bank smash and the close of its reward.</summary>
public sealed class SmashCallbackVO
{
    public int code;
    public string msg = "";
    public int amount;
}
