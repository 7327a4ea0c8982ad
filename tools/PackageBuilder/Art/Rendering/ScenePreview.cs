/*
 * Composes a fixed street scene with MeshRasterizer and returns its RGBA bytes. Render sets the
 * camera, then draws the ground, three road strips with scenery, the start line, the building,
 * nine scattered cars and one car in front. The depth buffer settles what hides what.
 */
using System.Numerics;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;

namespace Vellmark.PackageBuilder.Art.Rendering;

/// <summary>A picture of one scene skin laid out roughly as a level: ground, roads, scenery, building, start line and a few cars.</summary>
internal static class ScenePreview
{
    /// <summary>
    /// Scenery and Cars must not be empty, because their lengths are used as divisors. CarTextures
    /// must cover the random picks as well as index 2.
    /// </summary>
    public sealed record Parts(Mesh Ground, Mesh Road, Mesh Startline, Mesh Building, Mesh[] Scenery, (Mesh Body, Mesh Glass)[] Cars,
        Texture2D RoadTexture, Texture2D StartlineTexture, Texture2D BuildingTexture, Texture2D RockTexture, Texture2D[] CarTextures);

    public static byte[] Render(Parts p, int width, int height)
    {
        var r = new MeshRasterizer(width, height, 2);
        r.LookAt(new Vector3(0, 8.5f, -10.5f), new Vector3(0, 0, 9f), 52);
        r.Draw(p.Ground, null, Matrix4x4.CreateScale(50, 1, 120) * Matrix4x4.CreateTranslation(0, -0.52f, 20), Color.White);
        for (int k = 0; k < 3; k++)
        {
            // Strips follow each other at z = -6, -6 + StripLength and -6 + 2 * StripLength.
            float z = -6 + k * ArtLayout.StripLength;
            r.Draw(p.Road, p.RoadTexture, Matrix4x4.CreateTranslation(0, 0, z), Color.White);
            r.Draw(p.Scenery[k % p.Scenery.Length], p.RockTexture, Matrix4x4.CreateTranslation(0, 0, z), Color.White);
        }
        r.Draw(p.Startline, p.StartlineTexture, Matrix4x4.CreateTranslation(0, 0, -1.5f), Color.White);
        r.Draw(p.Building, p.BuildingTexture, Matrix4x4.CreateTranslation(0, 0, 23.5f), Color.White);
        var random = ArtRandom.For("preview cars");
        for (int i = 0; i < 9; i++)
        {
            // The order of the random calls matters: swapping them changes which car gets which
            // place, angle and paint.
            var at = new Vector3(random.Range(-1.6f, 1.6f), 0, 5 + random.Range(0, 14f));
            Matrix4x4 m = Matrix4x4.CreateRotationY(MathF.PI + random.Range(-0.5f, 0.5f)) * Matrix4x4.CreateTranslation(at);
            var car = p.Cars[i % p.Cars.Length];
            r.Draw(car.Body, p.CarTextures[random.Range(0, 6)], m, Color.White);
            // Body and glass share one matrix so that they stay together.
            r.Draw(car.Glass, null, m, Color.White);
        }
        var hero = p.Cars[0];
        r.Draw(hero.Body, p.CarTextures[2], Matrix4x4.CreateTranslation(0, 0, -3), Color.White);
        r.Draw(hero.Glass, null, Matrix4x4.CreateTranslation(0, 0, -3), Color.White);
        return r.Resolve();
    }
}
