using System.Numerics;

namespace Vellmark.PackageBuilder.Art.Sprites;

/// <summary>One picture to pack into an atlas: straight RGBA pixels, rows from the top, and its nine-slice border.</summary>
internal sealed record SpriteImage(string Name, int Width, int Height, byte[] Rgba, Vector4 Border = default);
