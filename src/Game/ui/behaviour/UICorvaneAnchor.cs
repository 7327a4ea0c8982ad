using System.Numerics;
using Vellmark.Engine.Core;

namespace Vellmark.Game.UI;

/// <summary>Two positions a template keeps for an object.</summary>
public sealed class UICorvaneAnchor : Behaviour
{
    public Vector3 minPos;

    public Vector3 maxPos;
}
