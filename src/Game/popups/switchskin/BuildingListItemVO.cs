using Vellmark.Game.Play;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>A scene tile's unlock-table row (the scene list is never filled).</summary>
public sealed class BuildingListItemVO(UnlockTableVO metaVO) : BaseListItemVO
{
    public UnlockTableVO metaVO { get; } = metaVO;
}
