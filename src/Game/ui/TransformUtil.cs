using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;
using Vellmark.Engine.Rendering;
using Vellmark.Engine.UI;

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

    /// <summary>A screen point (pixels, with a depth along the view) in world space through the main camera; unchanged, with an error, without one.</summary>
    public static Vector3 screenPosToWorldPos(Vector3 value)
    {
        Camera? camera = Camera.Main();
        if (camera != null) return camera.ScreenToWorldPoint(value);
        Log.Error("No main camera to place the screen point {0}", value);
        return value;
    }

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

    /// <summary>Destroys the rigid bodies, box colliders and mesh colliders of the object and its descendants.</summary>
    public static void deleteRigidBodyAndCollider(GameObject obj)
    {
        EngineObject.Destroy(obj.GetComponent<Rigidbody>());
        EngineObject.Destroy(obj.GetComponent<BoxCollider>());
        EngineObject.Destroy(obj.GetComponent<MeshCollider>());
        foreach (Transform child in obj.Transform.Children) deleteRigidBodyAndCollider(child.GameObject);
    }

    /// <summary>Every collider of the object and its descendants once: the object's own first, then each child's subtree in child order.</summary>
    public static List<Collider> getAllColliders(GameObject obj) => obj.GetComponentsInChildren<Collider>(includeInactive: true);

    /// <summary>
    /// (x, y, width, height) of a UI texture: its size, and the screen point (pixels, from the top left)
    /// of its lower-left corner through the UI camera. The corner is its local position less half its
    /// size (each half truncated), taken from its parent's space to the world.
    /// </summary>
    public static Vector4 getTexInfoInScreen(UITexture tex)
    {
        int w = tex.Width;
        int h = tex.Height;
        Vector3 local = tex.Transform.LocalPosition;
        var corner = new Vector3(local.X - w / 2, local.Y - h / 2, 0);
        Vector3 world = tex.Transform.Parent?.TransformPoint(corner) ?? corner;
        UIRoot? camera = ShortcutUtil.getWexelCamera();
        Vector3 screen = camera?.WorldToScreenPoint(world) ?? Vector3.Zero;
        return new Vector4(screen.X, screen.Y, w, h);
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
