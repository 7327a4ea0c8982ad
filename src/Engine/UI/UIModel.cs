using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI.Drawing;
using RectangleF = System.Drawing.RectangleF;

namespace Vellmark.Engine.UI;

/// <summary>
/// Shows a 3D object tree inside the interface, drawn at this widget's place in the order (over the
/// widgets below it, under those above it), seen through the interface's own orthographic view: the
/// model appears where it sits in the UI's space. <see cref="Model"/> null shows this object's own tree.
/// </summary>
public sealed class UIModel : UIWidget
{
    public GameObject? Model;

    internal override void Fill(UIDrawList list, in UIDrawContext context)
    {
        GameObject model = Model ?? GameObject;
        if (!EngineObject.Exists(model) || !model.ActiveInHierarchy) return;
        GetLocalRect(out Vector2 min, out Vector2 max);
        Vector2 a = context.ToScreen(min.X, max.Y), b = context.ToScreen(max.X, min.Y);
        Vector2 lo = Vector2.Min(a, b), hi = Vector2.Max(a, b);
        list.AddModel(model, new RectangleF(lo.X, lo.Y, hi.X - lo.X, hi.Y - lo.Y), context.WorldToScreen, context.Tint(Color), context.Clip, context.Soft);
    }
}
