using Vellmark.Engine.Physics;

namespace Vellmark.Game.Play;

/// <summary>The wheels of one axle and whether it drives and steers. The physics has no wheel colliders; these are plain colliders.</summary>
public sealed class AxleInfo
{
    public Collider? leftWheel;
    public Collider? rightWheel;
    public Collider? rearLeftWheel;
    public Collider? rearRightWheel;
    public bool motor;
    public bool steering;
}
