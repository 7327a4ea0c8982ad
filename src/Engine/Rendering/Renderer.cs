using Vellmark.Engine.Core;

namespace Vellmark.Engine.Rendering;

/// <summary>
/// Something the 3D pass draws while it is enabled and active. <see cref="Material"/> is this
/// renderer's own copy of the shared material, made on first use, so changing it leaves other
/// objects that share the material alone.
/// </summary>
public abstract class Renderer : Behaviour
{
    public Material? SharedMaterial;

    private bool _ownsMaterial;

    public Material Material
    {
        get
        {
            if (!_ownsMaterial)
            {
                SharedMaterial = SharedMaterial != null ? new Material(SharedMaterial) : new Material();
                _ownsMaterial = true;
            }
            return SharedMaterial!;
        }
        set
        {
            SharedMaterial = value;
            _ownsMaterial = true;
        }
    }

    protected internal override void OnEnable() => RenderRegistry.For(GameObject.Scene).Add(this);

    protected internal override void OnDisable() => RenderRegistry.For(GameObject.Scene).Remove(this);
}
