/*
 * Tells two enemy car states apart.
 */
namespace Vellmark.Game.Play;

public enum EnemyCarState
{
    /// <summary>
    /// Zero, so an unassigned field starts here.
    /// </summary>
    normal = 0,
    bezierCurve = 1,
}
