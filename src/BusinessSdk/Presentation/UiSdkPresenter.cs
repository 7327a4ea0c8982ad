using Vellmark.BusinessSdk.Pages;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;

namespace Vellmark.BusinessSdk.Presentation;

/// <summary>
/// Draws the stand-in in the window with the engine's UI toolkit: the simulated videos and the SDK's
/// own pages as overlays on a UI root of their own, "SdkOverlay Root", whose layers sit above every
/// panel of the game and take all touches while open. The newest overlay is on top.
/// </summary>
public sealed class UiSdkPresenter : ISdkPresenter
{
    public const string RootName = "SdkOverlay Root";
    public const string AdName = "SdkAd";
    public const string PagePrefix = "SdkPage ";

    /// <summary>Panel depth of the lowest overlay, above the game's loading screen and tips.</summary>
    public const int BaseDepth = 10000;

    /// <summary>Depths each overlay takes (a page's scrolling lines are a panel of their own).</summary>
    public const int DepthStep = 10;

    public const int PageDesignWidth = 720;

    public const int PageDesignHeight = 1280;

    private readonly Scene _scene;
    private readonly OverlayKit _kit = new();
    private UIRoot? _root;

    public UiSdkPresenter(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        _scene = scene;
    }

    /// <summary>The last text the game asked to copy (the desktop build has no system clipboard hook yet).</summary>
    public string Clipboard { get; private set; } = "";

    /// <summary>The overlays' root, made on the first overlay (and again if the scene lost it).</summary>
    public UIRoot Root
    {
        get
        {
            if (EngineObject.Exists(_root)) return _root!;
            // The pages are laid out on a design of their own, two thirds of the game's.
            _root = new GameObject(_scene, RootName).AddComponent<UIRoot>();
            _root.DesignWidth = PageDesignWidth;
            _root.DesignHeight = PageDesignHeight;
            return _root!;
        }
    }

    public void ShowAd(string title, float seconds, Action<bool> onFinished)
    {
        ArgumentNullException.ThrowIfNull(onFinished);
        (GameObject layer, _) = NewLayer(AdName);
        layer.AddComponent<SdkAdView>().Init(_kit, title ?? "", seconds, onFinished);
    }

    public void ShowPage(SdkPage page)
    {
        ArgumentNullException.ThrowIfNull(page);
        if (!page.IsOpen) return;
        (GameObject layer, int depth) = NewLayer(PagePrefix + page.Kind);
        layer.AddComponent<SdkPageView>().Init(_kit, page, depth);
    }

    public void CopyToClipboard(string text) => Clipboard = text ?? "";

    /// <summary>A full-window layer above the overlays already open.</summary>
    private (GameObject Layer, int Depth) NewLayer(string name)
    {
        Transform root = Root.Transform;
        int open = 0;
        for (int i = 0; i < root.ChildCount; i++)
        {
            if (!root.GetChild(i).GameObject.IsDestroyPending) open++;
        }
        int depth = BaseDepth + open * DepthStep;
        GameObject layer = OverlayKit.Node(root, name);
        OverlayKit.Panel(layer, depth);
        return (layer, depth);
    }
}
