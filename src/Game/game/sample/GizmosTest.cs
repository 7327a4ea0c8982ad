using Vellmark.Engine.Core;

namespace Vellmark.Game.Play;

/// <summary>Its rays and sphere are editor guide drawing; nothing in the game.</summary>
public sealed class GizmosTest : Behaviour
{
    public float explosionRadius = 5f;
}
