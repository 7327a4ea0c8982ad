using Vellmark.Engine.Core;

namespace Vellmark.Engine.Rendering;

/// <summary>
/// A directional light shining along its object's forward axis, with the scene's ambient light, and
/// where the blob shadows of bodies fall: the horizontal plane at <see cref="ShadowPlaneY"/>.
/// </summary>
public sealed class Light : Behaviour
{
    public Color Color = Color.White;

    public float Intensity = 1f;

    public Color AmbientColor = new(0.42f, 0.42f, 0.46f);

    public float ShadowPlaneY;

    /// <summary>Opacity of a blob shadow right under a body resting on the plane.</summary>
    public float ShadowStrength = 0.55f;

    protected internal override void OnEnable() => RenderRegistry.For(GameObject.Scene).Add(this);

    protected internal override void OnDisable() => RenderRegistry.For(GameObject.Scene).Remove(this);
}
