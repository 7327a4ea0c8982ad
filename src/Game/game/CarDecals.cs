using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Play;

/// <summary>
/// The bonnet and boot numbers painted on a car read for a viewer in front of it; while the car faces
/// away from the camera (its nose down the board) the plates that read from behind are laid over them,
/// so the player never sees a number upside down.
/// </summary>
public sealed class CarDecals : Behaviour
{
    public const string DECALS_BEHIND = "car_decals_behind";

    private GameObject? behind;
    private bool facingAway;

    protected override void Start()
    {
        behind = Transform.FindScenelet(DECALS_BEHIND);
        facingAway = !FacesAway(Transform.Forward);
        Update();
    }

    /// <summary>The camera looks down the board (+z): a car whose nose points that way shows the camera its tail.</summary>
    public static bool FacesAway(Vector3 forward) => forward.Z > 0;

    protected override void Update()
    {
        if (behind == null) return;
        bool away = FacesAway(Transform.Forward);
        if (away == facingAway) return;
        facingAway = away;
        behind.SetActive(away);
    }
}
