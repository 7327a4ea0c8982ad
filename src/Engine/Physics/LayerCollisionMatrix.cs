using Vellmark.Engine.Core;

namespace Vellmark.Engine.Physics;

/// <summary>
/// Which pairs of the 32 layers touch (collide, and report triggers). Every pair does until switched
/// off. The matrix is symmetric; <see cref="Version"/> moves on every change so the world can drop
/// contacts that a change has switched off.
/// </summary>
public sealed class LayerCollisionMatrix
{
    private readonly uint[] _masks = new uint[LayerTable.Count];

    public LayerCollisionMatrix() => Array.Fill(_masks, uint.MaxValue);

    public int Version { get; private set; }

    public bool Collides(int layerA, int layerB)
    {
        CheckLayer(layerA, nameof(layerA));
        CheckLayer(layerB, nameof(layerB));
        return (_masks[layerA] & (1u << layerB)) != 0;
    }

    public void Set(int layerA, int layerB, bool collide)
    {
        CheckLayer(layerA, nameof(layerA));
        CheckLayer(layerB, nameof(layerB));
        if (collide)
        {
            _masks[layerA] |= 1u << layerB;
            _masks[layerB] |= 1u << layerA;
        }
        else
        {
            _masks[layerA] &= ~(1u << layerB);
            _masks[layerB] &= ~(1u << layerA);
        }
        Version++;
    }

    /// <summary>The layers that touch <paramref name="layer"/>, as a mask.</summary>
    public int MaskOf(int layer)
    {
        CheckLayer(layer, nameof(layer));
        return (int)_masks[layer];
    }

    /// <summary>For layers already known to be in range (see <see cref="Clamp"/>).</summary>
    internal bool CollidesFast(int layerA, int layerB) => (_masks[layerA] & (1u << layerB)) != 0;

    /// <summary>Objects may carry any int as their layer; out-of-range ones count as layer 0.</summary>
    internal static int Clamp(int layer) => (uint)layer < LayerTable.Count ? layer : 0;

    private static void CheckLayer(int layer, string name)
    {
        if ((uint)layer >= LayerTable.Count) throw new ArgumentOutOfRangeException(name, layer, "A layer is 0 to 31.");
    }
}
