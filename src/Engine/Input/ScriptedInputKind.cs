namespace Vellmark.Engine.Input;

/// <summary>What a scripted event does: press, move or release the pointer (the mouse), or press back.</summary>
public enum ScriptedInputKind
{
    Began,
    Moved,
    Ended,
    Back,
}
