namespace Vellmark.Game.Business;

/// <summary>A text the SDK wants shown as a light tip.</summary>
public sealed class ToastVO
{
    public string msg = "";
}
