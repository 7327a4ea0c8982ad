namespace Vellmark.Game.Play;

/// <summary>The kind of the player's car; the body of "GameAppNotificationEnum.SPAWN_HERO" (none is the normal car).</summary>
public enum HeroCarType
{
    normalCar = 0,
    bombCar = 1,
    doubleCar = 2,
    redCar = 3,
}
