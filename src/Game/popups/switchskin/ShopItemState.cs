namespace Vellmark.Game.Popups;

/// <summary>A skin tile's state; only owned-and-in-use, owned and not owned occur.</summary>
public enum ShopItemState
{
    BOUGHT_SELECTED = 1,
    BOUGHT_NORMAL = 2,
    UNBOUGHT_UNLOCKED = 3,
    UNBOUGHT_NEAREST_LOCKED = 4,
    UNBOUGHT_UNKNOW = 5,
}
