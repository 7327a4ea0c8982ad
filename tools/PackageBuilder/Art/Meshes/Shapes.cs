/*
 * Builds solids face by face, and each face goes through Facing, which settles the winding from a
 * rough outward direction. The shape methods therefore need only list corners in order around the
 * face, in either sense. Box reduces to Extrude, which takes its end caps from Inset; Cone, Wheel
 * and Sphere compute rings of points and join neighbouring rings. No state is kept here: the
 * result is whatever has been added to the builder.
 */
using System.Numerics;

namespace Vellmark.PackageBuilder.Art.Meshes;

/// <summary>Low-poly solids added to a <see cref="MeshBuilder"/>: bevelled boxes and extrusions, prisms, cones, spheres.</summary>
internal static class Shapes
{
    /// <summary>A polygon turned so that its front side faces the given outward direction.</summary>
    public static void Facing(this MeshBuilder b, ReadOnlySpan<Vector3> points, Vector3 outward, Surface surface)
    {
        // Newell's sum over all edges gives a normal even when some corners coincide, where a
        // cross product of three chosen points could be zero.
        Vector3 n = Vector3.Zero;
        for (int i = 0; i < points.Length; i++)
        {
            Vector3 p = points[i], q = points[(i + 1) % points.Length];
            n += new Vector3((p.Y - q.Y) * (p.Z + q.Z), (p.Z - q.Z) * (p.X + q.X), (p.X - q.X) * (p.Y + q.Y));
        }
        // Only the sign matters, so outward need not be unit length or exact. A zero result keeps
        // the given order.
        if (Vector3.Dot(n, outward) >= 0)
        {
            b.Polygon(points, surface);
            return;
        }
        // Up to 32 points are reversed on the stack; larger polygons use a heap array, so a long
        // profile cannot exhaust the stack.
        Span<Vector3> reversed = points.Length <= 32 ? stackalloc Vector3[points.Length] : new Vector3[points.Length];
        for (int i = 0; i < points.Length; i++) reversed[i] = points[points.Length - 1 - i];
        b.Polygon(reversed, surface);
    }

    /// <summary>
    /// A convex side profile (points (z, y), counter-clockwise with +z to the right and +y up)
    /// extruded across x from centreX − halfWidth to centreX + halfWidth, every edge chamfered by bevel.
    /// </summary>
    public static void Extrude(this MeshBuilder b, IReadOnlyList<Vector2> profile, float centreX, float halfWidth, float bevel, Func<ExtrudeFace, Surface> paint)
    {
        // The caps lie at the full half width with the inset profile, the ring keeps the full
        // profile but stops one bevel short, and the bevel quads bridge the two. The bevel must
        // stay below halfWidth, or wi turns negative and the ring crosses over itself.
        int n = profile.Count;
        Vector2[] inner = bevel > 0 ? Inset(profile, bevel) : [.. profile];
        float wi = halfWidth - bevel;
        // A profile point holds z in X and y in Y, hence the swap.
        Vector3 P(Vector2 p, float x) => new(centreX + x, p.Y, p.X);

        for (int side = -1; side <= 1; side += 2)
        {
            var cap = new Vector3[n];
            for (int i = 0; i < n; i++) cap[i] = P(inner[i], side * halfWidth);
            Vector3 normal = new(side, 0, 0);
            b.Facing(cap, normal, paint(new ExtrudeFace(ExtrudeFace.Part.Side, -1, normal)));
        }
        for (int i = 0; i < n; i++)
        {
            Vector2 a = profile[i], c = profile[(i + 1) % n];
            Vector2 d = c - a;
            // Normalising an edge of no length would give NaN. Skipping it leaves i unchanged for
            // later edges, so the index passed to paint still matches the profile.
            if (d.LengthSquared() < 1e-10f) continue;
            // Turning the edge clockwise points out of a counter-clockwise profile: a bottom edge
            // running along +z, d = (1, 0), gives (0, −1), which is down.
            Vector2 out2 = Vector2.Normalize(new Vector2(d.Y, -d.X));
            var ringNormal = new Vector3(0, out2.Y, out2.X);
            b.Facing([P(a, -wi), P(c, -wi), P(c, wi), P(a, wi)], ringNormal, paint(new ExtrudeFace(ExtrudeFace.Part.Ring, i, ringNormal)));
            if (bevel <= 0) continue;
            Vector2 ia = inner[i], ic = inner[(i + 1) % n];
            for (int side = -1; side <= 1; side += 2)
            {
                // The bevel goes in by the same distance along x as across the profile, so its
                // normal lies halfway between the side and the ring.
                Vector3 bevelNormal = Vector3.Normalize(new Vector3(side, 0, 0) + ringNormal);
                b.Facing([P(a, side * wi), P(c, side * wi), P(ic, side * halfWidth), P(ia, side * halfWidth)], bevelNormal,
                    paint(new ExtrudeFace(ExtrudeFace.Part.Bevel, i, bevelNormal)));
            }
        }
    }

