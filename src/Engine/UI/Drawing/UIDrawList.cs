using RectangleF = System.Drawing.RectangleF;
using System.Numerics;
using System.Runtime.InteropServices;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;

namespace Vellmark.Engine.UI.Drawing;

/// <summary>
/// The frame's interface as draw commands, in drawing order: filled by
/// <c>UIRoot.BuildDrawList(scene, list)</c> after the frame has run. One list is meant to be
/// kept and refilled every frame, so its storage is reused.
/// </summary>
public sealed class UIDrawList
{
    private readonly List<UIDrawCommand> _commands = [];

    public int Count => _commands.Count;

    public IReadOnlyList<UIDrawCommand> Commands => _commands;

    /// <summary>The commands without copying, valid until the list changes.</summary>
    public ReadOnlySpan<UIDrawCommand> AsSpan() => CollectionsMarshal.AsSpan(_commands);

    public void Clear() => _commands.Clear();

    public void Add(in UIDrawCommand command) => _commands.Add(command);

    public void AddQuad(Texture2D? texture, RectangleF uv, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Color color, bool grey, in UIClipRect clip)
    {
        _commands.Add(new UIDrawCommand
        {
            Kind = UIDrawKind.Quad,
            Texture = texture,
            Uv = uv,
            P0 = p0,
            P1 = p1,
            P2 = p2,
            P3 = p3,
            Color = color,
            Grey = grey,
            HasClip = clip.Enabled,
            Clip = clip.Rect,
        });
    }

    public void AddText(FontAsset font, float fontSize, float scaleX, string text, int start, int length, Vector2 position, float rotation, Color color, in UIClipRect clip)
    {
        _commands.Add(new UIDrawCommand
        {
            Kind = UIDrawKind.Text,
            Font = font,
            FontSize = fontSize,
            ScaleX = scaleX,
            Text = text,
            TextStart = start,
            TextLength = length,
            Position = position,
            Rotation = rotation,
            Color = color,
            HasClip = clip.Enabled,
            Clip = clip.Rect,
        });
    }

    public void AddModel(GameObject model, RectangleF dest, Matrix4x4 worldToScreen, Color color, in UIClipRect clip)
    {
        _commands.Add(new UIDrawCommand
        {
            Kind = UIDrawKind.Model,
            Model = model,
            Dest = dest,
            WorldToScreen = worldToScreen,
            Color = color,
            HasClip = clip.Enabled,
            Clip = clip.Rect,
        });
    }
}
