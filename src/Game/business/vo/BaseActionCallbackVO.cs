namespace Vellmark.Game.Business;

/// <summary>Base of the SDK records that may carry the name of the answer they came with.</summary>
public class BaseActionCallbackVO
{
    private string action = "";

    /// <summary>The answer's action name; the dispatcher sets it on ad answers. Not part of the JSON.</summary>
    public string Action
    {
        get => action;
        set => action = value ?? "";
    }
}
