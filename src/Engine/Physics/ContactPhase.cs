/*
 * Numeric order matters: HandlerCache uses these values as list indexes and bits.
 */
namespace Vellmark.Engine.Physics;

internal enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}
