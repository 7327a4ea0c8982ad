using System.Numerics;
using Vellmark.Engine.Core;

namespace Vellmark.Game.UI;

/// <summary>Plain transform and object-tree operations; each walks an object first, then each child with its subtree.</summary>
public static partial class TransformUtil
{
    /// <summary>Local position 0, no rotation, scale 1.</summary>
    public static void standardTrans(Transform trans)
    {
        trans.LocalPosition = Vector3.Zero;
        trans.LocalRotation = Quaternion.Identity;
        trans.LocalScale = Vector3.One;
    }

    public static Vector2 vector3ToVector2(Vector3 value) => new(value.X, value.Y);

    public static Vector3 vector2ToVector3(Vector2 value) => new(value.X, value.Y, 0);

    /// <summary>The named layer on the object and every descendant; an unknown name is logged and changes nothing.</summary>
    public static void setLayerName(GameObject obj, string layerName)
    {
        int layer = obj.Scene.Layers.NameToLayer(layerName);
        if (layer < 0)
        {
            Log.Error("No layer named {0}", layerName);
            return;
        }
        obj.SetLayerRecursively(layer);
    }

    /// <summary>Destroys the object's component of type T when the object exists and has one.</summary>
    public static void SafeDestroy<T>(GameObject? go) where T : Component
    {
        if (!EngineObject.Exists(go)) return;
        T? c = go!.GetComponent<T>();
        if (c != null) EngineObject.Destroy(c);
    }

    /// <summary>Appends every component of type T on the object to the list.</summary>
    public static void tryAddCmp<T>(GameObject go, List<T> list) where T : class => go.GetComponents(list);
}
