/*
 * Turns one Prop value into low-poly faces on a MeshBuilder. DecorationBuilder.Place first sets
 * the builder's Transform to a random scale, turn and position, then calls Add, which hands over
 * to one private method. Coordinates here are therefore local, with the ground at y = 0. Methods
 * that tilt a part put its matrices in front of the current Transform and restore the saved one
 * afterwards. One ArtRandom serves a whole strip, so adding, removing or reordering a draw also
 * changes the scenery that follows.
 */
using System.Numerics;
using Vellmark.Engine.Core;

namespace Vellmark.PackageBuilder.Art.Meshes;

/// <summary>
/// Scenery objects, each built standing on the origin (texture "texture/Maps/rock_diffuse": rocks use
/// its rock surface, everything else its white column with vertex colours).
/// </summary>
internal static class PropBuilder
{
    /// <summary>
    /// Splits 0xRRGGBB by shifting and keeping the low byte: 0xFF7A1A becomes FF, 7A and 1A. Bits
    /// above the lowest 24 are dropped.
    /// </summary>
    private static Color C(uint rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    private static Surface Paint(Color c) => Surface.Flat(MapTextureLayout.WhiteColumn, c);

    private static Surface Paint(uint rgb) => Paint(C(rgb));

    /// <summary>
    /// Only bushes and rocks take their colour from the theme; the other props look the same in
    /// every theme, apart from their random draws.
    /// </summary>
    public static void Add(MeshBuilder b, Prop prop, SceneTheme theme, ArtRandom random)
    {
        switch (prop)
        {
            case Prop.RoundTree: RoundTree(b, random); break;
            case Prop.PineTree: Pine(b, random, snow: false); break;
            case Prop.SnowPine: Pine(b, random, snow: true); break;
            case Prop.Palm: Palm(b, random); break;
            case Prop.Bush: Bush(b, random, theme.Id == 6 ? C(0xFF8FCB) : theme.Id == 3 ? C(0xB8A04A) : C(0x4CC04A)); break;
            case Prop.Rock: Rock(b, random, theme.Id switch { 3 => C(0xF0A860), 4 => C(0xDCE8F7), 5 => C(0xC9B79C), _ => C(0xB8BCC8) }); break;
            case Prop.StreetLamp: Lamp(b); break;
            case Prop.TrafficCone: TrafficCone(b); break;
            case Prop.Bench: Bench(b); break;
            case Prop.Hydrant: Hydrant(b); break;
            case Prop.Fence: Fence(b); break;
            case Prop.HayBale: HayBale(b); break;
            case Prop.Sunflower: Sunflower(b, random); break;
            case Prop.Cactus: Cactus(b, random); break;
            case Prop.Snowman: Snowman(b); break;
            case Prop.Umbrella: Umbrella(b, random); break;
            case Prop.BeachBall: BeachBall(b); break;
            case Prop.Surfboard: Surfboard(b, random); break;
            case Prop.Lollipop: Lollipop(b, random); break;
            case Prop.CandyCane: CandyCane(b); break;
            case Prop.Gumdrop: Gumdrop(b, random); break;
            case Prop.CupcakeTree: Cupcake(b); break;
            case Prop.Present: Present(b, random); break;
        }
    }

    /// <summary>
    /// Relies on Range leaving out its upper bound, and needs at least one colour. It uses up one
    /// draw.
    /// </summary>
    private static Color Pick(ArtRandom random, params uint[] colors) => C(colors[random.Range(0, colors.Length)]);

    private static void RoundTree(MeshBuilder b, ArtRandom random)
    {
        b.Cone(Vector3.Zero, 0.16f, 0.11f, 1.0f, 6, Paint(0x9A6233));
        Color leaf = Pick(random, 0x4CC04A, 0x5CD65C, 0x3DB25A, 0x7AD64A);
        // The crown's lower edge is nominally at 1.55 - 0.8 = 0.75, below the trunk's top at 1.0,
        // so the joint stays hidden.
        b.Sphere(new Vector3(0, 1.55f, 0), new Vector3(0.85f, 0.8f, 0.85f), 4, 7, Paint(leaf), random, 0.1f);
        b.Sphere(new Vector3(0.35f, 1.95f, -0.2f), new Vector3(0.45f), 3, 6, Paint(Color.Lerp(leaf, Color.White, 0.2f)), random, 0.1f);
    }

    private static void Pine(MeshBuilder b, ArtRandom random, bool snow)
    {
        b.Cone(Vector3.Zero, 0.14f, 0.1f, 0.5f, 6, Paint(0x8A5A2E));
        Color leaf = Pick(random, 0x2E9E5B, 0x38AD66, 0x2A9150);
        float y = 0.4f;
        for (int i = 0; i < 3; i++)
        {
            // Each tier is narrower and shorter than the last: radius 0.85, 0.65, 0.45 and height
            // 0.9, 0.8, 0.7.
            float r = 0.85f - i * 0.2f, h = 0.9f - i * 0.1f;
            b.Cone(new Vector3(0, y, 0), r, 0, h, 7, Paint(leaf), turn: i * 0.4f);
            // Halfway up, the tier's own radius is r * 0.5. The slightly wider 0.52 and the extra
            // 0.02 of height keep the snow outside the green cone.
            if (snow) b.Cone(new Vector3(0, y + h * 0.5f, 0), r * 0.52f, 0, h * 0.5f + 0.02f, 7, Paint(0xFFFFFF), turn: i * 0.4f);
            // Less than a full height, so the tiers overlap: they start at 0.4, 0.895 and 1.335.
            y += h * 0.55f;
        }
    }

    private static void Palm(MeshBuilder b, ArtRandom random)
    {
        float lean = random.Range(0.1f, 0.25f);
        Vector3 p = Vector3.Zero;
        for (int i = 0; i < 6; i++)
        {
            // The u suffixes are needed because a conditional between int literals is an int,
            // which does not convert to the uint that Paint takes.
            b.Cone(p, 0.15f - i * 0.012f, 0.14f - i * 0.012f, 0.45f, 6, Paint(i % 2 == 0 ? 0xC8945Au : 0xB07E48u));
            // The sideways step grows with i, which bends the trunk. The rise of 0.43 is less than
            // the segment height of 0.45, so segments overlap. After the loop p is the crown, at y
            // = 2.58.
            p += new Vector3(lean * (0.4f + i * 0.12f) * 0.45f, 0.43f, 0);
        }
        Matrix4x4 saved = b.Transform;
        for (int i = 0; i < 7; i++)
        {
            float a = i * MathF.Tau / 7;
            // Matrices apply from left to right: push the frond outwards, droop it, spin it round
            // the trunk, lift it to the crown, then place the whole prop. The push of 0.6 is less
            // than the frond's half length of 0.75, so the fronds overlap in the middle.
            b.Transform = Matrix4x4.CreateTranslation(0.6f, 0, 0) * Matrix4x4.CreateRotationZ(-0.45f) * Matrix4x4.CreateRotationY(a) * Matrix4x4.CreateTranslation(p) * saved;
            b.Sphere(Vector3.Zero, new Vector3(0.75f, 0.05f, 0.22f), 2, 6, Paint(i % 2 == 0 ? 0x3CCB4Cu : 0x2FB344u));
        }
        // Must come before the nuts, whose positions are given in the prop's own space.
        b.Transform = saved;
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.Tau / 3;
            b.Sphere(p + new Vector3(MathF.Cos(a) * 0.14f, -0.12f, MathF.Sin(a) * 0.14f), new Vector3(0.1f), 3, 5, Paint(0x7A4A22));
        }
    }

