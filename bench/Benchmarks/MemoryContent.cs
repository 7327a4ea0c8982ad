/*
 * Boots the game headless, runs it for a given number of frames and turns the scene it ends on
 * into a MemoryScene of plain arrays. Capture owns the harness and hands its scene to a Builder,
 * whose Build sets the camera and light values, walks the world's renderers, then walks the
 * interface draw list. Draws refer to textures, meshes and atlases by index, and the index helpers
 * add an entry the first time something is used, so only content that is drawn gets in. Font and
 * atlases are copied to the result last, because they fill up while the interface's texts are
 * read.
 */
using System.Numerics;
using Raylib = Raylib_cs.Raylib;
using Vellmark.BusinessSdk.Settings;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.Desktop;
using Vellmark.Engine.Desktop.Rendering;
using Vellmark.Engine.Desktop.Text;
using Vellmark.Engine.Rendering;
using Vellmark.Engine.UI;
using Vellmark.Engine.UI.Drawing;
using Vellmark.TestSupport;
using Color = Vellmark.Engine.Core.Color;
using Mesh = Vellmark.Engine.Assets.Mesh;
using Texture2D = Vellmark.Engine.Assets.Texture2D;

namespace Vellmark.Benchmarks;

/// <summary>
/// The game booted headless as a first-time player on a fresh data folder and run for the memory
/// benchmark's frames, then taken apart into a <see cref="MemoryScene"/>: each texture and mesh it
/// draws (the mesh as the desktop backend hands it to raylib), the glyphs its texts need at the
/// atlas sizes the backend picks, and the frame's 3D and interface draws.
/// </summary>
public static class MemoryContent
{
    /// <summary>
    /// The result holds its own copies of pixels and vertices, so it stays usable after the harness
    /// and the temporary folder are disposed on return.
    /// </summary>
    public static MemoryScene Capture(int frames)
    {
        Log.ConsoleLevel = LogLevel.Warning;
        using var folder = new TempFolder();
        using var game = new GameHarness(folder.Path, sdkSettings: SdkSettingsFile.Load(folder.Path), firstStart: true);
        // Set before the frames run, as the interface and the camera's aspect ratio both follow
        // from the screen size.
        game.Scene.Screen.SetSize(ScreenInfo.DefaultWidth, ScreenInfo.DefaultHeight);
        game.RunFrames(frames);
        return new Builder(game.Scene).Build();
    }

    /// <summary>
    /// Good for one Build: the dictionaries and lists keep their entries, and their indices only
    /// fit the MemoryScene made in that call.
    /// </summary>
    private sealed class Builder(Scene scene)
    {
        private readonly Dictionary<Texture2D, int> _textures = [];
        private readonly Dictionary<Mesh, int> _meshes = [];
        /// <summary>
        /// Pixel size to position in _atlasList.
        /// </summary>
        private readonly Dictionary<int, int> _atlasBySize = [];
        /// <summary>
        /// List position is the atlas index stored in each text draw, so entries are only appended.
        /// The set keeps a code point shared by several texts from being listed twice.
        /// </summary>
        private readonly List<(int Pixels, HashSet<int> CodePoints)> _atlasList = [];
        private FontAsset? _font;
        private MemoryScene _out = null!;

