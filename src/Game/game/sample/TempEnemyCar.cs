/*
 * Update redraws the heading by the scene's frame count, so such cars in one scene change on the
 * same frames. Collisions set a flag on this car, which the other car's handler reads to tell
 * whether it was hit before.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;

namespace Vellmark.Game.Play;

/// <summary>Picks a random heading every 60th frame and reports its first contacts with other such cars.</summary>
public sealed class TempEnemyCar : Behaviour, ICollisionEnterHandler
{
    private const int Period = 60;

    public int count;

    public Vector3 dir;

    public bool isHitting;

    protected override void Update()
    {
        if (GameObject.Scene.Clock.FrameCount % Period != 0) return;
        Log.Info(insideUnitSphere().ToString());
        dir = insideUnitSphere();
    }

    public void OnCollisionEnter(Collision collision)
    {
        // Set before the other object is examined, so a collision with anything marks this car,
        // and nothing here clears it.
        isHitting = true;
        TempEnemyCar? other = collision.GameObject.GetComponent<TempEnemyCar>();
        if (other == null) return;
        string name = collision.Collider?.GameObject.Name ?? collision.GameObject.Name;
        Log.Info(" collision : " + name + " " + other.isHitting);
        // When two unmarked cars meet, the handler that runs first still finds the other's flag
        // false and logs the merge; the second finds it true and does not.
        if (!other.isHitting) Log.Info(" merge : " + name + " " + other.isHitting);
    }

    private Vector3 insideUnitSphere()
    {
        GameRandom random = GameObject.Scene.Random;
        while (true)
        {
            var p = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
            // Points in the cube but outside the unit ball are redrawn, which keeps the spread
            // even; about 52% of draws pass.
            if (p.LengthSquared() <= 1f) return p;
        }
    }
}
