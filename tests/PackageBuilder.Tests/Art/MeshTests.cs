/*
 * Checks the geometry of the generated meshes, read from the shared GeneratedArt. Two tests go
 * over every mesh for sound arrays and for winding, and the others look at cars, building pieces
 * and roads against the sizes in ArtLayout and CarTextureLayout. The winding and number plate
 * tests walk the index array three at a time and collect their failures, so that one run reports a
 * total and the first eight.
 */
using System.Numerics;
using Vellmark.Engine.Assets;
using Vellmark.PackageBuilder.Art;

namespace Vellmark.PackageBuilder.Tests.Art;

[Collection(GeneratedArtCollection.Name)]
public sealed class MeshTests(GeneratedArt art)
{
    [Fact]
    public void EveryMesh_HasMatchingArraysIndicesInRangeUnitNormalsAndNoNaN()
    {
        foreach (GeneratedAsset a in art.Assets.Where(a => a.Asset is Mesh))
        {
            var m = (Mesh)a.Asset;
            Assert.True(m.Vertices.Length > 0, a.Path);
            Assert.Equal(m.Vertices.Length, m.Normals.Length);
            Assert.Equal(m.Vertices.Length, m.Uv.Length);
            Assert.Equal(m.Vertices.Length, m.Colors.Length);
            Assert.True(m.Indices.Length % 3 == 0, a.Path);
            // The upper limit is the last vertex, as an index equal to the length would already
            // point past the array.
            Assert.All(m.Indices, i => Assert.InRange(i, 0, m.Vertices.Length - 1));
            Assert.All(m.Vertices, v => Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z), a.Path));
            Assert.All(m.Normals, n => Assert.InRange(n.Length(), 0.999f, 1.001f));
            Assert.All(m.Uv, uv => Assert.True(uv.X is >= 0 and <= 1 && uv.Y is >= 0 and <= 1, $"{a.Path}: uv {uv}"));
            Assert.True(m.Version > 0, $"{a.Path} was never marked changed");
        }
    }

    /// <summary>
    /// The cross product of two edges must point to the same side as the normal of the first
    /// corner. For (0,0,0), (1,0,0), (0,1,0) it is (0,0,1), so that normal needs a positive z.
    /// </summary>
    [Fact]
    public void Faces_WindCounterClockwiseAroundTheirNormals()
    {
        var wrong = new List<string>();
        foreach (GeneratedAsset a in art.Assets.Where(a => a.Asset is Mesh))
        {
            var m = (Mesh)a.Asset;
            for (int t = 0; t < m.Indices.Length; t += 3)
            {
                Vector3 p0 = m.Vertices[m.Indices[t]], p1 = m.Vertices[m.Indices[t + 1]], p2 = m.Vertices[m.Indices[t + 2]];
                Vector3 cross = Vector3.Cross(p1 - p0, p2 - p0);
                // Slivers with an area below about 5e-7 have no dependable direction and are
                // skipped.
                if (cross.LengthSquared() < 1e-12f) continue;
                if (Vector3.Dot(cross, m.Normals[m.Indices[t]]) <= 0) wrong.Add($"{a.Path} #{t / 3} {p0} {p1} {p2}");
            }
        }
        Assert.True(wrong.Count == 0, $"{wrong.Count} triangles face away from their normals: " + string.Join("; ", wrong.Take(8)));
    }

    [Fact]
    public void CarSkins_AreAboutOneByHalfByTwoUnits_FacingForwardOnTheGround()
    {
        for (int i = 1; i <= ArtLayout.CarSkinCount; i++)
        {
            Mesh car = art.Get<Mesh>(ArtPaths.Car(i));
            Vector3 size = car.BoundsMax - car.BoundsMin;
            Assert.True(size.X is > 0.85f and < 1.3f && size.Y is > 0.5f and < 1.2f && size.Z is > 1.6f and < 2.4f, $"car {i} measures {size}");
            // The wheels' lowest point has to be at y = 0, since a car is placed by its origin.
            Assert.InRange(car.BoundsMin.Y, -0.01f, 0.01f);
            Assert.InRange((car.BoundsMin.X + car.BoundsMax.X) / 2, -0.05f, 0.05f);
        }
    }

    /// <summary>
    /// Two cars count as alike when both their vertex count and the size of their bounds agree.
    /// </summary>
    [Fact]
    public void CarSkins_HaveDifferentShapes()
    {
        var shapes = Enumerable.Range(1, ArtLayout.CarSkinCount).Select(i => art.Get<Mesh>(ArtPaths.Car(i)))
            .Select(m => string.Join(",", m.Vertices.Length, m.BoundsMax - m.BoundsMin)).ToList();
        Assert.Equal(shapes.Count, shapes.Distinct().Count());
    }

    [Fact]
    public void CarBodies_MapSomeFacesOntoTheNumberPlate()
    {
        foreach (int i in Enumerable.Range(1, ArtLayout.CarSkinCount))
        {
            Mesh car = art.Get<Mesh>(ArtPaths.Car(i));
            Assert.Contains(car.Uv, uv => uv.Y < CarTextureLayout.Plate.Height && uv.Y > 0.1f);
        }
    }

    /// <summary>
    /// Every number plate face must read unmirrored from in front of it in our left-handed world (the
    /// viewer's right = up × forward), and plates on top read with their top towards the cabin: a
    /// bonnet from in front (board cars face the camera), a boot deck from behind (the hero faces away).
    /// </summary>
    [Fact]
    public void CarBodies_NumberPlatesReadUnmirroredAndUprightForTheirViewer()
    {
        var wrong = new List<string>();
        IEnumerable<string> cars = Enumerable.Range(1, ArtLayout.CarSkinCount).Select(ArtPaths.Car).Concat(ArtPaths.SpecialCars.Select(ArtPaths.SpecialCar));
        // The body's bonnet and boot plates read for a viewer in front of the car, the second set for one behind it.
        IEnumerable<(string Path, bool FromBehind)> paths = cars.Select(p => (p, false))
            .Concat(cars.Select(ArtPaths.DecalsBehind).Where(art.ByPath.ContainsKey).Select(p => (p, true)));
        // Without this check an empty second set would pass unnoticed, because of the filter
        // above.
        Assert.Contains(paths, p => p.FromBehind);
        foreach ((string path, bool fromBehind) in paths)
        {
            Mesh m = art.Get<Mesh>(path);
            for (int t = 0; t < m.Indices.Length; t += 3)
            {
                int i0 = m.Indices[t], i1 = m.Indices[t + 1], i2 = m.Indices[t + 2];
                // A triangle counts as a plate face when its three corners lie on the plate.
                if (!OnPlate(m.Uv[i0]) || !OnPlate(m.Uv[i1]) || !OnPlate(m.Uv[i2])) continue;
                Vector3 e1 = m.Vertices[i1] - m.Vertices[i0], e2 = m.Vertices[i2] - m.Vertices[i0];
                Vector2 d1 = m.Uv[i1] - m.Uv[i0], d2 = m.Uv[i2] - m.Uv[i0];
                // This is twice the triangle's signed area in the texture. Near zero, the
                // directions below would come from a division by almost nothing, so such faces are
                // skipped.
                float det = d1.X * d2.Y - d2.X * d1.Y;
                if (MathF.Abs(det) < 1e-9f) continue;
                // World directions of growing u (the text's right) and growing v (the text's down).
                Vector3 du = (e1 * d2.Y - e2 * d1.Y) / det, dv = (e2 * d1.X - e1 * d2.X) / det;
                // Each edge is du times its step in u plus dv times its step in v, and the two
                // lines above solve that pair for du and dv. With steps (1,0) and (0,1), du is
                // simply e1 and dv is e2.
                Vector3 n = m.Normals[i0];
                // The viewer's up is -dv and forward is -n, so up × forward equals dv × n. For a
                // top plate with n = (0,1,0) and text running down along (0,0,1), that is
                // (-1,0,0), so the text must run towards -x.
                if (Vector3.Dot(du, Vector3.Cross(dv, n)) <= 0) wrong.Add($"{path} #{t / 3} mirrored (normal {n})");
                // A viewer in front reads a top plate with its foot towards the nose (+z), one behind with it towards the tail.
                if (n.Y > 0.5f && (fromBehind ? dv.Z >= 0 : dv.Z <= 0)) wrong.Add($"{path} #{t / 3} upside down (top plate, text down along z {dv.Z:0.00})");
            }
        }
        Assert.True(wrong.Count == 0, $"{wrong.Count} plate faces read wrong: " + string.Join("; ", wrong.Take(8)));

        // Only v is compared, so the whole band of the texture up to the plate's lower edge
        // counts.
        static bool OnPlate(Vector2 uv) => uv.Y < CarTextureLayout.Plate.Y + CarTextureLayout.Plate.Height;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(6)]
    public void BuildingPieces_AddUpToTheWholeBuilding(int scene)
    {
        Mesh whole = art.Get<Mesh>(ArtPaths.Building(scene));
        IReadOnlyList<BuildingPiece> pieces = ArtLayout.BuildingPieces(scene);
        Assert.True(pieces.Count >= 8);
        int vertices = 0;
        foreach (BuildingPiece piece in pieces)
        {
            Mesh mesh = art.Get<Mesh>(piece.MeshPath);
            // Summed over the pieces to show that splitting the building neither drops nor repeats
            // vertices.
            vertices += mesh.Vertices.Length;
            // The piece's own mesh sits around its origin, inside (about) its collider box.
            Vector3 half = piece.Size / 2 + new Vector3(1.1f);
            // Takes the farther of the two sides from the origin, so an off-centre piece is judged
            // by its longer reach. A piece 4 wide may reach 2 + 1.1 = 3.1.
            Assert.True(Vector3.Max(Vector3.Abs(mesh.BoundsMin), Vector3.Abs(mesh.BoundsMax)).X <= half.X, piece.MeshPath);
            Assert.True(Vector3.Max(Vector3.Abs(mesh.BoundsMin), Vector3.Abs(mesh.BoundsMax)).Y <= half.Y, piece.MeshPath);
        }
        Assert.Equal(whole.Vertices.Length, vertices);
    }

    [Fact]
    public void BuildingPieces_RefuseAnUnknownScene()
    {
        // 0 and 7 are the nearest numbers outside scenes 1 to 6.
        Assert.Throws<ArgumentOutOfRangeException>(() => ArtLayout.BuildingPieces(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => ArtLayout.BuildingPieces(7));
    }

    [Fact]
    public void Roads_KeepTheBoardClearBetweenTheBarriers()
    {
        for (int s = 1; s <= ArtLayout.SceneCount; s++)
        {
            Mesh road = art.Get<Mesh>(ArtPaths.Road(s));
            // A strip starts at z = 0 and ends at its full length, so that strips laid end to end
            // meet without a gap.
            Assert.InRange(road.BoundsMin.Z, -0.01f, 0.01f);
            Assert.InRange(road.BoundsMax.Z, ArtLayout.StripLength - 0.01f, ArtLayout.StripLength + 0.01f);
            // Vertices up to 0.05 high count as road surface and may lie on the board. Anything
            // higher must keep outside its half width, with 0.001 allowed for rounding.
            foreach (Vector3 v in road.Vertices.Where(v => v.Y > 0.05f)) Assert.True(Math.Abs(v.X) >= ArtLayout.BoardHalfWidth - 1e-3f, $"scene {s}: something stands on the board at {v}");
        }
    }
}
