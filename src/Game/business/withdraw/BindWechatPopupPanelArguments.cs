/*
 * Hands the panel name to the base class and lists the panel's atlas paths as extra assets.
 */
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>Opens BindWechatPopupPanel.</summary>
public sealed class BindWechatPopupPanelArguments() : BasePanelArguments(PANEL_NAME)
{
    public const string PANEL_NAME = "BindWechatPopupPanel";

    public override List<string> getExtraAssetPaths() => getPanelAtlasPaths();
}
