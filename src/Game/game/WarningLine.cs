/*
 * Adds up the physics time that enemy-named cars spend in this trigger and shows the current
 * level's dead line once the sum passes SHOW_TIME.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;
using Vellmark.Game.Core;

namespace Vellmark.Game.Play;

/// <summary>A car that stays on the warning line for more than 1 s shows the dead line.</summary>
public sealed class WarningLine : Behaviour, ITriggerEnterHandler, ITriggerStayHandler
{
    public const float SHOW_TIME = 1f;

    /// <summary>
    /// One sum for the whole line, not one for each car.
    /// </summary>
    public float stayWarmingTime;

    public void OnTriggerEnter(Collider other)
    {
        // A newly entering car restarts the count, unless the dead line is already showing.
        if (isCar(other) && !DeadLine.IsShow) stayWarmingTime = 0;
    }

    public void OnTriggerStay(Collider other)
    {
        if (!isCar(other) || UserInfo.Instance.IsDead) return;
        stayWarmingTime += GameObject.Scene.Clock.FixedDeltaTime;
        // Strictly greater, so exactly 1 s is not enough.
        if (stayWarmingTime > SHOW_TIME) Vellmark.Instance.gameScene?.getCurSingleLevel()?.deadline?.ShowHideDeadline(true);
    }

    private static bool isCar(Collider other) => other.GameObject.Name.Contains("enemy", StringComparison.Ordinal);
}
