using System.Numerics;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.Input;
using Vellmark.Engine.Mvc;
using Vellmark.Engine.UI;
using Vellmark.Game.Core;
using Vellmark.Game.Tests.Core;
using Vellmark.Game.UI;
using Vellmark.TestSupport;

namespace Vellmark.Game.Tests.UI;

/// <summary>
/// A game-less UI world for panel tests: "UI Root" on the default screen with a scripted pointer, a
/// package of test templates loaded through the real bundle manager and task pool, the hub's facade,
/// the frame timers, and a recorder of the held locks, loading flags and playable sends. Test panel
/// families of this assembly are known to the factory registry by name.
/// </summary>
internal sealed class PanelRig : IDisposable
{
    public const string MaskPath = GlobalAssetName.g_Common_UI_BasePanelMask;
    public const string ScreenPath = "templet/UI/TestScreenPanel/TestScreenPanel";
    public const string PopupPath = "templet/UITest/Popup/TestPopupPanel";
    public const string ListItemPath = "templet/UI/TestListPanel/TestListItem";
    public const string ListPanelPath = "templet/UI/TestListPanel/TestListPanel";
    public const string MissingPath = "templet/UI/NotInThePackage/NotInThePackage";
    public const string UnreadablePath = "templet/UI/UnreadablePanel/UnreadablePanel";

    private readonly TestPackage _package = new();

    public PanelRig()
    {
        GameSingletons.Reset();
        UIUtil.registerAssembly(typeof(PanelRig).Assembly);
        World = new TestWorld();
        UiRoot = new GameObject(Scene, GameInitializer.UI_ROOT).AddComponent<UIRoot>();
        new GameObject(Scene, UIRoot.CameraChildName, UiRoot.Transform);
        Input = new ScriptedInputSource();
        InputState.For(Scene).Source = Input;

        ui = _package.Bundle("ui");
        ui.AddTemplate(MaskPath, Json("BasePanelMask", TestTemplates.Mask));
        ui.AddTemplate(ScreenPath, Json("TestScreenPanel", TestTemplates.Screen));
        ui.AddTemplate(PopupPath, Json("TestPopupPanel", TestTemplates.Popup));
        ui.AddTemplate(ListItemPath, Json("TestListItem", TestTemplates.ListItem));
        ui.AddTemplate(ListPanelPath, Json("TestListPanel", TestTemplates.ListPanel));
        ui.AddTemplate(GlobalAssetName.g_UI_LoadingPanel_LoadingPanel, Json("LoadingPanel", TestTemplates.LoadingPanel));
        ui.AddTemplate(GlobalAssetName.g_UI_LightTipPanel_LightTipPanel, Json("LightTipPanel", TestTemplates.LightTipPanel));
        // Listed in the bundle index, but its bundle file is missing from the package.
        _package.Bundle("unreadable").AddTemplate(UnreadablePath, Json("UnreadablePanel", TestTemplates.Screen));
        _package.MissingFiles.Add("unreadable");
        _package.Write();
        var registry = new ComponentRegistry();
        registry.Register(typeof(UICorvaneButton).Assembly);
        (TestHub hub, _, AssetManager assets) = _package.Start(World, registry);
        Hub = hub;
        Assets = assets;
        UIAssetsManager.Instance.assetManager = assets;
        World.Create<FrameTimersHost>("FrameTimers");
        GameEngine.Instance.Init(hub, null);
        Recorder = new OverlayRecorder();
        Facade.RegisterMediator(Recorder);
    }

    private readonly BundleWriter ui;

    public TestWorld World { get; }

    public Scene Scene => World.Scene;

    public UIRoot UiRoot { get; }

    public ScriptedInputSource Input { get; }

    public TestHub Hub { get; }

    public AssetManager Assets { get; }

    public OverlayRecorder Recorder { get; }

    public Facade Facade => GameEngine.Instance.gameAppFacade!;

    public PanelManager Panels => PanelManager.Instance;

    public static string Json(string name, Action<GameObject> build) => TestPackage.TemplateJson(name, build);

    /// <summary>Loads the paths and holds them, so later requests for them finish at once.</summary>
    public void Preload(params string[] paths) => UIAssetsManager.Instance.cacheAssets([.. paths], "Preload");

    /// <summary>What the global mediator does with a request: a fresh description by class name, its extra assets, then the registry.</summary>
    public T Open<T>(T request) where T : BasePanelArguments
    {
        BasePanelVO vo = UIUtil.createPanelVODynamically(request.panelName + "VO")!;
        vo.loadExtraAssets(request.getExtraAssetPaths());
        request.panelVO = vo;
        Panels.showPanel(vo, request);
        return request;
    }

    public void Run(int frames = 1) => World.RunFrames(frames);

    public void RunFor(float seconds) => Run((int)MathF.Ceiling(seconds / TestWorld.FrameTime - 0.001f));

    public bool RunUntil(Func<bool> condition, int maxFrames = 300) => World.RunUntil(condition, maxFrames);

    public void Tap(Vector2 design)
    {
        Vector2 s = UiRoot.DesignToScreen(design);
        Input.Tap(Scene.Clock.FrameCount + 1, s.X, s.Y);
        Run(2);
    }

    /// <summary>The design point of an object (its origin under the UI root).</summary>
    public Vector2 DesignPoint(GameObject go)
    {
        Vector3 p = UiRoot.Transform.InverseTransformPoint(go.Transform.Position);
        return new Vector2(p.X, p.Y);
    }

    public void Dispose()
    {
        World.Dispose();
        _package.Dispose();
        GameSingletons.Reset();
    }

    /// <summary>Runs the frame timers every frame, as the entry component does.</summary>
    private sealed class FrameTimersHost : Behaviour
    {
        protected override void Update()
        {
            SceneClock clock = GameObject.Scene.Clock;
            FrameUpdateManager.Instance.runByType(FrameUpdateType.UPDATE, clock.DeltaTime, clock.UnscaledDeltaTime);
        }
    }
}
