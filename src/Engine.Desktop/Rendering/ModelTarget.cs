using Raylib_cs;

namespace Vellmark.Engine.Desktop.Rendering;

/// <summary>
/// An off-screen picture the size of the scene's screen, with its own depth buffer, where 3D models
/// shown inside the interface are drawn before they go on screen at their place in the draw order.
/// </summary>
internal sealed class ModelTarget : IDisposable
{
    private RenderTexture2D _target;
    private bool _loaded;

    public Texture2D Texture => _target.Texture;

    /// <summary>Starts drawing into a cleared target of the given size (made or remade as needed).</summary>
    public void Begin(int width, int height)
    {
        if (!_loaded || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            Dispose();
            _target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            _loaded = true;
        }
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(Color.Blank);
    }

    public static void End() => Raylib.EndTextureMode();

    public void Dispose()
    {
        if (_loaded) Raylib.UnloadRenderTexture(_target);
        _loaded = false;
    }
}
