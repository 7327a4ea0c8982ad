/*
 * Tutorial steps; during touch, Vellmark.onTouches skips its over-interface check.
 */
namespace Vellmark.Game.Play;

public enum TutorialStep
{
    start = 0,
    touch = 1,
    unlock = 2,
    hide = 3,
}