        /// <summary>
        /// Throws when the scene has no main camera. A missing light is allowed: direction straight
        /// down, black light colour and a grey ambient of 0.8 take its place.
        /// </summary>
        public MemoryScene Build()
        {
            RenderRegistry registry = RenderRegistry.For(scene);
            Camera camera = Camera.Main(scene) ?? throw new InvalidOperationException("the game has no main camera");
            // The cast keeps the aspect a fraction: 540 by 960 gives 0.5625, where integer
            // division would give 0.
            var view = WorldView.From(camera, scene.Screen.Width / (float)scene.Screen.Height);
            Light? light = registry.MainLight;
            // Has to exist before AddWorld and AddInterface, which append to its lists and take
            // their indices from the list counts.
            _out = new MemoryScene
            {
                Width = scene.Screen.Width,
                Height = scene.Screen.Height,
                Clear = Pack(camera.ClearColor),
                View = view.View.ToRaylib(),
                Projection = view.Projection.ToRaylib(),
                FrontFacesClockwise = view.FrontFacesClockwise,
                LightDirection = light?.Transform.Forward ?? -Vector3.UnitY,
                LightColor = light == null ? Vector3.Zero : new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity,
                Ambient = light == null ? new Vector3(0.8f) : new Vector3(light.AmbientColor.R, light.AmbientColor.G, light.AmbientColor.B),
            };
            AddWorld(registry.Renderers, view, light);
            var list = new UIDrawList();
            UIRoot.BuildDrawList(scene, list);
            AddInterface(list);
            _out.Font = _font?.TrueTypeData ?? [];
            foreach ((int pixels, HashSet<int> codePoints) in _atlasList) _out.Atlases.Add(new MemoryScene.AtlasData(pixels, [.. codePoints]));
            return _out;
        }

        private void AddWorld(IReadOnlyList<Renderer> renderers, in WorldView view, Light? light)
        {
            // Transparent meshes are held back and appended after the opaque ones, so they blend
            // over what is already drawn. Within each group the registry's order is kept.
            var blended = new List<MemoryScene.MeshDraw>();
            foreach (Renderer r in renderers)
            {
                if (!view.Draws(r.GameObject.Layer)) continue;
                switch (r)
                {
                    case MeshRenderer { Mesh: Mesh mesh } m when IsDrawable(mesh):
                        Material? material = m.SharedMaterial;
                        // A renderer without a material is drawn untextured, white, lit and
                        // opaque.
                        var draw = new MemoryScene.MeshDraw(MeshIndex(mesh), TextureIndex(material?.MainTexture), m.Transform.LocalToWorldMatrix.ToRaylib(),
                            Pack(material?.Color ?? Color.White), material != null && material.IsUnlit);
                        (material?.IsTransparent ?? false ? blended : _out.MeshDraws).Add(draw);
                        // A caster gets its shadow whether it is opaque or transparent, but only
                        // under a light with a positive shadow strength.
                        if (m.CastShadow && light != null && light.ShadowStrength > 0) AddShadow(m, mesh, light);
                        break;
                    case SpriteRenderer { Sprite: Sprite sprite } s when sprite.Width > 0 && sprite.Height > 0:
                        AddSprite(s, sprite);
                        break;
                }
            }
            _out.MeshDraws.AddRange(blended);
        }

        // The same footprint the desktop backend lays under a shadow-casting mesh.
        private void AddShadow(MeshRenderer m, Mesh mesh, Light light)
        {
            Matrix4x4 world = m.Transform.LocalToWorldMatrix;
            // The middle of the mesh's bounds in world space.
            Vector3 centre = Vector3.Transform((mesh.BoundsMin + mesh.BoundsMax) * 0.5f, world);
            Vector3 half = (mesh.BoundsMax - mesh.BoundsMin) * 0.5f;
            // World height of the underside: with the centre at 1.5 and a half height of 0.5
            // scaled by 2, the bottom is at 0.5. Abs keeps it below the centre when the mesh is
            // turned upside down.
            float bottom = centre.Y - MathF.Abs(Vector3.TransformNormal(new Vector3(0, half.Y, 0), world).Y);
            float height = bottom - light.ShadowPlaneY;
            // A mesh whose bottom is more than 0.1 under the shadow plane casts nothing; one sunk
            // less than that counts as resting on it, with a lift of 0.
            if (height < -0.1f) return;
            Vector3 ax = Flat(Vector3.TransformNormal(new Vector3(half.X, 0, 0), world));
            Vector3 az = Flat(Vector3.TransformNormal(new Vector3(0, 0, half.Z), world));
            float lift = MathF.Max(0f, height);
            // The soft band widens with the footprint's shorter half side and with the lift: half
            // sides 1 and 2 at lift 0.5 give 0.35 + 0.05 + 0.15 = 0.55.
            float margin = 0.35f * MathF.Min(ax.Length(), az.Length()) + 0.05f + 0.3f * lift;
            // Laid 0.02 above the plane so that it does not coincide with a surface there.
            // Strength is divided by 1 + lift, so a mesh one unit up casts half the darkness.
            _out.Shadows.Add(new MemoryScene.ShadowDraw(new Vector3(centre.X, light.ShadowPlaneY + 0.02f, centre.Z), ax, az, margin,
                RaylibConvert.ToByte(light.ShadowStrength / (1f + lift)), lift > 0.05f));
        }

