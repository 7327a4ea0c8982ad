/*
 * Holds one frame's content and draws, and carries them between two processes through a binary
 * file. Write and Read are mirror images: the file has no field names or version mark, so each
 * value is recognised only by its position, and a change to one method needs the same change in
 * the other. Variable-length data is preceded by its count, written and read by the small helpers
 * at the end. Draws point into the texture, mesh and atlas lists by index, so the order of those
 * lists is part of the data.
 */
using System.Numerics;
using System.Text;

namespace Vellmark.Benchmarks;

/// <summary>
/// What the game shows after its first frames, as plain arrays for the bare side of the memory
/// benchmark: the textures and meshes it draws (meshes already in raylib's vertex layout), the font
/// and the glyph atlases its texts need, and one frame's draws. Only the base library touches it, so
/// the bare process loads none of the engine.
/// </summary>
public sealed class MemoryScene
{
    /// <summary>
    /// Rgba is stored with its own length, and neither Write nor Read checks it against Width and
    /// Height.
    /// </summary>
    public sealed record TextureData(int Width, int Height, byte[] Rgba);

    /// <summary>Per vertex: position, normal, texture coordinate and colour (RGBA bytes, or none); 16-bit indices or none.</summary>
    public sealed record MeshData(float[] Positions, float[] Normals, float[] TexCoords, byte[] Colors, ushort[] Indices);

    /// <summary>A glyph atlas: the font rasterised at <paramref name="PixelSize"/> for the code points.</summary>
    public sealed record AtlasData(int PixelSize, int[] CodePoints);

    /// <summary>
    /// Mesh and Texture are positions in Meshes and Textures, with -1 for no texture. Color is
    /// packed with red in the lowest byte, as are the other colours here.
    /// </summary>
    public sealed record MeshDraw(int Mesh, int Texture, Matrix4x4 World, uint Color, bool Unlit);

    /// <summary>A soft shadow: its footprint on the ground (centre and half sides), the fading band round it and its darkness.</summary>
    public sealed record ShadowDraw(Vector3 Centre, Vector3 HalfX, Vector3 HalfZ, float Margin, byte Alpha, bool Lifted);

    /// <summary>A textured quad (texture -1: untextured) by its four corners and texture coordinates.</summary>
    public sealed record QuadDraw(int Texture, Vector3 P0, Vector3 P1, Vector3 P2, Vector3 P3, Vector4 Uv, uint Color);

    /// <summary>
    /// Atlas is a position in Atlases. Size is the height to draw at and may differ from that
    /// atlas's PixelSize, in which case the glyphs are scaled.
    /// </summary>
    public sealed record TextDraw(int Atlas, float Size, string Text, Vector2 Position, uint Color);

    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public uint Clear { get; init; }
    /// <summary>
    /// View, Projection and each draw's World are stored as already converted for raylib, so a
    /// reader must not convert them again.
    /// </summary>
    public Matrix4x4 View { get; init; }
    public Matrix4x4 Projection { get; init; }
    public bool FrontFacesClockwise { get; init; }
    public Vector3 LightDirection { get; init; }
    public Vector3 LightColor { get; init; }
    public Vector3 Ambient { get; init; }
    /// <summary>
    /// Settable, unlike the values above, because the font is known only after the interface's
    /// texts have been gathered, when the scene object already exists.
    /// </summary>
    public byte[] Font { get; set; } = [];
    public List<TextureData> Textures { get; } = [];
    public List<MeshData> Meshes { get; } = [];
    public List<AtlasData> Atlases { get; } = [];
    public List<MeshDraw> MeshDraws { get; } = [];
    public List<ShadowDraw> Shadows { get; } = [];
    public List<QuadDraw> WorldQuads { get; } = [];
    public List<QuadDraw> ScreenQuads { get; } = [];
    public List<TextDraw> Texts { get; } = [];

    /// <summary>The interface in drawing order: a quad's index, or the complement (~i) of a text run's.</summary>
    public List<int> InterfaceOrder { get; } = [];

