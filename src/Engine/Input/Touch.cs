using System.Numerics;

namespace Vellmark.Engine.Input;

/// <summary>One finger this frame, in screen pixels (origin top left, y down).</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition, float DeltaTime)
{
    /// <summary>Ended or canceled: the finger is gone after this frame.</summary>
    public bool IsFinished => Phase is TouchPhase.Ended or TouchPhase.Canceled;
}
