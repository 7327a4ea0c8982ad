using Vellmark.Game.Core;

namespace Vellmark.Game.UI;

/// <summary>
/// A request to open a panel. Sending it fills <see cref="panelVO"/> before the send returns, so the
/// sender can read the new panel's ids (and close it by id) at once.
/// </summary>
public class BasePanelArguments
{
    public string panelName;

    /// <summary>The description made for this request when it was sent.</summary>
    public BasePanelVO? panelVO;

    /// <summary>Runs when the panel has finished closing.</summary>
    public CommonCallback? closeCallback;

    /// <summary>Runs when the panel has finished its entry.</summary>
    public CommonCallback? refreshFinishedCallback;

    public BasePanelArguments(string panelName)
    {
        ArgumentNullException.ThrowIfNull(panelName);
        this.panelName = panelName;
    }

    /// <summary>Assets the panel needs besides its template.</summary>
    public virtual List<string> getExtraAssetPaths() => [];

    /// <summary>The panel's own atlas, when the asset-name table has one (entry g_Atlas_P_PAtlas); a new list.</summary>
    protected List<string> getPanelAtlasPaths()
    {
        var paths = new List<string>();
        string? atlas = GlobalAssetName.getPathByName("g_Atlas_" + panelName + "_" + panelName + "Atlas");
        if (atlas != null) paths.Add(atlas);
        return paths;
    }
}