    /// <summary>A box with chamfered edges (bevel 0 gives a plain box), painted by face normal.</summary>
    public static void Box(this MeshBuilder b, Vector3 centre, Vector3 size, float bevel, Func<Vector3, Surface> paint)
    {
        Vector3 h = size / 2;
        // Capped at 90 % of the smallest half size, so that caps and ring keep some width: a box
        // 0.4 thick has a half size of 0.2 and gets a bevel of at most 0.18.
        bevel = Math.Min(bevel, Math.Min(h.X, Math.Min(h.Y, h.Z)) * 0.9f);
        // Counter-clockwise in (z, y), as Extrude requires for its outward normals.
        Vector2[] profile =
        [
            new(-h.Z, -h.Y), new(h.Z, -h.Y), new(h.Z, h.Y), new(-h.Z, h.Y),
        ];
        var shifted = new Vector2[4];
        // Extrude takes only a centre for x, so the z and y of the centre go into the profile.
        for (int i = 0; i < 4; i++) shifted[i] = profile[i] + new Vector2(centre.Z, centre.Y);
        // Paint sees ±X for the sides, ±Y and ±Z for the ring, and diagonals for the bevels.
        b.Extrude(shifted, centre.X, h.X, bevel, f => paint(f.Normal));
    }

    public static void Box(this MeshBuilder b, Vector3 centre, Vector3 size, float bevel, Surface surface) => b.Box(centre, size, bevel, _ => surface);

    /// <summary>A prism or frustum standing on the y axis: bottom radius, top radius, sides.</summary>
    public static void Cone(this MeshBuilder b, Vector3 bottomCentre, float bottomRadius, float topRadius, float height, int sides, Surface surface, Surface? capSurface = null, float turn = 0)
    {
        var bottom = new Vector3[sides];
        var top = new Vector3[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = turn + i * MathF.Tau / sides;
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            bottom[i] = bottomCentre + dir * bottomRadius;
            top[i] = bottomCentre + dir * topRadius + new Vector3(0, height, 0);
        }
        for (int i = 0; i < sides; i++)
        {
            int j = (i + 1) % sides;
            // The side faces out at the angle midway between its two corners. The y part is the
            // slope: radius 1 narrowing to 0 over height 1 gives 1, a normal tilted up by 45°. The
            // floor on height avoids a division by zero.
            float mid = turn + (i + 0.5f) * MathF.Tau / sides;
            var outward = new Vector3(MathF.Cos(mid), (bottomRadius - topRadius) / Math.Max(height, 1e-4f), MathF.Sin(mid));
            // With no top radius the top corners fall on one point, so each side is a triangle and
            // the top cap is left out.
            if (topRadius <= 1e-5f) b.Facing([bottom[i], bottom[j], top[i]], outward, surface);
            else b.Facing([bottom[i], bottom[j], top[j], top[i]], outward, surface);
        }
        Surface cap = capSurface ?? surface;
        if (topRadius > 1e-5f) b.Facing(top, Vector3.UnitY, cap);
        b.Facing(bottom, -Vector3.UnitY, cap);
    }

