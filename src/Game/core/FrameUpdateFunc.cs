namespace Vellmark.Game.Core;

/// <summary>A per-frame function taking the scaled and unscaled frame time in seconds.</summary>
public delegate void FrameUpdateFunc(float deltaTime, float unscaledDeltaTime);
