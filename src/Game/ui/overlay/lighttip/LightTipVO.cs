using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Tweening;
using Vellmark.Engine.UI;

namespace Vellmark.Game.UI;

/// <summary>One light-tip object: its widgets, its running animation and what it shows.</summary>
public sealed class LightTipVO(GameObject go, UIWidget? widget, UIBasicSprite? tex, UILabel? label)
{
    public GameObject go { get; } = go;

    public Transform trans => go.Transform;

    /// <summary>The tip's root widget, whose alpha fades the whole tip.</summary>
    public UIWidget? widget { get; } = widget;

    /// <summary>The background, child "tex" (a texture or an atlas sprite).</summary>
    public UIBasicSprite? tex { get; } = tex;

    /// <summary>The text, child "label".</summary>
    public UILabel? label { get; } = label;

    public Sequence? sequence;

    public string text = "";

    public Vector3 pos;

    public int maxWidth;
}
