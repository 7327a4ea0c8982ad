using Vellmark.Engine.Core;

namespace Vellmark.Engine.UI;

/// <summary>
/// Lays its children out in cells of <see cref="CellWidth"/> × <see cref="CellHeight"/>, the first at
/// (0, 0), in child order: rows go right and lines go down (or the other way round). With
/// <see cref="MaxPerLine"/> 0 everything goes in one line. Inactive children are skipped when
/// <see cref="HideInactive"/>, and children being destroyed always; z is kept.
/// </summary>
public sealed class UIGrid : Behaviour
{
    public UIGridArrangement Arrangement = UIGridArrangement.Horizontal;

    public float CellWidth = 200f;

    public float CellHeight = 200f;

    public int MaxPerLine;

    public bool HideInactive = true;

    /// <summary>Set to lay out again in this frame's late calls.</summary>
    public bool RepositionNow;

    public void Reposition()
    {
        RepositionNow = false;
        int index = 0;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform child = Transform.GetChild(i);
            GameObject go = child.GameObject;
            if (go.IsDestroyPending || (HideInactive && !go.ActiveSelf)) continue;
            int line = MaxPerLine > 0 ? index / MaxPerLine : 0;
            int cell = MaxPerLine > 0 ? index % MaxPerLine : index;
            float x = Arrangement == UIGridArrangement.Horizontal ? cell * CellWidth : line * CellWidth;
            float y = Arrangement == UIGridArrangement.Horizontal ? -line * CellHeight : -cell * CellHeight;
            child.LocalPosition = new System.Numerics.Vector3(x, y, child.LocalPosition.Z);
            index++;
        }
    }

    protected internal override void Start() => Reposition();

    protected internal override void LateUpdate()
    {
        if (RepositionNow) Reposition();
    }
}
