namespace Vellmark.Engine.Core;

/// <summary>Runs first in a frame: reads this frame's input.</summary>
public interface IInputPhase
{
    void PollInput();
}

/// <summary>Runs in each fixed step after the components' fixed-step calls (the physics step and its events).</summary>
public interface IFixedStepPhase
{
    void FixedStep(float fixedDeltaTime);
}

/// <summary>Runs after the per-frame calls and routines (tweens and delayed calls).</summary>
public interface IFramePhase
{
    void FrameUpdate(float deltaTime, float unscaledDeltaTime);
}

/// <summary>Runs after the late per-frame calls, before the frame's destroys (layout passes).</summary>
public interface ILateFramePhase
{
    void LateFrameUpdate();
}
