/*
 * Builds three meshes for a scene from flat faces, boxes, cones and spheres gathered in a
 * MeshBuilder. Plain parts map to the white column of their texture and take their look from a
 * vertex colour, while the asphalt, chequered strip and flags use the patterned part. Road and
 * Startline share the board width and barrier height of ArtLayout and must agree on where the
 * barrier stands. Left and right are built by one loop whose side is -1 or 1.
 */
using System.Numerics;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;

namespace Vellmark.PackageBuilder.Art.Meshes;

/// <summary>The ground, road pieces and start line of a scene, laid out as <see cref="ArtLayout"/> says.</summary>
internal static class ArenaBuilder
{
    /// <summary>A unit cube whose top shows mown stripes across the arena (vertex colours, no texture).</summary>
    public static Mesh Ground(SceneTheme theme, string name)
    {
        var b = new MeshBuilder();
        const int stripes = 30;
        for (int i = 0; i < stripes; i++)
        {
            // Thirty stripes cover z from -0.5 to 0.5. The cast avoids whole-number division, and
            // z1 comes from the same formula as the next stripe's z0, so neighbours meet without a
            // crack.
            float z0 = -0.5f + i / (float)stripes, z1 = -0.5f + (i + 1) / (float)stripes;
            b.Facing([new(-0.5f, 0.5f, z0), new(0.5f, 0.5f, z0), new(0.5f, 0.5f, z1), new(-0.5f, 0.5f, z1)], Vector3.UnitY,
                Surface.Flat(MapTextureLayout.WhiteColumn, i % 2 == 0 ? theme.GroundA : theme.GroundB));
        }
        // The other five faces of the cube share one flat colour.
        Surface side = Surface.Flat(MapTextureLayout.WhiteColumn, theme.GroundSide);
        b.Facing([new(-0.5f, -0.5f, -0.5f), new(0.5f, -0.5f, -0.5f), new(0.5f, 0.5f, -0.5f), new(-0.5f, 0.5f, -0.5f)], -Vector3.UnitZ, side);
        b.Facing([new(-0.5f, -0.5f, 0.5f), new(0.5f, -0.5f, 0.5f), new(0.5f, 0.5f, 0.5f), new(-0.5f, 0.5f, 0.5f)], Vector3.UnitZ, side);
        b.Facing([new(-0.5f, -0.5f, -0.5f), new(-0.5f, -0.5f, 0.5f), new(-0.5f, 0.5f, 0.5f), new(-0.5f, 0.5f, -0.5f)], -Vector3.UnitX, side);
        b.Facing([new(0.5f, -0.5f, -0.5f), new(0.5f, -0.5f, 0.5f), new(0.5f, 0.5f, 0.5f), new(0.5f, 0.5f, -0.5f)], Vector3.UnitX, side);
        b.Facing([new(-0.5f, -0.5f, -0.5f), new(0.5f, -0.5f, -0.5f), new(0.5f, -0.5f, 0.5f), new(-0.5f, -0.5f, 0.5f)], -Vector3.UnitY, side);
        return b.ToMesh(name);
    }

    /// <summary>One road piece: asphalt across the board, striped barriers, a shoulder beyond (texture "texture/Maps/road").</summary>
    public static Mesh Road(SceneTheme theme, string name)
    {
        var b = new MeshBuilder();
        const float w = ArtLayout.BoardHalfWidth, len = ArtLayout.StripLength;
        const float barrier = 0.26f, shoulder = 1.1f;
        // The mapping is tied to the corner (-w, 0, len) and the size of the board, the same
        // numbers as the face below, so a change to one needs the other.
        var asphalt = new Surface(theme.RoadTint, MapTextureLayout.SurfaceRect, Surface.Mapping.Planar, Vector3.UnitX, -Vector3.UnitZ, new Vector3(-w, 0, len), new Vector2(2 * w, len), 0);
        b.Facing([new(-w, 0, 0), new(w, 0, 0), new(w, 0, len), new(-w, 0, len)], Vector3.UnitY, asphalt);
        Surface edge = Surface.Flat(MapTextureLayout.WhiteColumn, Scale(theme.GroundSide, 0.9f));
        const int segments = 12;
        // Multiplying x by side mirrors the parts. The corner order flips with it, which is why
        // each face also states its normal.
        for (int side = -1; side <= 1; side += 2)
        {
            float xIn = side * w, xOut = side * (w + barrier + shoulder);
            // The asphalt runs on under the barrier: the barrier's bevelled foot would show the grass below through a thin seam.
            float xUnder = side * (w + barrier);
            b.Facing([new(xIn, 0, 0), new(xUnder, 0, 0), new(xUnder, 0, len), new(xIn, 0, len)], Vector3.UnitY, asphalt);
            for (int i = 0; i < segments; i++)
            {
                // Lengths come from the piece, so the segments fill it whatever StripLength is. An
                // even count starts on BarrierA and ends on BarrierB, so the stripes go on
                // alternating when pieces are laid end to end.
                float z0 = i * len / segments, z1 = (i + 1) * len / segments;
                Color c = i % 2 == 0 ? theme.BarrierA : theme.BarrierB;
                // The block is 0.02 shorter than its segment, which leaves a thin joint between
                // neighbouring colours.
                b.Box(new Vector3(side * (w + barrier / 2), ArtLayout.BarrierHeight / 2, (z0 + z1) / 2), new Vector3(barrier, ArtLayout.BarrierHeight, z1 - z0 - 0.02f), 0.05f,
                    Surface.Flat(MapTextureLayout.WhiteColumn, c));
            }
            float x0 = side * (w + barrier), x1 = xOut;
            // The shoulder starts at the outer foot of the barrier, 0.03 above the asphalt.
            b.Facing([new(x0, 0.03f, 0), new(x1, 0.03f, 0), new(x1, 0.03f, len), new(x0, 0.03f, len)], Vector3.UnitY, Surface.Flat(MapTextureLayout.WhiteColumn, theme.Shoulder));
            // A skirt from the shoulder down to -0.25 closes the outer side of the piece.
            b.Facing([new(x1, -0.25f, 0), new(x1, 0.03f, 0), new(x1, 0.03f, len), new(x1, -0.25f, len)], new Vector3(side, 0, 0), edge);
            b.Facing([new(xIn, -0.25f, 0), new(xIn, 0, 0), new(xIn, 0, len), new(xIn, -0.25f, len)], new Vector3(-side, 0, 0), edge);
        }
        return b.ToMesh(name);
    }

