/*
 * Type strings that UnlockTableVO compares with exactly, including case.
 */
namespace Vellmark.Game.Play;

public static class UnlockTypeEnum
{
    public const string CAR = "car";
    public const string MAP = "map";
}
