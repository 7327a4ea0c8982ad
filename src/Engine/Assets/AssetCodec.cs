/*
 * Turns assets into bytes and back. Encode chooses a writer by the asset's class, and Decode
 * chooses the matching reader by the kind name. Nothing in the bytes marks a field or the kind, so
 * each writer and its reader must keep the same fields in the same order. Links between assets go
 * through the caller's functions: pathOf gives the path to write, and resolve turns it back into
 * an asset.
 */
using System.Numerics;
using System.Text;
using Vellmark.Engine.Core;

namespace Vellmark.Engine.Assets;

/// <summary>
/// The stored form of each asset kind inside a bundle (little-endian binary; a template is its text).
/// Sprites refer to their texture by asset path when the texture is itself an asset of the package (a
/// texture, or an atlas for the atlas's texture), and carry the pixels otherwise.
/// </summary>
public static class AssetCodec
{
    /// <summary>
    /// Keys are the short class names that BundleWriter records as an entry's kind. Template is
    /// listed so that its kind name resolves, but Encode and Decode both reject it: its text goes
    /// in through BundleWriter.AddTemplate.
    /// </summary>
    private static readonly Dictionary<string, Type> Kinds = new(StringComparer.Ordinal)
    {
        [nameof(Texture2D)] = typeof(Texture2D),
        [nameof(Sprite)] = typeof(Sprite),
        [nameof(SpriteAtlas)] = typeof(SpriteAtlas),
        [nameof(Mesh)] = typeof(Mesh),
        [nameof(AudioClip)] = typeof(AudioClip),
        [nameof(FontAsset)] = typeof(FontAsset),
        [nameof(TextAsset)] = typeof(TextAsset),
        [nameof(Template)] = typeof(Template),
        [nameof(Shader)] = typeof(Shader),
    };

    /// <summary>The class of a stored kind name, or null.</summary>
    public static Type? KindType(string kind) => Kinds.GetValueOrDefault(kind);

    /// <summary>
    /// The class itself is compared as well as its name, so a class of the same short name in
    /// another namespace does not pass.
    /// </summary>
    public static bool IsStorable(Type type) => Kinds.ContainsKey(type.Name) && Kinds[type.Name] == type;

    /// <summary>Asset paths the stored form of an asset refers to.</summary>
    public static IReadOnlyList<string> References(Asset asset, Func<Asset, string?> pathOf) =>
        asset is Sprite s && pathOf(s.Texture) is string p ? [p] : [];