    private static void Bush(MeshBuilder b, ArtRandom random, Color color)
    {
        // The centre is lower than the vertical radius, so the blob sinks nominally 0.08 into the
        // ground instead of touching it at a point.
        b.Sphere(new Vector3(0, 0.32f, 0), new Vector3(0.5f, 0.4f, 0.5f), 3, 7, Paint(color), random, 0.12f);
        b.Sphere(new Vector3(0.4f, 0.24f, 0.1f), new Vector3(0.32f, 0.28f, 0.32f), 3, 6, Paint(Color.Lerp(color, Color.White, 0.15f)), random, 0.12f);
    }

    private static void Rock(MeshBuilder b, ArtRandom random, Color tint)
    {
        // The radii are drawn first because the paint and the sphere both depend on them.
        var radii = new Vector3(random.Range(0.45f, 0.8f), random.Range(0.3f, 0.55f), random.Range(0.4f, 0.7f));
        // Projects the rock texture along z over the nominal bounds of the stone, from 1.6 radii
        // above the ground to 0.4 below. These must match the sphere's centre at 0.6 radii: a
        // vertical radius of 0.5 spans 0.8 down to -0.2.
        var rock = new Surface(tint, MapTextureLayout.SurfaceRect, Surface.Mapping.Planar, Vector3.UnitX, -Vector3.UnitY, new Vector3(-radii.X, radii.Y * 1.6f, 0), new Vector2(radii.X * 2, radii.Y * 2), 0.02f);
        b.Sphere(new Vector3(0, radii.Y * 0.6f, 0), radii, 3, 6, rock, random, 0.22f);
    }

