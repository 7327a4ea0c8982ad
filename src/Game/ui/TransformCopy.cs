using System.Numerics;

namespace Vellmark.Game.UI;

/// <summary>
/// A plain copy of a transform, local and world. It travels in the board snapshot, so its field
/// names are its saved keys. Rotations start as the identity, never the zero quaternion, so a
/// record without world rotation still turns nothing when applied.
/// </summary>
public sealed class TransformCopy
{
    public Vector3 localPosition;
    public Quaternion localRotation = Quaternion.Identity;
    public Vector3 localScale;
    public Vector3 position;
    public Quaternion rotation = Quaternion.Identity;

    public TransformCopy()
    {
    }

    public TransformCopy(Vector3 localPosition, Quaternion localRotation, Vector3 localScale)
    {
        this.localPosition = localPosition;
        this.localRotation = localRotation;
        this.localScale = localScale;
    }
}
