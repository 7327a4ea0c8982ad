/*
 * Picks the registry list a function joins and is run from.
 */
namespace Vellmark.Game.Core;

public enum FrameUpdateType
{
    UPDATE = 0,
    FIXED_UPDATE = 1,
}
