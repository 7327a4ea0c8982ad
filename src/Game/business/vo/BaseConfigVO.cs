namespace Vellmark.Game.Business;

/// <summary>Base of the SDK answers whose code is a text ("0" for success).</summary>
public class BaseConfigVO
{
    public string code = "";
    public string msg = "";
}