        private void AddSprite(SpriteRenderer s, Sprite sprite)
        {
            Texture2D tex = sprite.Texture;
            // Without a positive pixels-per-unit value 100 is used, which also avoids a division
            // by zero: a sprite 200 pixels wide becomes 2 units, 1 to each side.
            float ppu = s.PixelsPerUnit > 0 ? s.PixelsPerUnit : 100f;
            float hw = sprite.Width / ppu * 0.5f, hh = sprite.Height / ppu * 0.5f;
            Matrix4x4 m = s.Transform.LocalToWorldMatrix;
            // The sprite's pixel rectangle as fractions of the texture: left, top, right, bottom.
            // A sprite at X 64, 32 wide, in a 256 wide texture runs from 0.25 to 0.375.
            var uv = new Vector4(sprite.X / (float)tex.Width, sprite.Y / (float)tex.Height, (sprite.X + sprite.Width) / (float)tex.Width, (sprite.Y + sprite.Height) / (float)tex.Height);
            // Corners go round from top left to top right, bottom right and bottom left, matching
            // the order of the texture coordinates.
            _out.WorldQuads.Add(new MemoryScene.QuadDraw(TextureIndex(tex),
                Vector3.Transform(new Vector3(-hw, hh, 0), m), Vector3.Transform(new Vector3(hw, hh, 0), m),
                Vector3.Transform(new Vector3(hw, -hh, 0), m), Vector3.Transform(new Vector3(-hw, -hh, 0), m),
                uv, Pack(s.Color * (s.SharedMaterial?.Color ?? Color.White))));
        }

        /// <summary>
        /// Quads and texts go to separate lists, so InterfaceOrder records how they interleave;
        /// without it a panel could cover its own label.
        /// </summary>
        private void AddInterface(UIDrawList list)
        {
            foreach (UIDrawCommand c in list.Commands)
            {
                switch (c.Kind)
                {
                    case UIDrawKind.Quad:
                        // Taken before the quad is added, when the count equals the index the quad
                        // is about to get.
                        _out.InterfaceOrder.Add(_out.ScreenQuads.Count);
                        _out.ScreenQuads.Add(new MemoryScene.QuadDraw(TextureIndex(c.Texture), new Vector3(c.P0, 0), new Vector3(c.P1, 0), new Vector3(c.P2, 0), new Vector3(c.P3, 0),
                            new Vector4(c.Uv.Left, c.Uv.Top, c.Uv.Right, c.Uv.Bottom), Pack(c.Color)));
                        break;
                    case UIDrawKind.Text when c.Text != null && c.FontSize > 0 && c.Font is { TrueTypeData.Length: > 0 } font:
                        // The scene carries a single font, the one of the first text met.
                        _font ??= font;
                        string text = c.TextSpan.ToString();
                        OpenTypeMetrics.TryRead(font.TrueTypeData, out OpenTypeMetrics metrics);
                        float heightPerEm = metrics.HeightPerEm > 0 ? metrics.HeightPerEm : 1f;
                        // The complement is negative for every index, 0 becoming -1 and 1 becoming
                        // -2, so the sign tells a text from a quad.
                        _out.InterfaceOrder.Add(~_out.Texts.Count);
                        // The atlas is chosen by the stepped size while the draw keeps the exact
                        // one, so texts of nearby sizes can share an atlas and are scaled from it.
                        _out.Texts.Add(new MemoryScene.TextDraw(AtlasIndex(FontCache.Step(c.FontSize), heightPerEm, text), c.FontSize * heightPerEm, text, c.Position, Pack(c.Color)));
                        break;
                    // Models inside the interface: drawn here through the world's view, in another place but at the same cost.
                    case UIDrawKind.Model when c.Model != null:
                        foreach (MeshRenderer m in c.Model.GetComponentsInChildren<MeshRenderer>())
                        {
                            // Appended to the world's mesh draws, after the transparent ones, and
                            // left out of InterfaceOrder.
                            if (m.Mesh != null && IsDrawable(m.Mesh)) _out.MeshDraws.Add(new MemoryScene.MeshDraw(MeshIndex(m.Mesh), TextureIndex(m.SharedMaterial?.MainTexture),
                                m.Transform.LocalToWorldMatrix.ToRaylib(), Pack(m.SharedMaterial?.Color ?? Color.White), false));
                        }
                        break;
                }
            }
        }

