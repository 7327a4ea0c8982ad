using Vellmark.Engine.Rendering;

namespace Vellmark.Game.UI;

/// <summary>Keeps its particle effects just in front of or behind a widget.</summary>
public sealed class UIParticleSort : UIRendererSort<ParticleEffect>
{
    /// <summary>Only an object that is itself a particle effect collects effects.</summary>
    protected override void collectRenderers()
    {
        if (GetComponent<ParticleEffect>() != null) base.collectRenderers();
    }
}