    /// <summary>The chequered start line across the board with a flag on each barrier (texture "texture/Maps/startline").</summary>
    public static Mesh Startline(SceneTheme theme, string name)
    {
        var b = new MeshBuilder();
        // depth is half the length of the strip, which runs from -0.32 to 0.32. The small y lifts
        // it off the asphalt at 0, as two faces at one height would flicker.
        const float w = ArtLayout.BoardHalfWidth, depth = 0.32f, y = 0.015f;
        var strip = new Surface(Color.White, MapTextureLayout.SurfaceRect, Surface.Mapping.Planar, Vector3.UnitX, -Vector3.UnitZ, new Vector3(-w, 0, depth), new Vector2(2 * w, 2 * depth), 0);
        b.Facing([new(-w, y, -depth), new(w, y, -depth), new(w, y, depth), new(-w, y, depth)], Vector3.UnitY, strip);
        Surface pole = Surface.Flat(MapTextureLayout.WhiteColumn, new Color(0.85f, 0.87f, 0.92f));
        for (int side = -1; side <= 1; side += 2)
        {
            // 0.13 is half of the 0.26 barrier width in Road, so the pole stands on the middle of
            // the barrier. Change the two together.
            float x = side * (w + 0.13f);
            b.Cone(new Vector3(x, ArtLayout.BarrierHeight, 0), 0.04f, 0.035f, 1.1f, 6, pole);
            // The centre is 1.14 above the barrier and the radius 0.06, so the ball reaches down
            // to 1.08 and overlaps the top of the 1.1 pole.
            b.Sphere(new Vector3(x, ArtLayout.BarrierHeight + 1.14f, 0), new Vector3(0.06f), 3, 6, Surface.Flat(MapTextureLayout.WhiteColumn, theme.BarrierA));
            // Subtracting side * 0.62 makes both flags point in over the board.
            float fx = x - side * 0.62f, top = ArtLayout.BarrierHeight + 1.06f, bottom = top - 0.38f;
            // The smaller x is the left edge of the cloth on either side: the pole on the left,
            // the free end on the right. Both flags are thus mapped from left to right.
            var flag = new Surface(Color.White, MapTextureLayout.SurfaceRect, Surface.Mapping.Planar, Vector3.UnitX, -Vector3.UnitY, new Vector3(Math.Min(x, fx), top, 0), new Vector2(0.62f, 0.38f), 0);
            Vector3[] cloth = [new(x, bottom, 0), new(fx, bottom + 0.04f, 0.05f), new(fx, top + 0.02f, 0.05f), new(x, top, 0)];
            // The cloth has no thickness, so it is added once for each direction to be seen from
            // front and back.
            b.Facing(cloth, -Vector3.UnitZ, flag);
            b.Facing(cloth, Vector3.UnitZ, flag);
        }
        return b.ToMesh(name);
    }

    /// <summary>
    /// Alpha is left alone so that darkening does not make the colour see-through; nothing is
    /// clamped here.
    /// </summary>
    private static Color Scale(Color c, float f) => new(c.R * f, c.G * f, c.B * f, c.A);
}
