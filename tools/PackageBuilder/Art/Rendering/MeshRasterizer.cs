/*
 * Turns meshes into an RGBA byte picture on the CPU. A caller sets a camera with LookAt or
 * LookAlong, calls Draw for each mesh, optionally Outline, and finally Resolve. Draw projects
 * vertices and passes triangles to DrawTriangle, which tests them against a shared depth buffer
 * and writes lit samples to a shared colour buffer. Both buffers are larger than the picture by
 * the supersampling factor, and Resolve averages them down. Nothing clears them, so an instance
 * accumulates one picture.
 */
using System.Numerics;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;

namespace Vellmark.PackageBuilder.Art.Rendering;

/// <summary>
/// A tiny z-buffered software renderer for build-time pictures of the models (icons, the contact
/// sheet), left-handed like the game's world so pictures are not mirrored: flat faces lit by one sun and a sky/ground ambient, textures sampled bilinearly,
/// supersampled for smooth edges, with an optional dark silhouette outline.
/// </summary>
internal sealed class MeshRasterizer
{
    private readonly int _width, _height, _ss;
    /// <summary>
    /// Size of the buffers in samples; _width and _height stay in output pixels. A 100 by 50
    /// picture at 3 samples a side gives 300 by 150.
    /// </summary>
    private readonly int _w, _h;
    /// <summary>
    /// Nearest z/w so far for each sample, row by row. It starts at float.MaxValue so that the
    /// first surface wins.
    /// </summary>
    private readonly float[] _depth;
    /// <summary>
    /// W doubles as the coverage flag: 0 means nothing was drawn there, and Outline and Resolve
    /// both rely on that.
    /// </summary>
    private readonly Vector4[] _color;
    private readonly List<int> _outlined = [];
    /// <summary>
    /// Stays all zero until a camera is set. Every clip W is then 0, so DrawTriangle rejects the
    /// triangles and the picture stays empty.
    /// </summary>
    private Matrix4x4 _viewProjection;

    public MeshRasterizer(int width, int height, int supersample = 3)
    {
        _width = width;
        _height = height;
        _ss = supersample;
        _w = width * supersample;
        _h = height * supersample;
        _depth = new float[_w * _h];
        _color = new Vector4[_w * _h];
        Array.Fill(_depth, float.MaxValue);
    }