    private static void Lamp(MeshBuilder b)
    {
        Surface metal = Paint(0x3A4256);
        b.Cone(Vector3.Zero, 0.12f, 0.1f, 0.15f, 6, metal);
        b.Cone(Vector3.Zero, 0.06f, 0.05f, 2.3f, 6, metal);
        b.Box(new Vector3(-0.25f, 2.3f, 0), new Vector3(0.55f, 0.06f, 0.06f), 0, metal);
        b.Box(new Vector3(-0.5f, 2.2f, 0), new Vector3(0.26f, 0.12f, 0.2f), 0.03f, metal);
        // Smaller than the lamp head and set lower, so it shows as a glowing panel sticking out of
        // the underside.
        b.Box(new Vector3(-0.5f, 2.12f, 0), new Vector3(0.2f, 0.05f, 0.15f), 0, Paint(0xFFF3B0));
    }

    private static void TrafficCone(MeshBuilder b)
    {
        b.Box(new Vector3(0, 0.03f, 0), new Vector3(0.5f, 0.06f, 0.5f), 0.02f, Paint(0xFF7A1A));
        // The three bands continue one another: each starts at the height and radius where the one
        // below ends, so changing one means changing its neighbours.
        b.Cone(new Vector3(0, 0.06f, 0), 0.22f, 0.15f, 0.2f, 8, Paint(0xFF7A1A));
        b.Cone(new Vector3(0, 0.26f, 0), 0.15f, 0.1f, 0.14f, 8, Paint(0xFFFFFF));
        b.Cone(new Vector3(0, 0.4f, 0), 0.1f, 0.02f, 0.26f, 8, Paint(0xFF7A1A));
    }

    private static void Bench(MeshBuilder b)
    {
        Surface wood = Paint(0xC9843E), iron = Paint(0x3A4256);
        for (int i = 0; i < 3; i++) b.Box(new Vector3(0, 0.42f, -0.12f + i * 0.12f), new Vector3(1.4f, 0.05f, 0.1f), 0.015f, wood);
        // The back rest sits at positive z, so the bench faces -z.
        for (int i = 0; i < 2; i++) b.Box(new Vector3(0, 0.62f + i * 0.14f, 0.2f), new Vector3(1.4f, 0.1f, 0.04f), 0.015f, wood);
        for (int s = -1; s <= 1; s += 2)
        {
            b.Box(new Vector3(s * 0.6f, 0.2f, 0), new Vector3(0.06f, 0.4f, 0.4f), 0.01f, iron);
            b.Box(new Vector3(s * 0.6f, 0.6f, 0.22f), new Vector3(0.06f, 0.4f, 0.05f), 0, iron);
        }
    }

    private static void Hydrant(MeshBuilder b)
    {
        Surface red = Paint(0xF2333F);
        b.Cone(Vector3.Zero, 0.2f, 0.2f, 0.08f, 8, red);
        b.Cone(new Vector3(0, 0.08f, 0), 0.15f, 0.15f, 0.45f, 8, red);
        // Has the barrel's radius and is centred near its top at 0.53, so only the upper half
        // shows, as a cap.
        b.Sphere(new Vector3(0, 0.55f, 0), new Vector3(0.15f), 3, 8, red);
        b.Box(new Vector3(0, 0.35f, 0), new Vector3(0.44f, 0.1f, 0.1f), 0.02f, Paint(0xFFD23A));
    }

    private static void Fence(MeshBuilder b)
    {
        Surface white = Paint(0xFFFFFF);
        // Posts stand at z = -1.5 to 1.5; the rails, 3.2 long, pass the outer post centres by 0.1.
        for (int i = 0; i < 6; i++) b.Box(new Vector3(0, 0.35f, -1.5f + i * 0.6f), new Vector3(0.09f, 0.7f, 0.09f), 0.02f, white);
        b.Box(new Vector3(0, 0.5f, 0), new Vector3(0.05f, 0.08f, 3.2f), 0.01f, white);
        b.Box(new Vector3(0, 0.25f, 0), new Vector3(0.05f, 0.08f, 3.2f), 0.01f, white);
    }

