using Vellmark.Game.Play;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>
/// Opens the unlock-by-video popup: one bomb car, one double car (tested in that order), else the
/// skin of <see cref="unlockTableVO"/>. The skin is carried as its row and kind, which outlive the
/// switch popup's tile that offered it.
/// </summary>
public sealed class UnlockPopupPanelArguments() : BasePanelArguments(PANEL_NAME)
{
    public const string PANEL_NAME = "UnlockPopupPanel";

    public bool IsBombCar;

    public bool IsDoubleCar;

    /// <summary>The offered skin's unlock-table row.</summary>
    public UnlockTableVO? unlockTableVO;

    /// <summary>The offered skin is a car skin (else a scene skin).</summary>
    public bool isCar;

    public override List<string> getExtraAssetPaths()
    {
        List<string> paths = getPanelAtlasPaths();
        if (!IsBombCar && !IsDoubleCar && unlockTableVO != null) paths.Add(SkinIcons.bigIcon(unlockTableVO));
        return paths;
    }
}
