using System.Numerics;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.Core;

namespace Vellmark.Game.Business;

/// <summary>How a collection car is drawn: its picture at its own size, white once collected and a black silhouette before.</summary>
public static class GildcarCarPicture
{
    public const float ROW_SCALE = 0.6f;
    public const float CLOSE_UP_SCALE = 2f;

    public static void show(UITexture? tex, GildcarListItemVO car, float scale)
    {
        if (tex == null) return;
        // A missing picture leaves the widget empty; the asset lookup logs it.
        tex.MainTexture = UIAssetsManager.Instance.getAsset(car.TexturePath) as Texture2D;
        tex.Color = car.IsUnlock ? Color.White : Color.Black;
        tex.MakePixelPerfect();
        tex.Transform.LocalScale = new Vector3(scale, scale, scale);
    }
}
