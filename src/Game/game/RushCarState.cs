/*
 * Phases of RushCar; a new car starts at waiting, value zero.
 */
namespace Vellmark.Game.Play;

public enum RushCarState
{
    waiting = 0,
    running = 1,
    stop = 2,
}
