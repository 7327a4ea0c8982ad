using Vellmark.Engine.Tweening;

namespace Vellmark.Game.UI;

/// <summary>What the registry knows of one requested panel, from the request to the end of its close.</summary>
internal sealed class PanelRecord(BasePanelVO panelVO, BasePanelArguments? arguments)
{
    public BasePanelVO panelVO { get; } = panelVO;

    public BasePanelArguments? arguments { get; } = arguments;

    public PanelState state { get; set; } = PanelState.Loading;

    public BasePanel? view { get; set; }

    /// <summary>The entry or exit animation under way, whose drop must give the fade lock back.</summary>
    public Sequence? animation { get; set; }
}
