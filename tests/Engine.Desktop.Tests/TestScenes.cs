/*
 * Builds the parts of a 3D scene that a window test can look at. The methods do not depend on each
 * other: each adds its objects straight to the given scene and returns the components, so a test
 * can adjust them before running. Their heights fit together, as the ground's top and the
 * undersides of the boxes both lie at y = 0.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Rendering;
using Camera = Vellmark.Engine.Rendering.Camera;
using Color = Vellmark.Engine.Core.Color;

namespace Vellmark.Engine.Desktop.Tests;

/// <summary>3D content for window tests: a camera over a ground, a light, and rows of car-sized boxes.</summary>
public static class TestScenes
{
    public static readonly Color Sky = new(0.3f, 0.45f, 0.7f);
    public static readonly Color Ground = new(0.55f, 0.65f, 0.55f);

    public static Camera AddCameraAndLight(Scene scene)
    {
        var cameraObject = new GameObject(scene, "Main Camera");
        cameraObject.Transform.Position = new Vector3(0, 9, -10);
        cameraObject.Transform.LookAt(new Vector3(0, 0, 3));
        var camera = cameraObject.AddComponent<Camera>();
        camera.IsMain = true;
        camera.ClearColor = Sky;
        var light = new GameObject(scene, "Light");
        light.Transform.EulerAngles = new Vector3(50, -30, 0);
        light.AddComponent<Light>();
        return camera;
    }

    public static MeshRenderer AddGround(Scene scene)
    {
        var ground = new GameObject(scene, "Ground");
        // The slab is 1 high and centred at -0.5, which puts its top at 0; in z it runs from 6 -
        // 15 = -9 to 21.
        ground.Transform.Position = new Vector3(0, -0.5f, 6);
        var renderer = ground.AddComponent<MeshRenderer>();
        renderer.Mesh = PrimitiveMeshes.Box(new Vector3(12, 1, 30));
        renderer.CastShadow = false;
        renderer.Material.Color = Ground;
        return renderer;
    }

    /// <summary>Boxes of a car's size in rows of five, each turned a little, coloured from red to blue.</summary>
    public static List<MeshRenderer> AddBoxes(Scene scene, int count)
    {
        var mesh = PrimitiveMeshes.Box(new Vector3(0.9f, 0.5f, 1.5f));
        var boxes = new List<MeshRenderer>();
        for (int i = 0; i < count; i++)
        {
            var box = new GameObject(scene, "Box " + i);
            // Box 7 has column 7 % 5 - 2 = 0 and row 7 / 5 = 1, so it stands at x = 0, z = 2.2,
            // turned by 119 % 60 - 30 = 29 degrees.
            box.Transform.Position = new Vector3((i % 5 - 2) * 1.8f, 0.25f, i / 5 * 2.2f);
            box.Transform.EulerAngles = new Vector3(0, i * 17 % 60 - 30, 0);
            var renderer = box.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            // Max keeps a single box from dividing 0 by 0, which would give NaN; that box gets the
            // red end.
            renderer.Material.Color = Color.Lerp(new Color(0.9f, 0.15f, 0.1f), new Color(0.15f, 0.25f, 0.9f), i / (float)Math.Max(1, count - 1));
            boxes.Add(renderer);
        }
        return boxes;
    }
}
