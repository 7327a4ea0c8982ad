using Vellmark.Game.Play;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>A skin tile's unlock-table row.</summary>
public sealed class CarListItemVO(UnlockTableVO metaVO) : BaseListItemVO
{
    public UnlockTableVO metaVO { get; } = metaVO;
}
