using System.Buffers.Binary;

namespace Vellmark.Engine.Desktop.Text;

/// <summary>
/// The vertical metrics of a TrueType or OpenType font, read from its "head" and "hhea" tables: the
/// text rasteriser sizes glyphs by ascent minus descent, not by the em, so drawing at an em size
/// needs their ratio.
/// </summary>
internal readonly record struct OpenTypeMetrics(int UnitsPerEm, int Ascender, int Descender)
{
    /// <summary>Ascent minus descent over the em: the rasteriser's size for a one-pixel em.</summary>
    public float HeightPerEm => (Ascender - Descender) / (float)UnitsPerEm;

    public static bool TryRead(ReadOnlySpan<byte> font, out OpenTypeMetrics metrics)
    {
        metrics = default;
        if (font.Length < 12) return false;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        int head = -1, hhea = -1;
        for (int i = 0; i < tables; i++)
        {
            int record = 12 + i * 16;
            if (record + 16 > font.Length) return false;
            ReadOnlySpan<byte> tag = font.Slice(record, 4);
            int offset = (int)Math.Min(BinaryPrimitives.ReadUInt32BigEndian(font[(record + 8)..]), int.MaxValue);
            if (tag.SequenceEqual("head"u8)) head = offset;
            else if (tag.SequenceEqual("hhea"u8)) hhea = offset;
        }
        if (head < 0 || hhea < 0 || head > font.Length - 54 || hhea > font.Length - 36) return false;
        int unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(font[(head + 18)..]);
        int ascender = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 4)..]);
        int descender = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 6)..]);
        if (unitsPerEm <= 0 || ascender <= descender) return false;
        metrics = new OpenTypeMetrics(unitsPerEm, ascender, descender);
        return true;
    }
}