    /// <summary>A wheel turning about the x axis: tyre with chamfered shoulders, a hub on the outer face.</summary>
    public static void Wheel(this MeshBuilder b, Vector3 centre, float radius, float halfWidth, int sides, float outerSide, Surface tyre, Surface hub, Surface rim)
    {
        float e = radius * 0.16f;
        // Four rings across the width, the outer two smaller by e: bands 0 and 2 are the chamfered
        // shoulders and band 1 is the tread.
        var ring = new Vector3[4][];
        float[] xs = [-halfWidth, -halfWidth + e, halfWidth - e, halfWidth];
        float[] rs = [radius - e, radius, radius, radius - e];
        for (int k = 0; k < 4; k++)
        {
            ring[k] = new Vector3[sides];
            for (int i = 0; i < sides; i++)
            {
                // The half step puts a flat facet at the bottom when sides is a multiple of four:
                // with 12 sides the facets centre on multiples of 30°, 270° included.
                float a = (i + 0.5f) * MathF.Tau / sides;
                ring[k][i] = centre + new Vector3(xs[k], MathF.Sin(a) * rs[k], MathF.Cos(a) * rs[k]);
            }
        }
        for (int k = 0; k < 3; k++)
        {
            for (int i = 0; i < sides; i++)
            {
                int j = (i + 1) % sides;
                // Corners i and i + 1 sit at i + 0.5 and i + 1.5 steps, so the facet centres on i
                // + 1.
                float a = (i + 1) * MathF.Tau / sides;
                var outward = new Vector3(k == 0 ? -0.6f : k == 2 ? 0.6f : 0, MathF.Sin(a), MathF.Cos(a));
                b.Facing([ring[k][i], ring[k][j], ring[k + 1][j], ring[k + 1][i]], outward, tyre);
            }
        }
        for (int s = 0; s < 2; s++)
        {
            Vector3[] face = s == 0 ? ring[0] : ring[3];
            float sign = s == 0 ? -1 : 1;
            // Only the sign of outerSide counts; 0 matches neither side, and both then get the
            // plain tyre cap.
            bool outer = MathF.Sign(outerSide) == sign;
            var normal = new Vector3(sign, 0, 0);
            if (!outer)
            {
                b.Facing(face, normal, tyre);
                continue;
            }
            var hubRing = new Vector3[sides];
            var capRing = new Vector3[sides];
            for (int i = 0; i < sides; i++)
            {
                // The offset from the axle within the face plane; scaling it shrinks the ring
                // around the centre. The cap ring is also pushed out by 6 % of the radius, so the
                // hub bulges.
                Vector3 d = face[i] - new Vector3(face[i].X, centre.Y, centre.Z);
                hubRing[i] = new Vector3(face[i].X, centre.Y, centre.Z) + d * 0.62f;
                capRing[i] = new Vector3(face[i].X + sign * radius * 0.06f, centre.Y, centre.Z) + d * 0.3f;
            }
            for (int i = 0; i < sides; i++)
            {
                int j = (i + 1) % sides;
                b.Facing([face[i], face[j], hubRing[j], hubRing[i]], normal, tyre);
            }
            b.Facing(hubRing, normal, rim);
            for (int i = 0; i < sides; i++)
            {
                int j = (i + 1) % sides;
                Vector3 mid = (hubRing[i] + hubRing[j]) / 2 - new Vector3(hubRing[i].X, centre.Y, centre.Z);
                b.Facing([hubRing[i], hubRing[j], capRing[j], capRing[i]], normal + Vector3.Normalize(mid), hub);
            }
            b.Facing(capRing, normal, hub);
        }
    }

