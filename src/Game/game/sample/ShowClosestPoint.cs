using System.Numerics;
using Vellmark.Engine.Core;

namespace Vellmark.Game.Play;

/// <summary>Marks a point and its collider's nearest point in the editor's guide drawing; nothing in the game.</summary>
public sealed class ShowClosestPoint : Behaviour
{
    public Vector3 location;
}
