using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;

namespace Vellmark.Game.Play;

/// <summary>A building of several bodies that can be frozen or let go together.</summary>
public sealed class MapBuilding : Behaviour
{
    public List<GameObject> parts = [];

    public void setKinematic(bool flag)
    {
        foreach (GameObject part in parts)
        {
            Rigidbody? body = part.GetComponent<Rigidbody>();
            if (body != null) body.IsKinematic = flag;
        }
    }
}
