using Vellmark.Engine.Core;
using Vellmark.Engine.Rendering;
using Vellmark.Engine.UI;

namespace Vellmark.Game.UI;

/// <summary>
/// Keeps 3D content shown in the interface just in front of or behind a widget. The renderer has no
/// render queues between widgets: 3D content in the interface is drawn at a <see cref="UIModel"/>'s
/// place in the widget order, so the model that shows this object takes the widget's depth ± 1.
/// Renderers drawn in the world pass always lie under the whole interface and cannot be sorted.
/// </summary>
public abstract class UIRendererSort<TRenderer> : Behaviour where TRenderer : Renderer
{
    public UIWidget? widgetInFrontOfMe;

    public UISortType m_type = UISortType.FRONT;

    public readonly List<TRenderer> renderers = [];

    protected override void Awake() => collectRenderers();

    protected virtual void collectRenderers() => GameObject.GetComponentsInChildren(renderers, includeInactive: true);

    protected override void LateUpdate() => updateByRenderQueue();

    /// <summary>Orders the model that shows this object next to the widget.</summary>
    public void updateByRenderQueue()
    {
        if (widgetInFrontOfMe == null || !EngineObject.Exists(widgetInFrontOfMe)) return;
        UIModel? model = GetComponent<UIModel>() ?? GameObject.GetComponentInParent<UIModel>();
        if (model == null) return;
        model.Depth = widgetInFrontOfMe.Depth + (m_type == UISortType.FRONT ? 1 : -1);
    }
}