    /// <summary>
    /// Replaces a file already at the path. The data is complete on disk only once the writer is
    /// disposed at the end of the method, so read it after Write has returned.
    /// </summary>
    public void Write(string path)
    {
        using var w = new BinaryWriter(File.Create(path), Encoding.UTF8);
        // From here on the order of the writes is the file format.
        w.Write(Width);
        w.Write(Height);
        w.Write(Clear);
        WriteMatrix(w, View);
        WriteMatrix(w, Projection);
        w.Write(FrontFacesClockwise);
        WriteVector(w, LightDirection);
        WriteVector(w, LightColor);
        WriteVector(w, Ambient);
        WriteBytes(w, Font);
        WriteList(w, Textures, (w, t) => { w.Write(t.Width); w.Write(t.Height); WriteBytes(w, t.Rgba); });
        // Five counted arrays per mesh. A mesh without colours or indices stores a count of 0 for
        // them, so the arrays that follow are still found.
        WriteList(w, Meshes, (w, m) =>
        {
            WriteFloats(w, m.Positions);
            WriteFloats(w, m.Normals);
            WriteFloats(w, m.TexCoords);
            WriteBytes(w, m.Colors);
            // The element type picks the overload: an index is a ushort and takes two bytes, which
            // is why Read uses ReadUInt16.
            WriteList(w, m.Indices, (w, i) => w.Write(i));
        });
        WriteList(w, Atlases, (w, a) => { w.Write(a.PixelSize); WriteList(w, a.CodePoints, (w, c) => w.Write(c)); });
        WriteList(w, MeshDraws, (w, d) => { w.Write(d.Mesh); w.Write(d.Texture); WriteMatrix(w, d.World); w.Write(d.Color); w.Write(d.Unlit); });
        WriteList(w, Shadows, (w, s) =>
        {
            WriteVector(w, s.Centre);
            WriteVector(w, s.HalfX);
            WriteVector(w, s.HalfZ);
            w.Write(s.Margin);
            w.Write(s.Alpha);
            w.Write(s.Lifted);
        });
        WriteList(w, WorldQuads, WriteQuad);
        WriteList(w, ScreenQuads, WriteQuad);
        // The string needs no count from here, as BinaryWriter puts its length in front and
        // ReadString uses it.
        WriteList(w, Texts, (w, t) => { w.Write(t.Atlas); w.Write(t.Size); w.Write(t.Text); w.Write(t.Position.X); w.Write(t.Position.Y); w.Write(t.Color); });
        WriteList(w, InterfaceOrder, (w, i) => w.Write(i));
    }

    /// <summary>
    /// Expects a file made by Write. Nothing marks the format, so other data is misread or fails
    /// with an exception somewhere along the way.
    /// </summary>
    public static MemoryScene Read(string path)
    {
        using var r = new BinaryReader(File.OpenRead(path), Encoding.UTF8);
        // Initializers run in the order they are written, so these lines must stay in the order of
        // Write, whatever the order of the properties.
        var scene = new MemoryScene
        {
            Width = r.ReadInt32(),
            Height = r.ReadInt32(),
            Clear = r.ReadUInt32(),
            View = ReadMatrix(r),
            Projection = ReadMatrix(r),
            FrontFacesClockwise = r.ReadBoolean(),
            LightDirection = ReadVector(r),
            LightColor = ReadVector(r),
            Ambient = ReadVector(r),
            Font = ReadBytes(r),
        };
        // Arguments are evaluated left to right, so each constructor call here reads its fields in
        // the order of the record's parameters. Reordering those parameters would change what is
        // read where, unless Write follows.
        ReadList(r, scene.Textures, r => new TextureData(r.ReadInt32(), r.ReadInt32(), ReadBytes(r)));
        ReadList(r, scene.Meshes, r => new MeshData(ReadFloats(r), ReadFloats(r), ReadFloats(r), ReadBytes(r), ReadArray(r, r => r.ReadUInt16())));
        ReadList(r, scene.Atlases, r => new AtlasData(r.ReadInt32(), ReadArray(r, r => r.ReadInt32())));
        ReadList(r, scene.MeshDraws, r => new MeshDraw(r.ReadInt32(), r.ReadInt32(), ReadMatrix(r), r.ReadUInt32(), r.ReadBoolean()));
        ReadList(r, scene.Shadows, r => new ShadowDraw(ReadVector(r), ReadVector(r), ReadVector(r), r.ReadSingle(), r.ReadByte(), r.ReadBoolean()));
        ReadList(r, scene.WorldQuads, ReadQuad);
        ReadList(r, scene.ScreenQuads, ReadQuad);
        ReadList(r, scene.Texts, r => new TextDraw(r.ReadInt32(), r.ReadSingle(), r.ReadString(), new Vector2(r.ReadSingle(), r.ReadSingle()), r.ReadUInt32()));
        ReadList(r, scene.InterfaceOrder, r => r.ReadInt32());
        return scene;
    }

