using System.Numerics;
using Vellmark.Engine.Core;

namespace Vellmark.Engine.Rendering;

/// <summary>A band of <see cref="Width"/> through the points, turned to face the camera, in one colour, unlit.</summary>
public sealed class LineRenderer : Renderer
{
    public Vector3[] Positions = [];

    public float Width = 0.1f;

    public Color Color = Color.White;

    /// <summary>Points are world positions; otherwise they are local to the object.</summary>
    public bool UseWorldSpace = true;

    public int PositionCount => Positions.Length;

    public void SetPosition(int index, Vector3 position) => Positions[index] = position;

    public void SetPositions(Vector3[] positions) => Positions = (Vector3[])positions.Clone();
}
