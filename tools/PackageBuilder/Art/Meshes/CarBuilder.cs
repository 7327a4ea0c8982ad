using System.Numerics;
using Vellmark.Engine.Core;

namespace Vellmark.PackageBuilder.Art.Meshes;

/// <summary>
/// Builds a car from its style: bevelled body and cabin, windows, four (or six) wheels, lights,
/// bumpers, number decals and the style's trims. Facing +z, centred on x and z, wheels on y = 0.
/// The numbers on the bonnet and the boot read for a viewer in front of the car; a third mesh lays
/// the same plates over them, reading for a viewer behind, for the game to show on a car facing away.
/// </summary>
internal static class CarBuilder
{
    private const float DecalLift = 0.006f;

    /// <summary>The plates read from behind lie this much above those read from the front, so they hide them.</summary>
    private const float BehindLift = 0.006f;

    /// <summary>How far the bonnet and boot plates stay off the ends of their stretch, clear of the rounded edge and the bumper.</summary>
    private const float TopDecalInset = 0.06f;

    public static CarModel Build(CarStyle s, string name)
    {
        var body = new MeshBuilder();
        var glass = new MeshBuilder();
        var behind = new MeshBuilder();
        var paint = new CarPaint(s.OwnColor);
        body.GradientBottom = Profile.MinY(s.Body);
        body.GradientTop = s.Cabin != null ? Profile.MaxY(s.Cabin) : Profile.MaxY(s.Body);

        body.Extrude(s.Body, 0, s.BodyHalfWidth, s.BodyBevel, f => f.Kind == ExtrudeFace.Part.Ring && f.Normal.Y < -0.6f ? paint.Dark : paint.Body);
        if (s.Cabin != null)
        {
            body.Extrude(s.Cabin, 0, s.CabinHalfWidth, s.CabinBevel, f => f.Kind == ExtrudeFace.Part.Ring && f.Normal.Y < -0.6f ? paint.Dark : paint.Body);
            Windows(glass, s.Cabin, s.CabinHalfWidth, s.CabinBevel);
        }
        foreach (float z in s.Axles)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                body.Wheel(new Vector3(side * s.WheelX, s.WheelRadius, z), s.WheelRadius, s.WheelHalfWidth, 10, side, paint.Dark, paint.Body, paint.Silver);
            }
        }
        Lights(body, s, paint);
        Decals(body, behind, s, paint);
        CarTrims.Add(body, glass, s, paint);
        return new CarModel(body.ToMesh(name), glass.ToMesh(name + "_glass"), behind.IsEmpty ? null : behind.ToMesh(name + "_decals_behind"));
    }

    /// <summary>Side windows (split by a pillar on long cabins), windscreen and rear window, just proud of the cabin.</summary>
    private static void Windows(MeshBuilder glass, Vector2[] cabin, float halfWidth, float bevel)
    {
        const float pillar = 0.055f, lift = 0.004f;
        Vector2[] side = Shapes.Inset(Shapes.Inset(cabin, bevel), pillar);
        float zMin = Profile.MinZ(side), zMax = Profile.MaxZ(side);
        List<Vector2[]> panes = zMax - zMin > 0.75f
            ? [Clip(side, (zMin + zMax) / 2 + pillar / 2, keepAbove: true), Clip(side, (zMin + zMax) / 2 - pillar / 2, keepAbove: false)]
            : [side];
        foreach (Vector2[] pane in panes)
        {
            for (int s = -1; s <= 1; s += 2)
            {
                var points = new Vector3[pane.Length];
                for (int i = 0; i < pane.Length; i++) points[i] = new Vector3(s * (halfWidth + lift), pane[i].Y, pane[i].X);
                glass.Facing(points, new Vector3(s, 0, 0), CarPaint.Trim(CarPaint.Glass));
            }
        }
        for (int i = 0; i < cabin.Length; i++)
        {
            Vector2 a = cabin[i], b = cabin[(i + 1) % cabin.Length], d = b - a;
            Vector2 n = Vector2.Normalize(new Vector2(d.Y, -d.X));
            if (Math.Abs(n.X) < 0.3f || n.Y < -0.3f) continue;
            float len = d.Length();
            float t0 = pillar / len, t1 = 1 - pillar / len;
            if (t1 <= t0) continue;
            Vector2 p0 = a + d * t0 + n * lift, p1 = a + d * t1 + n * lift;
            float w = halfWidth - bevel - pillar * 0.6f;
            var normal = new Vector3(0, n.Y, n.X);
            Color tint = n.X > 0 ? CarPaint.GlassFront : CarPaint.Glass;
            glass.Facing([new(-w, p0.Y, p0.X), new(w, p0.Y, p0.X), new(w, p1.Y, p1.X), new(-w, p1.Y, p1.X)], normal, CarPaint.Trim(tint));
            // A streak of reflected sky across the windscreen.
            if (n.X > 0)
            {
                Vector2 q0 = a + d * 0.25f + n * (lift * 2), q1 = a + d * 0.75f + n * (lift * 2);
                glass.Facing([new(-w * 0.55f, q0.Y, q0.X), new(-w * 0.25f, q0.Y, q0.X), new(w * 0.15f, q1.Y, q1.X), new(-w * 0.15f, q1.Y, q1.X)], normal, CarPaint.Trim(CarPaint.Shine));
            }
        }
    }

    /// <summary>The part of a convex polygon on one side of the line z = at.</summary>
    private static Vector2[] Clip(Vector2[] poly, float at, bool keepAbove)
    {
        var result = new List<Vector2>();
        for (int i = 0; i < poly.Length; i++)
        {
            Vector2 a = poly[i], b = poly[(i + 1) % poly.Length];
            bool ina = keepAbove ? a.X >= at : a.X <= at, inb = keepAbove ? b.X >= at : b.X <= at;
            if (ina) result.Add(a);
            if (ina != inb) result.Add(Vector2.Lerp(a, b, (at - a.X) / (b.X - a.X)));
        }
        return [.. result];
    }

    private static void Lights(MeshBuilder b, CarStyle s, CarPaint paint)
    {
        float hw = s.BodyHalfWidth;
        var front = Profile.EdgeFacing(s.Body, new Vector2(1, 0));
        var back = Profile.EdgeFacing(s.Body, new Vector2(-1, 0));
        OnFace(b, front, 0.68f, () =>
        {
            for (int side = -1; side <= 1; side += 2) b.Box(new Vector3(side * (hw - 0.13f), 0, 0), new Vector3(0.15f, 0.075f, 0.04f), 0.012f, CarPaint.Trim(CarPaint.HeadLight));
        });
        if ((front.B - front.A).Length() > 0.14f && (s.Trim & CarTrim.BullBar) == 0)
        {
            OnFace(b, front, 0.3f, () => b.Box(Vector3.Zero, new Vector3(hw * 0.9f, 0.07f, 0.03f), 0.01f, paint.Dark));
        }
        OnFace(b, back, 0.62f, () =>
        {
            for (int side = -1; side <= 1; side += 2) b.Box(new Vector3(side * (hw - 0.12f), 0, 0), new Vector3(0.15f, 0.07f, 0.04f), 0.012f, CarPaint.Trim(CarPaint.TailLight));
        });
        if ((s.Trim & CarTrim.Bumpers) != 0)
        {
            float y = Profile.MinY(s.Body) + 0.07f;
            float zf = Profile.FrontZ(s.Body, y), zb = Profile.BackZ(s.Body, y);
            b.Box(new Vector3(0, y, zf + 0.02f), new Vector3(hw * 2 - 0.03f, 0.1f, 0.1f), 0.03f, paint.Bumper);
            b.Box(new Vector3(0, y, zb - 0.02f), new Vector3(hw * 2 - 0.03f, 0.1f, 0.1f), 0.03f, paint.Bumper);
        }
    }

    /// <summary>Runs add with the builder placed on a point of a profile edge, z axis along the edge's normal.</summary>
    internal static void OnFace(MeshBuilder b, (Vector2 A, Vector2 B, Vector2 Normal) edge, float t, Action add)
    {
        Vector2 p = Vector2.Lerp(edge.A, edge.B, t) + edge.Normal * 0.012f;
        float angle = MathF.Atan2(-edge.Normal.Y, edge.Normal.X);
        Matrix4x4 saved = b.Transform;
        b.Transform = Matrix4x4.CreateRotationX(angle) * Matrix4x4.CreateTranslation(0, p.Y, p.X) * saved;
        add();
        b.Transform = saved;
    }

    private static void Decals(MeshBuilder b, MeshBuilder behind, CarStyle s, CarPaint paint)
    {
        float hx = s.BodyHalfWidth - s.BodyBevel - 0.05f;
        foreach (Vector2? stretch in new[] { s.Hood, s.Deck })
        {
            if (stretch is not Vector2 top) continue;
            float z0 = top.X + TopDecalInset, z1 = top.Y - TopDecalInset;
            TopDecal(b, s.Body, hx, z0, z1, fromFront: true, paint, DecalLift);
            TopDecal(behind, s.Body, hx, z0, z1, fromFront: false, paint, DecalLift + BehindLift);
        }
        if (s.Deck == null && (s.Trim & CarTrim.CargoBox) == 0 && (s.Trim & CarTrim.SpareTyre) == 0)
        {
            // Above the bumper, which stands out of the tail.
            float y0 = Profile.MinY(s.Body) + ((s.Trim & CarTrim.Bumpers) != 0 ? 0.15f : 0.1f), y1 = Profile.MaxY(s.Body) - 0.05f;
            if (y1 - y0 > 0.16f) BackDecal(b, s.Body, hx, y0, y1, paint);
        }
        if ((s.Trim & CarTrim.SideNumbers) != 0)
        {
            float y = (Profile.MinY(s.Body) + Profile.MaxY(s.Body)) / 2;
            SideDecals(b, s.BodyHalfWidth, 0, y, 0.8f, (Profile.MaxY(s.Body) - Profile.MinY(s.Body)) * 0.7f, paint);
        }
    }

    /// <summary>
    /// A plate following the top of the profile between z0 and z1, read from the front (its top towards
    /// the cabin) or from behind. The world is left-handed: a viewer's right is up × forward, so one
    /// looking back at the nose (along −z) has +x on the left.
    /// </summary>
    internal static void TopDecal(MeshBuilder b, Vector2[] profile, float hx, float z0, float z1, bool fromFront, CarPaint paint, float lift)
    {
        Surface plate = fromFront
            ? paint.Plate(new Vector3(hx, 0, z0), -Vector3.UnitX, Vector3.UnitZ, new Vector2(2 * hx, z1 - z0))
            : paint.Plate(new Vector3(-hx, 0, z1), Vector3.UnitX, -Vector3.UnitZ, new Vector2(2 * hx, z1 - z0));
        const int steps = 6;
        for (int i = 0; i < steps; i++)
        {
            float za = z0 + (z1 - z0) * i / steps, zb = z0 + (z1 - z0) * (i + 1) / steps;
            float ya = Profile.TopY(profile, za) + lift, yb = Profile.TopY(profile, zb) + lift;
            b.Facing([new(-hx, ya, za), new(hx, ya, za), new(hx, yb, zb), new(-hx, yb, zb)], Vector3.UnitY, plate);
        }
    }

    /// <summary>A plate on the tail between heights y0 and y1, read from behind.</summary>
    internal static void BackDecal(MeshBuilder b, Vector2[] profile, float hx, float y0, float y1, CarPaint paint)
    {
        Surface plate = paint.Plate(new Vector3(-hx, y1, 0), Vector3.UnitX, -Vector3.UnitY, new Vector2(2 * hx, y1 - y0));
        const int steps = 4;
        for (int i = 0; i < steps; i++)
        {
            float ya = y0 + (y1 - y0) * i / steps, yb = y0 + (y1 - y0) * (i + 1) / steps;
            float za = Profile.BackZ(profile, ya) - DecalLift, zb = Profile.BackZ(profile, yb) - DecalLift;
            b.Facing([new(-hx, ya, za), new(hx, ya, za), new(hx, yb, zb), new(-hx, yb, zb)], -Vector3.UnitZ, plate);
        }
    }

    /// <summary>Plates on both flat sides at x = ±x, centred on (z, y), read from each side.</summary>
    internal static void SideDecals(MeshBuilder b, float x, float z, float y, float length, float height, CarPaint paint)
    {
        float z0 = z - length / 2, z1 = z + length / 2, y0 = y - height / 2, y1 = y + height / 2;
        float o = x + DecalLift;
        // Seen from +x (looking along −x) the view's right is +z; from −x it is −z.
        b.Facing([new(o, y0, z0), new(o, y0, z1), new(o, y1, z1), new(o, y1, z0)], Vector3.UnitX,
            paint.Plate(new Vector3(o, y1, z0), Vector3.UnitZ, -Vector3.UnitY, new Vector2(length, height)));
        b.Facing([new(-o, y0, z0), new(-o, y0, z1), new(-o, y1, z1), new(-o, y1, z0)], -Vector3.UnitX,
            paint.Plate(new Vector3(-o, y1, z1), -Vector3.UnitZ, -Vector3.UnitY, new Vector2(length, height)));
    }
}
