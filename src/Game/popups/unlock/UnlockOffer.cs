using Vellmark.Game.Play;

namespace Vellmark.Game.Popups;

/// <summary>What an unlock popup offers for a video: a prop (by its video id) or a skin (its row and kind).</summary>
public sealed record UnlockOffer(int videoId, UnlockTableVO? row, bool isCar)
{
    public const int BOMB_CAR_VIDEO = 100005;
    public const int DOUBLE_CAR_VIDEO = 100006;
    public const int CAR_SKIN_VIDEO = 200001;
    public const int SCENE_SKIN_VIDEO = 200002;

    public bool isSkin => row != null;

    /// <summary>The offer of a request: the bomb car first, then the double car, else the skin.</summary>
    public static UnlockOffer of(UnlockPopupPanelArguments request)
    {
        if (request.IsBombCar) return new UnlockOffer(BOMB_CAR_VIDEO, null, false);
        if (request.IsDoubleCar) return new UnlockOffer(DOUBLE_CAR_VIDEO, null, false);
        return new UnlockOffer(request.isCar ? CAR_SKIN_VIDEO : SCENE_SKIN_VIDEO, request.unlockTableVO, request.isCar);
    }
}
