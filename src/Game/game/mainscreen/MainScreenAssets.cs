using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Game.Core;

namespace Vellmark.Game.Play;

/// <summary>The main screen's loaded assets: copies of its small templates and its pictures, none (with an error log) when missing.</summary>
public static class MainScreenAssets
{
    /// <summary>A copy of the template under <paramref name="parent"/>, at its template pose.</summary>
    public static GameObject? instantiate(string templatePath, Transform parent)
    {
        if (UIAssetsManager.Instance.getAsset(templatePath) is not Template template)
        {
            Log.Error("Main screen: no template {0}", templatePath);
            return null;
        }
        return parent.GameObject.Scene.Instantiate(template.Root, parent);
    }

    public static Sprite? sprite(string path) => asset<Sprite>(path);

    public static Texture2D? texture(string path) => asset<Texture2D>(path);

    private static T? asset<T>(string path) where T : Asset
    {
        if (UIAssetsManager.Instance.getAsset(path) is T found) return found;
        Log.Error("Main screen: no {0} {1}", typeof(T).Name, path);
        return null;
    }
}
