/*
 * Keeps nested interactions on a stack and the active one in a field; push and pop both go through
 * the Interaction setter, which hands over the touch state.
 */
namespace Vellmark.Game.Core;

/// <summary>Holds one active interaction and passes its touch-enabled flag on to it.</summary>
public sealed class Controller
{
    private readonly Stack<BaseInteraction> stack = new();
    private BaseInteraction? interaction;
    private bool touchEnabled;

    public string Tag { get; set; } = "";

    public int Id { get; set; }

    /// <summary>Setting it first ends the touch of the interaction it replaces.</summary>
    public BaseInteraction? Interaction
    {
        get => interaction;
        set
        {
            interaction?.forceTouchEnd();
            interaction = value;
            if (interaction != null) interaction.TouchEnabled = touchEnabled;
        }
    }

    public bool TouchEnabled
    {
        get => touchEnabled;
        set
        {
            touchEnabled = value;
            if (interaction != null) interaction.TouchEnabled = value;
        }
    }

    public void pushInteraction(BaseInteraction newInteraction)
    {
        stack.Push(newInteraction);
        Interaction = newInteraction;
    }

    public void popInteraction()
    {
        // With A and then B pushed, a pop makes A active again; popping the last one leaves none.
        // Assigning Interaction directly does not change the stack, so a later pop still removes
        // the last pushed interaction.
        if (stack.Count > 0) stack.Pop();
        Interaction = stack.Count > 0 ? stack.Peek() : null;
    }

    public void forceTouchEnd() => interaction?.forceTouchEnd();
}