        // The backend's atlas for a text: the font at the size step above the text's, holding ASCII and every code point shown.
        private int AtlasIndex(int em, float heightPerEm, string text)
        {
            // Em size to pixel height: 32 at 1.2 per em is 38.4, rounded to 38. Sizes that round
            // to the same height share one atlas.
            int pixels = Math.Max(1, (int)MathF.Round(em * heightPerEm));
            if (!_atlasBySize.TryGetValue(pixels, out int index))
            {
                index = _atlasList.Count;
                // Code points 32 to 126, the printable ASCII characters.
                _atlasList.Add((pixels, [.. Enumerable.Range(32, 95)]));
                _atlasBySize[pixels] = index;
            }
            // Runes rather than chars, so a character stored as a surrogate pair counts as one
            // code point. Those under 32, such as line breaks, are not added.
            foreach (System.Text.Rune rune in text.EnumerateRunes())
            {
                if (rune.Value >= 32) _atlasList[index].CodePoints.Add(rune.Value);
            }
            return index;
        }

        /// <summary>
        /// Gives -1 for no texture, which the draws take as untextured. A texture is copied once
        /// and later uses get the same index; one whose pixels were released throws, as there is
        /// nothing left to copy.
        /// </summary>
        private int TextureIndex(Texture2D? texture)
        {
            if (texture == null) return -1;
            if (_textures.TryGetValue(texture, out int index)) return index;
            if (texture.PixelsReleased) throw new InvalidOperationException($"texture {texture.Name} has no pixels to copy");
            index = _out.Textures.Count;
            _out.Textures.Add(new MemoryScene.TextureData(texture.Width, texture.Height, (byte[])texture.Rgba.Clone()));
            _textures[texture] = index;
            return index;
        }

        private static bool IsDrawable(Mesh mesh) => mesh.Vertices.Length > 0 && MeshCheck.Problem(mesh) == null;

        /// <summary>
        /// Builds raylib's vertex arrays in native memory, copies them into managed arrays and
        /// frees the native side. Later calls for the same mesh return the first index without
        /// building again.
        /// </summary>
        private unsafe int MeshIndex(Mesh mesh)
        {
            if (_meshes.TryGetValue(mesh, out int index)) return index;
            Raylib_cs.Mesh rl = MeshUpload.Build(mesh);
            var data = new MemoryScene.MeshData(
                [.. rl.VerticesAs<float>()], [.. rl.NormalsAs<float>()], [.. rl.TexCoordsAs<float>()],
                rl.Colors == null ? [] : [.. rl.ColorsAs<byte>()], rl.Indices == null ? [] : [.. rl.IndicesAs<ushort>()]);
            // Only after the copies above are made, since they read from these buffers. The
            // indices are released by a call of their own.
            MeshUpload.FreeCpuCopy(ref rl);
            Raylib.MemFree(rl.Indices);
            index = _out.Meshes.Count;
            _out.Meshes.Add(data);
            _meshes[mesh] = index;
            return index;
        }

        /// <summary>
        /// Drops the height, leaving the side's extent along the ground.
        /// </summary>
        private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

        /// <summary>
        /// Red in the lowest byte, alpha in the highest: red 255, green 128, blue 0, alpha 255
        /// packs to 0xFF0080FF.
        /// </summary>
        private static uint Pack(Color c)
        {
            Raylib_cs.Color r = c.ToRaylib();
            return r.R | (uint)r.G << 8 | (uint)r.B << 16 | (uint)r.A << 24;
        }
    }
}
