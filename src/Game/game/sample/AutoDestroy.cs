using Vellmark.Engine.Core;

namespace Vellmark.Game.Play;

/// <summary>Destroys its object on its 600th frame.</summary>
public sealed class AutoDestroy : Behaviour
{
    private const int Lifetime = 600;

    public int count;

    protected override void Update()
    {
        if (++count == Lifetime) Destroy(GameObject);
    }
}
