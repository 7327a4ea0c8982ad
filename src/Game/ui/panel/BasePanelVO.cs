using System.Globalization;
using Vellmark.Game.Core;

namespace Vellmark.Game.UI;

/// <summary>
/// The static description of a panel: its names, its template and the assets to load before it is
/// built, how it loads and shows, and the ids that tie its family together. The ids exist from the
/// moment the description is made, before anything is loaded; every description gets its own.
/// Each description names its template path itself, so panels whose folders do not follow their
/// names still find their templates.
/// </summary>
public abstract class BasePanelVO
{
    public const string LOADING_PROCESS_TYPE_TIP = "tip";

    private static int _lastNumber;

    public string panelName;

    public string panelId = "";

    /// <summary>The asset path of the panel's template; empty for a panel without one (which cannot open).</summary>
    public string classPath;

    public string mediatorId = "";

    public string mediatorName;

    public string panelProxyName;

    public string panelProxyId = "";

    /// <summary>The assets loaded before the panel is built: the template first, then any extra assets.</summary>
    public List<string> templetNames;

    public LoadingFlag loadingFlag = new() { GC = false, loadingProcessType = LOADING_PROCESS_TYPE_TIP, holdProcess = false };

    public ShowFlag showFlag = new();

    /// <summary>Keep the template's own depths instead of stacking above the open panels (the overlays).</summary>
    public bool isDepthCustomized;

    public bool isShownInAnim = true;

    protected BasePanelVO(string panelName, string classPath)
    {
        ArgumentNullException.ThrowIfNull(panelName);
        this.panelName = panelName;
        this.classPath = classPath ?? "";
        mediatorName = panelName + "Mediator";
        templetNames = this.classPath.Length == 0 ? [] : [this.classPath];
        panelProxyName = panelName + "Proxy";
        initIds();
    }

    /// <summary>Numbers the family with a number no other description of this run has.</summary>
    public void initIds()
    {
        string n = Interlocked.Increment(ref _lastNumber).ToString(CultureInfo.InvariantCulture);
        panelId = panelName + n;
        mediatorId = mediatorName + n;
        panelProxyId = panelProxyName + n;
    }

    /// <summary>Appends the request's extra asset paths to the assets loaded before the panel is built.</summary>
    public void loadExtraAssets(List<string>? paths)
    {
        if (paths != null) templetNames.AddRange(paths);
    }
}
