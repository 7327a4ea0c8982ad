/*
 * Holds two points as plain data and does no work itself.
 */
using System.Numerics;
using Vellmark.Engine.Core;

namespace Vellmark.Game.Play;

public sealed class Line : Behaviour
{
    public Vector3 p0;

    public Vector3 p1;
}