    /// <summary>
    /// Points from the surface towards the sun. DrawTriangle uses the dot product as a cosine, so a
    /// replacement should have unit length.
    /// </summary>
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(-0.45f, 0.85f, 0.4f));

    public Vector3 SkyLight { get; set; } = new(0.62f, 0.66f, 0.74f);

    public Vector3 GroundLight { get; set; } = new(0.38f, 0.36f, 0.36f);

    public float SunStrength { get; set; } = 0.55f;

    /// <summary>Looks from eye at target with a vertical field of view in degrees.</summary>
    public void LookAt(Vector3 eye, Vector3 target, float fovDegrees)
    {
        Matrix4x4 view = Matrix4x4.CreateLookAtLeftHanded(eye, target, Vector3.UnitY);
        Matrix4x4 projection = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(fovDegrees * MathF.PI / 180, _width / (float)_height, 0.05f, 500f);
        _viewProjection = view * projection;
    }

    /// <summary>An orthographic view along a direction, fitting a box of the given half height.</summary>
    public void LookAlong(Vector3 direction, Vector3 target, float halfHeight)
    {
        // An orthographic view has no perspective, so the distance of 100 only places the target
        // between the near plane at 1 and the far plane at 300.
        Vector3 eye = target - Vector3.Normalize(direction) * 100;
        Matrix4x4 view = Matrix4x4.CreateLookAtLeftHanded(eye, target, Vector3.UnitY);
        // Keeps the scale equal on both axes: a half height of 2 in a 300 by 200 picture gives a
        // half width of 3.
        float halfWidth = halfHeight * _width / _height;
        Matrix4x4 projection = Matrix4x4.CreateOrthographicLeftHanded(halfWidth * 2, halfHeight * 2, 1f, 300f);
        _viewProjection = view * projection;
    }

    /// <summary>
    /// Projects the vertices once, then shades each triangle flat, with one normal and one colour.
    /// The colour comes from the first corner times the tint; its alpha is not used, so samples are
    /// written opaque.
    /// </summary>
    public void Draw(Mesh mesh, Texture2D? texture, Matrix4x4 model, Color tint)
    {
        Matrix4x4 mvp = model * _viewProjection;
        var clip = new Vector4[mesh.Vertices.Length];
        for (int i = 0; i < clip.Length; i++) clip[i] = Vector4.Transform(new Vector4(mesh.Vertices[i], 1), mvp);
        // The transposed inverse keeps normals perpendicular to their faces under uneven scaling,
        // where the model matrix itself would tilt them. It needs a model matrix that can be
        // inverted.
        Matrix4x4.Invert(model, out Matrix4x4 inverse);
        Matrix4x4 normalMatrix = Matrix4x4.Transpose(inverse);
        // Stops before an incomplete last triple of indices.
        for (int t = 0; t + 2 < mesh.Indices.Length; t += 3)
        {
            int i0 = mesh.Indices[t], i1 = mesh.Indices[t + 1], i2 = mesh.Indices[t + 2];
            Vector3 n = mesh.Normals.Length > 0 ? mesh.Normals[i0] + mesh.Normals[i1] + mesh.Normals[i2] : Vector3.UnitY;
            n = Vector3.Normalize(Vector3.TransformNormal(n, normalMatrix));
            Color vc = mesh.Colors.Length > 0 ? mesh.Colors[i0] : Color.White;
            DrawTriangle(mesh, texture, clip, i0, i1, i2, n, vc * tint);
        }
    }

    private void DrawTriangle(Mesh mesh, Texture2D? texture, Vector4[] clip, int i0, int i1, int i2, Vector3 normal, Color color)
    {
        Vector4 c0 = clip[i0], c1 = clip[i1], c2 = clip[i2];
        // There is no clipping: a triangle with one corner at or behind the eye is dropped whole,
        // because dividing by its W would fold it across the screen.
        if (c0.W <= 0.01f || c1.W <= 0.01f || c2.W <= 0.01f) return;
        Vector3 s0 = ToScreen(c0), s1 = ToScreen(c1), s2 = ToScreen(c2);
        // Twice the signed area in samples. The test below also drops zero-area triangles, which
        // protects the divisions by area further down.
        float area = Edge(s0, s1, s2.X, s2.Y);
        if (area <= 0) return; // back face (a left-handed view with screen y down leaves front faces positive)

        float light = SunStrength * MathF.Max(0, Vector3.Dot(normal, SunDirection));
        // A normal pointing up gets SkyLight, one pointing down GroundLight, and a vertical wall
        // an even mix.
        Vector3 ambient = Vector3.Lerp(GroundLight, SkyLight, normal.Y * 0.5f + 0.5f);
        // May exceed 1: with the default lights an upward face has a red shade of about 0.62 +
        // 0.55 * 0.816 = 1.07. ToByte clamps it at the end.
        Vector3 shade = ambient + new Vector3(light);

        // The bounding box is cut to the buffer. For a triangle wholly outside, the minimum passes
        // the maximum and the loops do not run.
        int minX = Math.Max(0, (int)MathF.Floor(MathF.Min(s0.X, MathF.Min(s1.X, s2.X))));
        int maxX = Math.Min(_w - 1, (int)MathF.Ceiling(MathF.Max(s0.X, MathF.Max(s1.X, s2.X))));
        int minY = Math.Max(0, (int)MathF.Floor(MathF.Min(s0.Y, MathF.Min(s1.Y, s2.Y))));
        int maxY = Math.Min(_h - 1, (int)MathF.Ceiling(MathF.Max(s0.Y, MathF.Max(s1.Y, s2.Y))));
        // u/W, v/W and 1/W vary linearly across the screen, while u and v do not. Halfway between
        // corners with W 1 and 3 and u 0 and 1, u is (0.5 / 3) / (0.5 + 0.5 / 3) = 0.25.
        float iw0 = 1 / c0.W, iw1 = 1 / c1.W, iw2 = 1 / c2.W;
        Vector2 uv0 = mesh.Uv.Length > 0 ? mesh.Uv[i0] * iw0 : Vector2.Zero;
        Vector2 uv1 = mesh.Uv.Length > 0 ? mesh.Uv[i1] * iw1 : Vector2.Zero;
        Vector2 uv2 = mesh.Uv.Length > 0 ? mesh.Uv[i2] * iw2 : Vector2.Zero;

        for (int y = minY; y <= maxY; y++)
        {
            float py = y + 0.5f;
            for (int x = minX; x <= maxX; x++)
            {
                float px = x + 0.5f;
                float w0 = Edge(s1, s2, px, py), w1 = Edge(s2, s0, px, py), w2 = Edge(s0, s1, px, py);
                // Samples exactly on an edge count as inside, so neighbouring triangles leave no
                // gap. Where both hit at equal depth, the first one drawn stays.
                if (w0 < 0 || w1 < 0 || w2 < 0) continue;
                w0 /= area; w1 /= area; w2 /= area;
                // z/W is linear on the screen, so it needs no perspective correction.
                float z = w0 * s0.Z + w1 * s1.Z + w2 * s2.Z;
                int k = y * _w + x;
                if (z >= _depth[k]) continue;
                Vector4 texel = Vector4.One;
                if (texture != null)
                {
                    float iw = w0 * iw0 + w1 * iw1 + w2 * iw2;
                    Vector2 uv = (uv0 * w0 + uv1 * w1 + uv2 * w2) / iw;
                    texel = Sample(texture, uv);
                }
                // Cut-out transparency: the sample is skipped before depth is written, so surfaces
                // behind the hole can still appear.
                if (texel.W < 0.5f) continue;
                _depth[k] = z;
                _color[k] = new Vector4(
                    texel.X * color.R * shade.X,
                    texel.Y * color.G * shade.Y,
                    texel.Z * color.B * shade.Z,
                    1);
            }
        }
    }

    /// <summary>Draws a dark line of the given width (output pixels) around everything drawn so far.</summary>
    public void Outline(float width, Color color)
    {
        // The radius in samples, at least 1 even for a width of 0. A width of 2.5 at 3 samples
        // gives 7.5, which rounds to 8.
        int r = Math.Max(1, (int)MathF.Round(width * _ss));
        // Squared distance to the nearest covered pixel, first along rows, then down columns.
        const int far = 1 << 20;
        // Horizontal distance to the nearest covered sample of the same row: the forward pass
        // looks left, the backward pass takes the smaller of left and right.
        var rowDistance = new int[_w * _h];
        for (int y = 0; y < _h; y++)
        {
            int last = -far;
            for (int x = 0; x < _w; x++)
            {
                if (_color[y * _w + x].W > 0) last = x;
                rowDistance[y * _w + x] = x - last;
            }
            last = far;
            for (int x = _w - 1; x >= 0; x--)
            {
                if (_color[y * _w + x].W > 0) last = x;
                rowDistance[y * _w + x] = Math.Min(rowDistance[y * _w + x], last - x);
            }
        }
        var edge = new Vector4(color.R, color.G, color.B, color.A);
        int r2 = r * r;
        for (int x = 0; x < _w; x++)
        {
            for (int y = 0; y < _h; y++)
            {
                int k = y * _w + x;
                if (_color[k].W > 0) continue;
                for (int dy = -r; dy <= r; dy++)
                {
                    int yy = y + dy;
                    if (yy < 0 || yy >= _h) continue;
                    int d = rowDistance[yy * _w + x];
                    // Testing d first keeps d * d from overflowing, since a row without coverage
                    // holds distances around a million. With r = 5, a row distance of 3 four rows
                    // away just counts: 9 + 16 = 25.
                    if (d <= r && d * d + dy * dy <= r2)
                    {
                        _outlined.Add(k);
                        break;
                    }
                }
            }
        }
        // Depth is left alone, so a mesh drawn later can still cover the line.
        foreach (int k in _outlined) _color[k] = edge;
        _outlined.Clear();
    }

    /// <summary>The picture at output size, straight RGBA, transparent where nothing was drawn.</summary>
    public byte[] Resolve()
    {
        var rgba = new byte[_width * _height * 4];
        float n = _ss * _ss;
        for (int y = 0; y < _height; y++)
        {
            for (int x = 0; x < _width; x++)
            {
                Vector4 sum = Vector4.Zero;
                for (int sy = 0; sy < _ss; sy++)
                {
                    for (int sx = 0; sx < _ss; sx++)
                    {
                        Vector4 c = _color[(y * _ss + sy) * _w + x * _ss + sx];
                        // Weighting by alpha keeps empty samples from darkening the edges.
                        // Dividing by sum.W below restores straight colour, and the average W
                        // becomes the alpha: 4 opaque samples of 9 give 0.444, stored as 113.
                        sum += new Vector4(c.X * c.W, c.Y * c.W, c.Z * c.W, c.W);
                    }
                }
                int o = (y * _width + x) * 4;
                float a = sum.W / n;
                if (a <= 0) continue;
                rgba[o] = ToByte(sum.X / sum.W);
                rgba[o + 1] = ToByte(sum.Y / sum.W);
                rgba[o + 2] = ToByte(sum.Z / sum.W);
                rgba[o + 3] = ToByte(a);
            }
        }
        return rgba;
    }

    /// <summary>
    /// Maps -1..1 to 0.._w and 0.._h, turning y over because rows run downwards.
    /// </summary>
    private Vector3 ToScreen(Vector4 c) => new((c.X / c.W * 0.5f + 0.5f) * _w, (0.5f - c.Y / c.W * 0.5f) * _h, c.Z / c.W);

    /// <summary>
    /// Twice the signed area of a, b and the point. (0,0), (10,0) and (0,10) give 100, positive as
    /// for a front face.
    /// </summary>
    private static float Edge(Vector3 a, Vector3 b, float px, float py) => (b.X - a.X) * (py - a.Y) - (b.Y - a.Y) * (px - a.X);

    /// <summary>
    /// Coordinates outside 0..1 are clamped, not repeated. The half-texel shift puts texel centres
    /// on whole numbers: at width 4, u = 0.5 gives 1.5, an even blend of columns 1 and 2.
    /// </summary>
    private static Vector4 Sample(Texture2D texture, Vector2 uv)
    {
        float fx = Math.Clamp(uv.X, 0, 1) * texture.Width - 0.5f;
        float fy = Math.Clamp(uv.Y, 0, 1) * texture.Height - 0.5f;
        int x0 = Math.Clamp((int)MathF.Floor(fx), 0, texture.Width - 1), y0 = Math.Clamp((int)MathF.Floor(fy), 0, texture.Height - 1);
        int x1 = Math.Min(x0 + 1, texture.Width - 1), y1 = Math.Min(y0 + 1, texture.Height - 1);
        float tx = Math.Clamp(fx - x0, 0, 1), ty = Math.Clamp(fy - y0, 0, 1);
        Vector4 a = Texel(texture, x0, y0), b = Texel(texture, x1, y0), c = Texel(texture, x0, y1), d = Texel(texture, x1, y1);
        return Vector4.Lerp(Vector4.Lerp(a, b, tx), Vector4.Lerp(c, d, tx), ty);
    }

    private static Vector4 Texel(Texture2D t, int x, int y)
    {
        int o = (y * t.Width + x) * 4;
        return new Vector4(t.Rgba[o] / 255f, t.Rgba[o + 1] / 255f, t.Rgba[o + 2] / 255f, t.Rgba[o + 3] / 255f);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255), 0, 255);
}
