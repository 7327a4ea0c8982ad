using System.Numerics;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>
/// A small copy of a car's picture flying from the screen's centre to the main screen's collection
/// entry "c2_gildcar", then gone. Without the main screen or its entry there is no fly.
/// </summary>
public static class GildcarFly
{
    public const string ENTRY = "c2_gildcar";
    public const float DURATION = 1.2f;

    /// <summary>Starts the fly of <paramref name="picture"/>; returns the flying copy, or none when it is skipped.</summary>
    public static GameObject? fly(Texture2D? picture)
    {
        BasePanel? main = PanelManager.Instance.getPanel(MainPanelArguments.PANEL_NAME);
        Transform? entry = main == null ? null : main.resourceTrans.FindDeep(ENTRY);
        if (main == null || entry == null)
        {
            Log.Info("Gildcar fly skipped: no main screen or no {0}", ENTRY);
            return null;
        }
        if (UIAssetsManager.Instance.getAsset(GlobalAssetName.g_Common_Icons_Car) is not Template template)
        {
            Log.Error("Gildcar fly skipped: no template {0}", GlobalAssetName.g_Common_Icons_Car);
            return null;
        }
        GameObject copy = main.resource.Scene.Instantiate(template.Root, main.resourceTrans);
        copy.Transform.LocalPosition = Vector3.Zero;
        if (copy.GetComponentInChildren<UITexture>() is { } tex)
        {
            tex.MainTexture = picture;
            tex.MakePixelPerfect();
            tex.Transform.LocalScale = new Vector3(GildcarCarPicture.ROW_SCALE, GildcarCarPicture.ROW_SCALE, GildcarCarPicture.ROW_SCALE);
        }
        Vector3 target = main.resourceTrans.InverseTransformPoint(entry.Position);
        AnimUtil.moveObj(copy.Transform, new Vector2(target.X, target.Y), DURATION, () => EngineObject.Destroy(copy));
        return copy;
    }
}
