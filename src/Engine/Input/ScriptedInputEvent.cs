using System.Numerics;

namespace Vellmark.Engine.Input;

/// <summary>One scripted pointer or back-button event.</summary>
public readonly record struct ScriptedInputEvent(int Frame, ScriptedInputKind Kind, Vector2 Position);