    private static void HayBale(MeshBuilder b)
    {
        Matrix4x4 saved = b.Transform;
        // The quarter turn lays the cylinder along -x, the shift of 0.45 centres its length of
        // 0.9, and the lift equals its radius so it rests on the ground.
        b.Transform = Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(0.45f, 0.42f, 0) * saved;
        b.Cone(Vector3.Zero, 0.42f, 0.42f, 0.9f, 10, Paint(0xF2C94C), Paint(0xFFE08A));
        b.Transform = saved;
    }

    private static void Sunflower(MeshBuilder b, ArtRandom random)
    {
        float h = random.Range(0.9f, 1.3f);
        b.Cone(Vector3.Zero, 0.04f, 0.03f, h, 5, Paint(0x3DAE5B));
        b.Sphere(new Vector3(0.12f, h * 0.45f, 0), new Vector3(0.16f, 0.03f, 0.08f), 2, 5, Paint(0x4CC04A));
        Matrix4x4 saved = b.Transform;
        // Tips the flower's axis from up towards -z, leaving it looking slightly upwards, then
        // moves it to the top of the stem.
        b.Transform = Matrix4x4.CreateRotationX(-1.2f) * Matrix4x4.CreateTranslation(0, h, 0) * saved;
        b.Cone(new Vector3(0, -0.03f, 0), 0.3f, 0.3f, 0.05f, 10, Paint(0xFFD21A));
        // Ends at 0.06 while the petal disc ends at 0.02, so the brown centre stands out in front.
        b.Cone(new Vector3(0, 0.0f, 0), 0.15f, 0.13f, 0.06f, 8, Paint(0x7A4A22));
        b.Transform = saved;
    }

    private static void Cactus(MeshBuilder b, ArtRandom random)
    {
        Surface green = Paint(0x3DAE5B);
        float h = random.Range(1.2f, 1.8f);
        b.Cone(Vector3.Zero, 0.22f, 0.2f, h, 8, green);
        b.Sphere(new Vector3(0, h, 0), new Vector3(0.2f), 3, 8, green);
        for (int s = -1; s <= 1; s += 2)
        {
            // The arms leave at different heights: for h = 1.5 at 0.675 and 0.9.
            float y = h * (s < 0 ? 0.45f : 0.6f), up = 0.45f;
            Matrix4x4 saved = b.Transform;
            // The turn sends the arm towards -s on x, which is why the upright part below uses -s
            // * 0.42 to meet its end.
            b.Transform = Matrix4x4.CreateRotationZ(s * MathF.PI / 2) * Matrix4x4.CreateTranslation(0, y, 0) * saved;
            b.Cone(Vector3.Zero, 0.12f, 0.12f, 0.42f, 6, green);
            b.Transform = saved;
            // Starts slightly below the arm's axis so that the elbow closes.
            b.Cone(new Vector3(-s * 0.42f, y - 0.02f, 0), 0.12f, 0.11f, up, 6, green);
            b.Sphere(new Vector3(-s * 0.42f, y + up, 0), new Vector3(0.11f), 3, 6, green);
        }
        b.Sphere(new Vector3(0, h + 0.18f, 0), new Vector3(0.09f), 2, 6, Paint(0xFF5CB8));
    }

