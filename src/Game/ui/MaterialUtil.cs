using Vellmark.Engine.Core;
using Vellmark.Engine.Rendering;
using Vellmark.Engine.UI;

namespace Vellmark.Game.UI;

/// <summary>
/// Materials for widgets; each call makes a new one. The UI renderer draws one of them itself: a
/// sprite or texture given the grey material draws desaturated. It has no lightness or pure-colour
/// pass, so widgets given those draw as before.
/// </summary>
public static class MaterialUtil
{
    public const string GRAY_SHADER = "Unlit/Transparent Gray";
    public const string LIGHTNESS_SHADER = "Unlit/Photoshop Lightness Simulator";
    public const string PURE_COLOR_SHADER = "Unlit/Transparent Pure Color";

    public static Material getWexelGrayMaterial() => new(GRAY_SHADER);

    public static Material getWexelLightnessMaterial()
    {
        var material = new Material(LIGHTNESS_SHADER);
        material.SetFloat("_Brightness", 0.5f);
        return material;
    }

    public static Material getWexelPureColorMaterial(Color _pureColor)
    {
        var material = new Material(PURE_COLOR_SHADER);
        material.SetColor("_PureColor", _pureColor);
        return material;
    }

    /// <summary>Gives a widget a material (none: the plain widget).</summary>
    public static void setWidgetMaterial(UIBasicSprite? widget, Material? material)
    {
        if (widget != null) widget.Grey = material?.ShaderName == GRAY_SHADER;
    }
}
