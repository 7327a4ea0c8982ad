using Vellmark.Engine.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Tests.UI;

// Families that cannot open: no template path, a template the package lacks, a template that cannot
// be read, no mediator class.

public sealed class NoPathPanelVO() : BasePanelVO("NoPathPanel", "");

public sealed class NoTemplatePanelVO() : BasePanelVO("NoTemplatePanel", PanelRig.MissingPath);

public sealed class UnreadablePanelVO() : BasePanelVO("UnreadablePanel", PanelRig.UnreadablePath);

public sealed class NoMediatorPanelVO() : BasePanelVO("NoMediatorPanel", PanelRig.ScreenPath);

public sealed class NoMediatorPanel(GameObject instance, GameObject? parent) : BasePanel(instance, parent);

public sealed class NoMediatorPanelProxy(string proxyName) : BasePanelProxy(proxyName);