    private static void Snowman(MeshBuilder b)
    {
        Surface snow = Paint(0xFFFFFF);
        // The balls overlap: this one reaches 0.85 while the next starts at 0.65, and the same
        // holds at the neck.
        b.Sphere(new Vector3(0, 0.4f, 0), new Vector3(0.45f), 4, 8, snow);
        b.Sphere(new Vector3(0, 0.98f, 0), new Vector3(0.33f), 4, 8, snow);
        b.Sphere(new Vector3(0, 1.42f, 0), new Vector3(0.24f), 4, 8, snow);
        Matrix4x4 saved = b.Transform;
        // Turns the nose to point along -z from just inside the head; the eyes lie on the same
        // side.
        b.Transform = Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 1.42f, -0.2f) * saved;
        b.Cone(Vector3.Zero, 0.05f, 0, 0.22f, 6, Paint(0xFF7A1A));
        b.Transform = saved;
        b.Cone(new Vector3(0, 1.6f, 0), 0.26f, 0.26f, 0.04f, 8, Paint(0x23264A));
        b.Cone(new Vector3(0, 1.62f, 0), 0.16f, 0.16f, 0.26f, 8, Paint(0x23264A));
        b.Cone(new Vector3(0, 1.2f, 0), 0.3f, 0.3f, 0.08f, 8, Paint(0xF2333F));
        for (int s = -1; s <= 1; s += 2) b.Box(new Vector3(s * 0.08f, 1.5f, -0.21f), new Vector3(0.05f, 0.05f, 0.03f), 0, Paint(0x23264A));
    }

    private static void Umbrella(MeshBuilder b, ArtRandom random)
    {
        b.Cone(Vector3.Zero, 0.04f, 0.03f, 1.9f, 5, Paint(0xFFFFFF));
        Color a = Pick(random, 0xFF5A5F, 0x3FC5F5, 0xFFB000, 0x4FD05A), light = C(0xFFFFFF);
        const int ribs = 10;
        var top = new Vector3(0, 2.1f, 0);
        for (int i = 0; i < ribs; i++)
        {
            float a0 = i * MathF.Tau / ribs, a1 = (i + 1) * MathF.Tau / ribs;
            var p0 = new Vector3(MathF.Cos(a0) * 1.1f, 1.7f, MathF.Sin(a0) * 1.1f);
            var p1 = new Vector3(MathF.Cos(a1) * 1.1f, 1.7f, MathF.Sin(a1) * 1.1f);
            // Subtracting a point on the pole at 1.2, below the rim at 1.7, gives a direction that
            // leans both outwards and upwards.
            Vector3 outward = (p0 + p1) / 2 - new Vector3(0, 1.2f, 0);
            b.Facing([top, p0, p1], outward, Paint(i % 2 == 0 ? a : light));
            // A panel has no thickness and a polygon only one front, so the underside is a second
            // face with opposite direction, darkened to look shaded.
            b.Facing([top, p1, p0], -outward, Paint(FacadeBox.Dim(i % 2 == 0 ? a : light, 0.7f)));
        }
    }

    private static void BeachBall(MeshBuilder b)
    {
        uint[] colors = [0xF2333F, 0xFFFFFF, 0x2F9BFF, 0xFFFFFF, 0xFFD23A, 0xFFFFFF];
        // Six segments match the six colours; the modulo keeps the index valid if the segment
        // count is raised.
        b.Sphere(new Vector3(0, 0.35f, 0), new Vector3(0.35f), 5, 6, Paint(0xFFFFFF), bySegment: s => Paint(colors[s % colors.Length]));
    }

    private static void Surfboard(MeshBuilder b, ArtRandom random)
    {
        Matrix4x4 saved = b.Transform;
        // Leans the board back, rolls it a little at random and lifts it by 0.8. That is less than
        // its half length of 1.0, so the lower tip is stuck in the ground.
        b.Transform = Matrix4x4.CreateRotationX(0.25f) * Matrix4x4.CreateRotationZ(random.Range(-0.2f, 0.2f)) * Matrix4x4.CreateTranslation(0, 0.8f, 0) * saved;
        b.Sphere(Vector3.Zero, new Vector3(0.28f, 1.0f, 0.06f), 6, 8, Paint(Pick(random, 0xFF5CB8, 0x3FC5F5, 0xFFE14D, 0xA65BFF)));
        // The stripe lies on the -z side of the board only.
        b.Box(new Vector3(0, 0, -0.05f), new Vector3(0.07f, 1.7f, 0.02f), 0, Paint(0xFFFFFF));
        b.Transform = saved;
    }

    private static void Lollipop(MeshBuilder b, ArtRandom random)
    {
        float h = random.Range(1.3f, 1.9f);
        b.Cone(Vector3.Zero, 0.05f, 0.05f, h, 6, Paint(0xFFFFFF));
        Color swirl = Pick(random, 0xFF5CB8, 0x3FC5F5, 0xA65BFF, 0xFF9326, 0x4FD05A);
        // An even count, so the two colours still alternate where the last slice meets the first.
        const int slices = 12;
        const float r = 0.6f, t = 0.08f;
        // The disc's lowest point is at h - 0.12, so the stick ends inside it; its radius of 0.05
        // fits within the half thickness of 0.08.
        var centre = new Vector3(0, h + r * 0.8f, 0);
        for (int i = 0; i < slices; i++)
        {
            float a0 = i * MathF.Tau / slices, a1 = (i + 1) * MathF.Tau / slices;
            Vector3 p0 = centre + new Vector3(MathF.Cos(a0) * r, MathF.Sin(a0) * r, 0), p1 = centre + new Vector3(MathF.Cos(a1) * r, MathF.Sin(a1) * r, 0);
            Surface s = Paint(i % 2 == 0 ? swirl : C(0xFFFFFF));
            Vector3 z = new(0, 0, t);
            b.Facing([centre - z, p0 - z, p1 - z], -Vector3.UnitZ, s);
            b.Facing([centre + z, p0 + z, p1 + z], Vector3.UnitZ, s);
            // Closes the rim between the two discs, always in the swirl colour.
            b.Facing([p0 - z, p1 - z, p1 + z, p0 + z], (p0 + p1) / 2 - centre, Paint(swirl));
        }
    }

    private static void CandyCane(MeshBuilder b)
    {
        Surface red = Paint(0xF2333F), white = Paint(0xFFFFFF);
        // Blocks 0.2 high, placed 0.2 apart, stack without gaps from the ground to 1.6.
        for (int i = 0; i < 8; i++) b.Box(new Vector3(0, 0.1f + i * 0.2f, 0), new Vector3(0.16f, 0.2f, 0.16f), 0.03f, i % 2 == 0 ? red : white);
        for (int i = 0; i < 6; i++)
        {
            // Dividing by 5 lets the six blocks cover the half circle including both ends: from x
            // = 0 above the shaft, over the top at about 2.0, to x = 0.6.
            float a = MathF.PI * i / 5;
            b.Box(new Vector3(0.3f - MathF.Cos(a) * 0.3f, 1.7f + MathF.Sin(a) * 0.3f, 0), new Vector3(0.17f, 0.17f, 0.16f), 0.03f, i % 2 == 0 ? white : red);
        }
    }

    private static void Gumdrop(MeshBuilder b, ArtRandom random)
    {
        Color c = Pick(random, 0x4FD05A, 0xFF9326, 0xA65BFF, 0xFFD23A, 0x3FC5F5);
        b.Cone(Vector3.Zero, 0.5f, 0.36f, 0.4f, 9, Paint(c));
        // Shares the cone's top radius and its nine segments, so the dome continues the side; its
        // lower half is hidden inside.
        b.Sphere(new Vector3(0, 0.4f, 0), new Vector3(0.36f, 0.3f, 0.36f), 3, 9, Paint(Color.Lerp(c, Color.White, 0.15f)));
    }

    private static void Cupcake(MeshBuilder b)
    {
        b.Cone(Vector3.Zero, 0.45f, 0.62f, 0.55f, 10, Paint(0xFFD2A6));
        // The icing's radius of 0.68 overhangs the cup's rim of 0.62, and each piece above sinks
        // into the one below it.
        b.Sphere(new Vector3(0, 0.7f, 0), new Vector3(0.68f, 0.42f, 0.68f), 4, 10, Paint(0xFF8FCB));
        b.Sphere(new Vector3(0, 1.05f, 0), new Vector3(0.38f, 0.28f, 0.38f), 3, 8, Paint(0xFFB8E0));
        b.Sphere(new Vector3(0, 1.38f, 0), new Vector3(0.13f), 3, 6, Paint(0xF2333F));
    }

    private static void Present(MeshBuilder b, ArtRandom random)
    {
        // Two draws, box first and then ribbon.
        Color box = Pick(random, 0xF2333F, 0x2F9BFF, 0xA65BFF, 0x4FD05A), ribbon = Pick(random, 0xFFD23A, 0xFFFFFF);
        b.Box(new Vector3(0, 0.3f, 0), new Vector3(0.6f, 0.6f, 0.6f), 0.04f, Paint(box));
        // The ribbons are slightly larger than the box, by 0.01 at the sides and 0.005 on top, so
        // their faces do not coincide with the box's and flicker.
        b.Box(new Vector3(0, 0.3f, 0), new Vector3(0.62f, 0.61f, 0.12f), 0.01f, Paint(ribbon));
        b.Box(new Vector3(0, 0.3f, 0), new Vector3(0.12f, 0.61f, 0.62f), 0.01f, Paint(ribbon));
        b.Sphere(new Vector3(-0.1f, 0.66f, 0), new Vector3(0.12f, 0.08f, 0.06f), 2, 6, Paint(ribbon));
        b.Sphere(new Vector3(0.1f, 0.66f, 0), new Vector3(0.12f, 0.08f, 0.06f), 2, 6, Paint(ribbon));
    }
}