    /// <summary>
    /// Shared by world and screen quads; a quad takes 72 bytes: the texture index, four corners of
    /// 12 bytes, 16 for the texture coordinates and 4 for the colour.
    /// </summary>
    private static void WriteQuad(BinaryWriter w, QuadDraw q)
    {
        w.Write(q.Texture);
        WriteVector(w, q.P0);
        WriteVector(w, q.P1);
        WriteVector(w, q.P2);
        WriteVector(w, q.P3);
        w.Write(q.Uv.X);
        w.Write(q.Uv.Y);
        w.Write(q.Uv.Z);
        w.Write(q.Uv.W);
        w.Write(q.Color);
    }

    /// <summary>
    /// Relies on the same left-to-right evaluation to match WriteQuad: index, corners P0 to P3,
    /// coordinates, colour.
    /// </summary>
    private static QuadDraw ReadQuad(BinaryReader r) =>
        new(r.ReadInt32(), ReadVector(r), ReadVector(r), ReadVector(r), ReadVector(r), new Vector4(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle()), r.ReadUInt32());

    private static void WriteVector(BinaryWriter w, Vector3 v)
    {
        w.Write(v.X);
        w.Write(v.Y);
        w.Write(v.Z);
    }

    private static Vector3 ReadVector(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle());

    /// <summary>
    /// Sixteen floats, row after row; ReadMatrix loops the same way, as swapping the loops in one
    /// of them would transpose the matrix.
    /// </summary>
    private static void WriteMatrix(BinaryWriter w, Matrix4x4 m)
    {
        for (int row = 0; row < 4; row++)
        {
            for (int column = 0; column < 4; column++) w.Write(m[row, column]);
        }
    }

    private static Matrix4x4 ReadMatrix(BinaryReader r)
    {
        var m = new Matrix4x4();
        for (int row = 0; row < 4; row++)
        {
            for (int column = 0; column < 4; column++) m[row, column] = r.ReadSingle();
        }
        return m;
    }

    /// <summary>
    /// BinaryWriter writes a byte array bare, so the length has to go first for ReadBytes to know
    /// where it ends.
    /// </summary>
    private static void WriteBytes(BinaryWriter w, byte[] bytes)
    {
        w.Write(bytes.Length);
        w.Write(bytes);
    }

    /// <summary>
    /// The inner call runs first and takes the length. If the stream ends early, BinaryReader
    /// returns a shorter array rather than throwing.
    /// </summary>
    private static byte[] ReadBytes(BinaryReader r) => r.ReadBytes(r.ReadInt32());

    private static void WriteFloats(BinaryWriter w, float[] values) => WriteList(w, values, (w, v) => w.Write(v));

    private static float[] ReadFloats(BinaryReader r) => ReadArray(r, r => r.ReadSingle());

    /// <summary>
    /// Takes arrays and lists alike. An empty collection is just the count 0, and ReadList and
    /// ReadArray then read no items.
    /// </summary>
    private static void WriteList<T>(BinaryWriter w, IReadOnlyCollection<T> items, Action<BinaryWriter, T> write)
    {
        w.Write(items.Count);
        foreach (T item in items) write(w, item);
    }

    /// <summary>
    /// Appends to the list it is given, since the scene's lists have no setter; Read passes the
    /// empty ones of a new scene.
    /// </summary>
    private static void ReadList<T>(BinaryReader r, List<T> into, Func<BinaryReader, T> read)
    {
        int count = r.ReadInt32();
        for (int i = 0; i < count; i++) into.Add(read(r));
    }

    /// <summary>
    /// For counted data that ends up in an array: the count sizes it before the first item is read,
    /// and 0 gives an empty array, not null.
    /// </summary>
    private static T[] ReadArray<T>(BinaryReader r, Func<BinaryReader, T> read)
    {
        var items = new T[r.ReadInt32()];
        for (int i = 0; i < items.Length; i++) items[i] = read(r);
        return items;
    }
}
