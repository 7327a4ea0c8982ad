/*
 * Answers questions about the outline of a closed polygon whose Vector2 points hold z in X and
 * height in Y. The last point joins back to the first. TopY, FrontZ and BackZ all go through
 * Cross, which intersects the outline with a line and falls back on the plain extremes when the
 * line misses it.
 */
using System.Numerics;

namespace Vellmark.PackageBuilder.Art.Meshes;

/// <summary>Measurements on a convex side profile (points (z, y)).</summary>
internal static class Profile
{
    /// <summary>
    /// An empty list returns the start value, float.MaxValue here and float.MinValue in the maximum
    /// versions.
    /// </summary>
    public static float MinY(IReadOnlyList<Vector2> p) { float m = float.MaxValue; foreach (Vector2 v in p) m = Math.Min(m, v.Y); return m; }

    public static float MaxY(IReadOnlyList<Vector2> p) { float m = float.MinValue; foreach (Vector2 v in p) m = Math.Max(m, v.Y); return m; }

    public static float MinZ(IReadOnlyList<Vector2> p) { float m = float.MaxValue; foreach (Vector2 v in p) m = Math.Min(m, v.X); return m; }

    public static float MaxZ(IReadOnlyList<Vector2> p) { float m = float.MinValue; foreach (Vector2 v in p) m = Math.Max(m, v.X); return m; }

    /// <summary>The top of the profile above z.</summary>
    public static float TopY(IReadOnlyList<Vector2> p, float z) => Cross(p, z, vertical: true, max: true);

    /// <summary>The front (largest z) of the profile at height y.</summary>
    public static float FrontZ(IReadOnlyList<Vector2> p, float y) => Cross(p, y, vertical: false, max: true);

    /// <summary>The back (smallest z) of the profile at height y.</summary>
    public static float BackZ(IReadOnlyList<Vector2> p, float y) => Cross(p, y, vertical: false, max: false);

    /// <summary>The edge whose outward normal points most along dir (dir in (z, y)).</summary>
    public static (Vector2 A, Vector2 B, Vector2 Normal) EdgeFacing(IReadOnlyList<Vector2> p, Vector2 dir)
    {
        float best = float.MinValue;
        (Vector2, Vector2, Vector2) result = default;
        for (int i = 0; i < p.Count; i++)
        {
            Vector2 a = p[i], b = p[(i + 1) % p.Count], d = b - a;
            if (d.LengthSquared() < 1e-10f) continue;
            // This normal points outwards only if the points run counter-clockwise with z to the
            // right and y up: a bottom edge from (-1, 0) to (1, 0) gives (0, -1).
            Vector2 n = Vector2.Normalize(new Vector2(d.Y, -d.X));
            // The length bonus lets a long edge beat a short one that faces dir slightly better;
            // length 2 adds 0.1. It is tuned against a dir of unit length.
            float score = Vector2.Dot(n, dir) + 0.05f * d.Length();
            if (score > best)
            {
                best = score;
                result = (a, b, n);
            }
        }
        // All zero if no edge was long enough to have a normal.
        return result;
    }

    private static float Cross(IReadOnlyList<Vector2> p, float at, bool vertical, bool max)
    {
        float found = max ? float.MinValue : float.MaxValue;
        for (int i = 0; i < p.Count; i++)
        {
            Vector2 a = p[i], b = p[(i + 1) % p.Count];
            // Index 0 is the coordinate being matched against at, index 1 the one being measured.
            float a0 = vertical ? a.X : a.Y, b0 = vertical ? b.X : b.Y;
            float a1 = vertical ? a.Y : a.X, b1 = vertical ? b.Y : b.X;
            if ((at < Math.Min(a0, b0)) || (at > Math.Max(a0, b0))) continue;
            // An edge parallel to the line has no single crossing, so its midpoint is used; the
            // neighbouring edges still contribute its end points.
            float t = Math.Abs(b0 - a0) < 1e-6f ? 0.5f : (at - a0) / (b0 - a0);
            // For the triangle (-3, 0), (3, 0), (0, 4) at z = 1.5, the right slope has t = 0.5 and
            // gives 2, the base gives 0, and TopY returns 2.
            float v = a1 + (b1 - a1) * t;
            found = max ? Math.Max(found, v) : Math.Min(found, v);
        }
        // No edge reached the line, so a position outside the profile gets the overall extreme
        // instead of a sentinel.
        if (found == float.MinValue || found == float.MaxValue)
            return vertical ? MaxY(p) : (max ? MaxZ(p) : MinZ(p));
        return found;
    }
}
