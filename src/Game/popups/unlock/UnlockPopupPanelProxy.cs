using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>The unlock popup's request and whether its video has been asked for.</summary>
public sealed class UnlockPopupPanelProxy(string proxyName) : BasePanelProxy(proxyName)
{
    public UnlockPopupPanelArguments? arguments;

    /// <summary>A video for this popup's offer is playing; more taps ask for nothing.</summary>
    public bool videoPending;

    public void setArguments(UnlockPopupPanelArguments? request) => arguments = request;

    public UnlockOffer? offer => arguments == null ? null : UnlockOffer.of(arguments);
}
