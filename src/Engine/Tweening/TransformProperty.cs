namespace Vellmark.Engine.Tweening;

/// <summary>The vector of a transform that a <see cref="TransformTweener"/> drives.</summary>
internal enum TransformProperty
{
    Position,
    LocalPosition,
    LocalScale,
}