    /// <summary>A faceted sphere (rings × segments), optionally squashed and jittered (rocks, bushes, crowns).</summary>
    public static void Sphere(this MeshBuilder b, Vector3 centre, Vector3 radii, int rings, int segments, Surface surface, ArtRandom? jitter = null, float jitterAmount = 0, Func<int, Surface>? bySegment = null)
    {
        // Rows 0 and rings are the poles, where all segments share practically one point.
        var points = new Vector3[rings + 1, segments];
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * r / rings;
            for (int s = 0; s < segments; s++)
            {
                // Odd rings are turned by half a segment, which staggers the facets.
                float theta = MathF.Tau * (s + (r % 2) * 0.5f) / segments;
                var dir = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                // One factor scales the whole offset, so a point moves along its own ray. The
                // poles draw no jitter, since their coinciding points would be torn apart.
                float k = 1 + (jitter != null && r > 0 && r < rings ? jitter.Signed() * jitterAmount : 0);
                points[r, s] = centre + dir * radii * k;
            }
        }
        for (int r = 0; r < rings; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                int t = (s + 1) % segments;
                Vector3 a = points[r, s], c = points[r, t], d = points[r + 1, s], e = points[r + 1, t];
                Vector3 outward = (a + c + d + e) / 4 - centre;
                Surface paint = bySegment?.Invoke(s) ?? surface;
                // At a pole two of the four corners coincide, so one triangle is enough. Elsewhere
                // the staggered, jittered corners need not be coplanar, and the quad is split
                // along a–e.
                if (r == 0) b.Facing([a, d, e], outward, paint);
                else if (r == rings - 1) b.Facing([a, c, d], outward, paint);
                else
                {
                    b.Facing([a, c, e], outward, paint);
                    b.Facing([a, e, d], outward, paint);
                }
            }
        }
    }

    /// <summary>
    /// The profile moved inwards by d along every edge (convex profiles). An edge shorter than the
    /// inset would turn inside out; it shrinks to a point instead, so the result stays convex.
    /// </summary>
    public static Vector2[] Inset(IReadOnlyList<Vector2> profile, float d)
    {
        int n = profile.Count;
        var result = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            Vector2 prev = profile[(i + n - 1) % n], cur = profile[i], next = profile[(i + 1) % n];
            Vector2 n1 = InwardNormal(prev, cur), n2 = InwardNormal(cur, next);
            Vector2 bisector = n1 + n2;
            // Moving a corner d / cos along the bisector shifts both its edges by d: at a right
            // angle cos is 0.707, so the corner moves 1.414 d, or d along each axis. The 0.2 limit
            // keeps that move under 5 d; sharper corners just follow the next edge's normal.
            float cos = bisector.LengthSquared() > 1e-12f ? Vector2.Dot(Vector2.Normalize(bisector), n1) : 0;
            result[i] = cos > 0.2f ? cur + Vector2.Normalize(bisector) * (d / cos) : cur + n2 * d;
        }
        // An edge whose direction has reversed is merged at its midpoint: length 1 with each end
        // moved 0.7 along it leaves −0.4. A merge can reverse a neighbour, so passes repeat until
        // nothing changes, at most n times.
        for (int pass = 0; pass < n; pass++)
        {
            bool changed = false;
            for (int i = 0; i < n; i++)
            {
                int j = (i + 1) % n;
                Vector2 original = profile[j] - profile[i], inset = result[j] - result[i];
                if (Vector2.Dot(original, inset) >= 0) continue;
                result[i] = result[j] = (result[i] + result[j]) / 2;
                changed = true;
            }
            if (!changed) break;
        }
        return result;
    }

    /// <summary>
    /// Turns the edge left, which is inward for a counter-clockwise profile. Coinciding points give
    /// zero instead of NaN, and Inset then relies on the other edge.
    /// </summary>
    private static Vector2 InwardNormal(Vector2 a, Vector2 b)
    {
        Vector2 e = b - a;
        if (e.LengthSquared() < 1e-12f) return Vector2.Zero;
        return Vector2.Normalize(new Vector2(-e.Y, e.X));
    }
}
