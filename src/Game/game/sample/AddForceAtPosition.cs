using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;

namespace Vellmark.Game.Play;

/// <summary>For its first 0.2 s, shoves each listed body away from itself, at its own position (the bodies spin).</summary>
public sealed class AddForceAtPosition : Behaviour
{
    private const float PushTime = 0.2f;

    public Rigidbody? body;

    public List<Rigidbody> bodys = [];

    public float time;

    protected override void FixedUpdate()
    {
        time += GameObject.Scene.Clock.FixedDeltaTime;
        Log.Info(" time : " + time);
        if (time > PushTime) return;
        Vector3 at = Transform.Position;
        foreach (Rigidbody pushed in bodys)
        {
            Vector3 away = pushed.Position - at;
            away = away.LengthSquared() > 1e-12f ? Vector3.Normalize(away) : Vector3.UnitY;
            pushed.AddForceAtPosition(away * (25f + GameObject.Scene.Random.Value * 10f), at);
        }
    }
}
