using System.Numerics;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.Rendering;
using Vellmark.Game.Core;

namespace Vellmark.Game.UI;

/// <summary>Look-ups and moves on scene objects.</summary>
public static class SceneletExtension
{
    /// <summary>The object at a child name or "a/b" path directly below <paramref name="go"/> (no deep search), or null.</summary>
    public static GameObject? FindScenelet(this GameObject go, string name) => go.Transform.FindScenelet(name);

    public static Component? FindComponentInChildren(this GameObject go, string childName, Type t) =>
        go.Transform.FindComponentInChildren(childName, t);

    public static Component? FindComponentInChildren(this GameObject go, string childName, string typeName) =>
        go.Transform.FindComponentInChildren(childName, typeName);

    /// <summary>World position := (x, y, 0).</summary>
    public static GameObject Move(this GameObject go, Vector2 p) => go.Move(p.X, p.Y);

    public static GameObject Move(this GameObject go, float x, float y)
    {
        go.Transform.Position = new Vector3(x, y, 0);
        return go;
    }

    /// <summary>Local position := (x, y, 0).</summary>
    public static GameObject LocalMove(this GameObject go, Vector2 p) => go.LocalMove(p.X, p.Y);

    public static GameObject LocalMove(this GameObject go, float x, float y)
    {
        go.Transform.LocalPosition = new Vector3(x, y, 0);
        return go;
    }

    /// <summary>Shows the sprite of the path (loaded at once) on the object's sprite renderer; null when it has none.</summary>
    public static GameObject? ReplaceSprite(this GameObject go, string spritePath)
    {
        SpriteRenderer? renderer = go.GetComponent<SpriteRenderer>();
        if (renderer == null) return null;
        renderer.Sprite = GameEngine.Instance.AssetManager?.GetSprite(spritePath);
        return go;
    }

    public static GameObject ReplaceSprite(this GameObject go, Sprite sprite)
    {
        SpriteRenderer? renderer = go.GetComponent<SpriteRenderer>();
        if (renderer != null) renderer.Sprite = sprite;
        return go;
    }

    /// <summary>Shows the whole texture as a new sprite on the object's sprite renderer; null when it has none.</summary>
    public static GameObject? ReplaceTexture2D(this GameObject go, Texture2D tex)
    {
        SpriteRenderer? renderer = go.GetComponent<SpriteRenderer>();
        if (renderer == null) return null;
        renderer.Sprite = new Sprite { Texture = tex, Width = tex.Width, Height = tex.Height };
        return go;
    }
}
