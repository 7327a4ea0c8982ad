using System.Numerics;
using Vellmark.Engine.Assets;

namespace Vellmark.PackageBuilder.Art.Meshes;

/// <summary>
/// A strip of scenery beside the road (variant 1 … 3 of a scene), running <see cref="ArtLayout.StripLength"/>
/// along +z from its origin, on both sides of the road (texture "texture/Maps/rock_diffuse").
/// </summary>
internal static class DecorationBuilder
{
    public static Mesh Strip(SceneTheme theme, int variant, string name)
    {
        var random = ArtRandom.For($"scenery {theme.Id} {variant}");
        var b = new MeshBuilder();
        const float near = ArtLayout.BoardHalfWidth + 1.9f;
        for (int side = -1; side <= 1; side += 2)
        {
            float z = random.Range(0.3f, 1.2f);
            while (z < ArtLayout.StripLength - 0.5f)
            {
                Prop prop = theme.Props[(random.Range(0, theme.Props.Length) + variant) % theme.Props.Length];
                float x = side * (near + random.Range(0.2f, 2.6f));
                Place(b, prop, theme, random, new Vector3(x, 0, z));
                z += random.Range(1.4f, 2.6f);
            }
            // A back row of big scenery to fill the view.
            for (float zb = random.Range(0.5f, 2f); zb < ArtLayout.StripLength; zb += random.Range(2.2f, 3.6f))
            {
                Prop tree = theme.Props[variant % 2 == 0 ? 0 : theme.Props.Length - 1 - (theme.Id == 4 ? 2 : 0)];
                Place(b, tree == Prop.Bush || tree == Prop.Present ? theme.Props[0] : tree, theme, random, new Vector3(side * (near + random.Range(3.6f, 6.5f)), 0, zb));
            }
        }
        return b.ToMesh(name);
    }

    private static void Place(MeshBuilder b, Prop prop, SceneTheme theme, ArtRandom random, Vector3 at)
    {
        float scale = random.Range(0.85f, 1.25f), turn = random.Range(0, MathF.Tau);
        b.Transform = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(turn) * Matrix4x4.CreateTranslation(at);
        PropBuilder.Add(b, prop, theme, random);
        b.Transform = Matrix4x4.Identity;
    }
}
