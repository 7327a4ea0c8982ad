using System.Numerics;
using Vellmark.Engine.Core;

namespace Vellmark.Engine.UI;

/// <summary>
/// Lays its children out by the size of their widgets: <see cref="Columns"/> to a row (0: one row),
/// each column as wide as its widest child and each row as tall as its tallest, with
/// <see cref="Padding"/> around every child. The first cell's top left corner is the table's origin.
/// Inactive children are skipped when <see cref="HideInactive"/>, and children being destroyed always.
/// </summary>
public sealed class UITable : Behaviour
{
    public int Columns;

    public UITableDirection Direction = UITableDirection.Down;

    public Vector2 Padding;

    public bool HideInactive = true;

    /// <summary>Set to lay out again in this frame's late calls.</summary>
    public bool RepositionNow;

    private readonly List<Cell> _cells = [];
    private readonly List<float> _columnWidths = [];
    private readonly List<float> _rowHeights = [];

    public void Reposition()
    {
        RepositionNow = false;
        _cells.Clear();
        _columnWidths.Clear();
        _rowHeights.Clear();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform child = Transform.GetChild(i);
            GameObject go = child.GameObject;
            if (go.IsDestroyPending || (HideInactive && !go.ActiveSelf)) continue;
            UIBounds.Calculate(Transform, child, !HideInactive, includeContentItself: true, out Vector2 min, out Vector2 max);
            Vector3 at = child.LocalPosition;
            // Bounds relative to the child's own position, in the table's space.
            var cell = new Cell(child, min - new Vector2(at.X, at.Y), max - new Vector2(at.X, at.Y));
            int index = _cells.Count;
            int column = Columns > 0 ? index % Columns : index;
            int row = Columns > 0 ? index / Columns : 0;
            while (_columnWidths.Count <= column) _columnWidths.Add(0);
            while (_rowHeights.Count <= row) _rowHeights.Add(0);
            _columnWidths[column] = MathF.Max(_columnWidths[column], cell.Max.X - cell.Min.X);
            _rowHeights[row] = MathF.Max(_rowHeights[row], cell.Max.Y - cell.Min.Y);
            _cells.Add(cell);
        }

        float y = 0;
        for (int row = 0, index = 0; row < _rowHeights.Count; row++)
        {
            float x = 0;
            for (int column = 0; column < _columnWidths.Count && index < _cells.Count; column++, index++)
            {
                Cell cell = _cells[index];
                float left = x + Padding.X;
                float px = left - cell.Min.X;
                float py = Direction == UITableDirection.Down ? -(y + Padding.Y) - cell.Max.Y : y + Padding.Y - cell.Min.Y;
                cell.Child.LocalPosition = new Vector3(px, py, cell.Child.LocalPosition.Z);
                x += _columnWidths[column] + Padding.X * 2;
            }
            y += _rowHeights[row] + Padding.Y * 2;
        }
        _cells.Clear();
    }

    protected internal override void Start() => Reposition();

    protected internal override void LateUpdate()
    {
        if (RepositionNow) Reposition();
    }

    private readonly record struct Cell(Transform Child, Vector2 Min, Vector2 Max);
}