    public static byte[] Encode(Asset asset, Func<Asset, string?> pathOf)
    {
        using var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            switch (asset)
            {
                case Texture2D t: WriteTexture(w, t); break;
                case Sprite s:
                    string? texturePath = pathOf(s.Texture);
                    // A path of zero length tells ReadSprite that the pixels follow, so pathOf
                    // must give null, not an empty string, for a texture without a path.
                    w.Write(texturePath ?? "");
                    if (texturePath == null) WriteTexture(w, s.Texture);
                    WriteRect(w, s);
                    break;
                case SpriteAtlas a:
                    // The pixels are written once for the whole atlas; each sprite adds only its
                    // name and rectangle.
                    WriteTexture(w, a.Texture);
                    w.Write(a.Sprites.Count);
                    foreach (Sprite s in a.Sprites.Values)
                    {
                        w.Write(s.Name);
                        WriteRect(w, s);
                    }
                    break;
                case Mesh m: WriteMesh(w, m); break;
                case AudioClip c:
                    w.Write(c.SampleRate);
                    w.Write(c.Channels);
                    w.Write(c.Streamed);
                    // Counts samples over all channels, not bytes: one second of stereo at 44100
                    // Hz gives 88200, followed by 176400 bytes.
                    w.Write(c.Samples.Length);
                    w.Write(System.Runtime.InteropServices.MemoryMarshal.AsBytes(c.Samples.AsSpan()));
                    break;
                case FontAsset f:
                    w.Write(f.TrueTypeData.Length);
                    w.Write(f.TrueTypeData);
                    w.Write(f.LineHeight);
                    w.Write(f.Ascent);
                    w.Write(f.FallbackAdvance);
                    w.Write(f.Advances.Count);
                    // Sorted by code point so that equal fonts give equal bytes, whatever order
                    // the dictionary lists them in.
                    foreach ((int codePoint, float advance) in f.Advances.OrderBy(p => p.Key))
                    {
                        w.Write(codePoint);
                        w.Write(advance);
                    }
                    break;
                // No length is written: Decode takes the whole data as the text's bytes.
                case TextAsset x: w.Write(x.Bytes); break;
                // A shader has no data of its own; Decode restores it from the name alone.
                case Shader: break;
                default: throw new ArgumentException($"{asset} is of a kind a bundle cannot store", nameof(asset));
            }
        }
        return stream.ToArray();
    }

    /// <summary>
    /// The asset of a stored form. <paramref name="resolve"/> finds the assets it refers to; a missing one
    /// fails the decoding with an <see cref="InvalidDataException"/>, as does a truncated form.
    /// </summary>
    public static Asset Decode(string kind, string name, byte[] data, Func<string, Type, Asset?> resolve)
    {
        using var r = new BinaryReader(new MemoryStream(data, writable: false), Encoding.UTF8);
        try
        {
            Asset asset = kind switch
            {
                nameof(Texture2D) => ReadTexture(r),
                nameof(Sprite) => ReadSprite(r, name, resolve),
                nameof(SpriteAtlas) => ReadAtlas(r),
                nameof(Mesh) => ReadMesh(r),
                nameof(AudioClip) => ReadClip(r),
                nameof(FontAsset) => ReadFont(r),
                nameof(TextAsset) => new TextAsset { Bytes = data },
                nameof(Shader) => new Shader(),
                _ => throw new InvalidDataException($"unknown asset kind {kind}"),
            };
            // Apart from the sprites inside an atlas, no stored form holds a name, so it comes
            // from the caller.
            asset.Name = name;
            return asset;
        }
        catch (EndOfStreamException)
        {
            // Both the reader's own calls and ReadExactly signal the end of the data this way, so
            // callers have one exception type to handle for bad data.
            throw new InvalidDataException($"the stored {kind} {name} is cut short");
        }
    }

    /// <summary>
    /// The pixel bytes go without a length, since ReadTexture works it out as width * height * 4;
    /// Rgba must have that size or the fields after it are misread.
    /// </summary>
    private static void WriteTexture(BinaryWriter w, Texture2D t)
    {
        w.Write(t.Width);
        w.Write(t.Height);
        w.Write(t.Rgba);
    }

    private static Texture2D ReadTexture(BinaryReader r)
    {
        int width = r.ReadInt32(), height = r.ReadInt32();
        // The limit is on the area, not on each side: 32768 x 8192 passes. The product is taken as
        // long so that it cannot overflow here, and at the limit the byte count below is
        // 1073741824, which still fits an int.
        if (width <= 0 || height <= 0 || (long)width * height > 16384L * 16384L) throw new InvalidDataException($"a texture of {width} x {height}");
        return new Texture2D(width, height, ReadExactly(r, width * height * 4)) { KeepsPixels = false };
    }

    private static void WriteRect(BinaryWriter w, Sprite s)
    {
        w.Write(s.X);
        w.Write(s.Y);
        w.Write(s.Width);
        w.Write(s.Height);
        WriteVector(w, s.Border);
    }

    private static Sprite ReadSprite(BinaryReader r, string name, Func<string, Type, Asset?> resolve)
    {
        string texturePath = r.ReadString();
        // The resolver must hand back the texture itself, even for an atlas's path; null or
        // another kind of asset fails the decoding.
        Texture2D texture = texturePath.Length == 0
            ? ReadTexture(r)
            : resolve(texturePath, typeof(Texture2D)) as Texture2D ?? throw new InvalidDataException($"sprite {name} needs texture {texturePath}, which is not loaded");
        return ReadRect(r, name, texture);
    }

    /// <summary>
    /// Initializers run in the order written, so these lines must follow the order of WriteRect.
    /// </summary>
    private static Sprite ReadRect(BinaryReader r, string name, Texture2D texture) => new()
    {
        Name = name,
        Texture = texture,
        X = r.ReadInt32(),
        Y = r.ReadInt32(),
        Width = r.ReadInt32(),
        Height = r.ReadInt32(),
        Border = ReadVector4(r),
    };

    private static SpriteAtlas ReadAtlas(BinaryReader r)
    {
        var atlas = new SpriteAtlas { Texture = ReadTexture(r) };
        int count = ReadCount(r);
        // Arguments are evaluated before the call, so the name is read ahead of the rectangle, as
        // Encode wrote it.
        for (int i = 0; i < count; i++) atlas.Add(ReadRect(r, r.ReadString(), atlas.Texture));
        return atlas;
    }

    /// <summary>
    /// Each array has its own length, so normals or colours may be empty. Bounds and version are
    /// not stored.
    /// </summary>
    private static void WriteMesh(BinaryWriter w, Mesh m)
    {
        WriteArray(w, m.Vertices, WriteVector);
        WriteArray(w, m.Normals, WriteVector);
        WriteArray(w, m.Uv, (w, v) => { w.Write(v.X); w.Write(v.Y); });
        WriteArray(w, m.Colors, (w, c) => WriteVector(w, c.ToVector4()));
        WriteArray(w, m.Indices, (w, i) => w.Write(i));
    }

    private static Mesh ReadMesh(BinaryReader r)
    {
        var mesh = new Mesh
        {
            Vertices = ReadArray(r, ReadVector3),
            Normals = ReadArray(r, ReadVector3),
            Uv = ReadArray(r, r => new Vector2(r.ReadSingle(), r.ReadSingle())),
            Colors = ReadArray(r, r => { Vector4 v = ReadVector4(r); return new Color(v.X, v.Y, v.Z, v.W); }),
            Indices = ReadArray(r, r => r.ReadInt32()),
        };
        // Computes the bounds from the vertices just read and raises the version from 0 to 1.
        mesh.MarkChanged();
        return mesh;
    }

    private static AudioClip ReadClip(BinaryReader r)
    {
        int rate = r.ReadInt32(), channels = r.ReadInt32();
        bool streamed = r.ReadBoolean();
        int count = ReadCount(r);
        var samples = new short[count];
        // ReadCount has only checked one byte per sample; this read fails if the second bytes are
        // missing.
        byte[] bytes = ReadExactly(r, count * 2);
        Buffer.BlockCopy(bytes, 0, samples, 0, bytes.Length);
        return new AudioClip { SampleRate = rate, Channels = channels, Streamed = streamed, Samples = samples };
    }

    private static FontAsset ReadFont(BinaryReader r)
    {
        byte[] data = ReadExactly(r, ReadCount(r));
        float lineHeight = r.ReadSingle(), ascent = r.ReadSingle(), fallback = r.ReadSingle();
        int count = ReadCount(r);
        var advances = new Dictionary<int, float>(count);
        // The index is evaluated before the value, so the code point is read first, then its
        // advance.
        for (int i = 0; i < count; i++) advances[r.ReadInt32()] = r.ReadSingle();
        return new FontAsset { TrueTypeData = data, LineHeight = lineHeight, Ascent = ascent, FallbackAdvance = fallback, Advances = advances };
    }

    private static void WriteVector(BinaryWriter w, Vector3 v)
    {
        w.Write(v.X);
        w.Write(v.Y);
        w.Write(v.Z);
    }

    private static void WriteVector(BinaryWriter w, Vector4 v)
    {
        w.Write(v.X);
        w.Write(v.Y);
        w.Write(v.Z);
        w.Write(v.W);
    }

    private static Vector3 ReadVector3(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle());

    private static Vector4 ReadVector4(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());

    private static void WriteArray<T>(BinaryWriter w, T[] items, Action<BinaryWriter, T> write)
    {
        w.Write(items.Length);
        foreach (T item in items) write(w, item);
    }

    /// <summary>
    /// Reads the length, then the items, with a reader that must consume just what the writer given
    /// to WriteArray wrote.
    /// </summary>
    private static T[] ReadArray<T>(BinaryReader r, Func<BinaryReader, T> read)
    {
        var items = new T[ReadCount(r)];
        for (int i = 0; i < items.Length; i++) items[i] = read(r);
        return items;
    }

    private static int ReadCount(BinaryReader r)
    {
        int count = r.ReadInt32();
        // Each counted item takes at least one byte, so a count above the bytes left must be
        // wrong. Checking here keeps a damaged count from allocating a huge array: with 100 bytes
        // left, 101 is refused, while 100 vectors pass and fail later at the end of the data.
        if (count < 0 || count > r.BaseStream.Length - r.BaseStream.Position) throw new InvalidDataException($"a count of {count}");
        return count;
    }

    private static byte[] ReadExactly(BinaryReader r, int count)
    {
        // ReadBytes returns a shorter array at the end of the stream instead of throwing, hence
        // the length check.
        byte[] bytes = r.ReadBytes(count);
        if (bytes.Length != count) throw new EndOfStreamException();
        return bytes;
    }
}
