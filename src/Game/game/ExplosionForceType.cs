namespace Vellmark.Game.Play;

/// <summary>Which tuning values an explosion uses; any other value counts as <see cref="merge"/>.</summary>
public enum ExplosionForceType
{
    powerUp = 0,
    merge = 1,
    levelBuilding = 2,
    kickAllCars = 3,
    redCar = 4,
}
