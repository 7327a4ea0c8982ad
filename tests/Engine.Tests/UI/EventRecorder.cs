/*
 * Turns the pointer callbacks of its object into short strings, so a test can compare a whole
 * sequence of events at once. Drag distance is kept apart as a running sum.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;

namespace Vellmark.Engine.Tests.UI;

/// <summary>Writes every pointer event it gets into a shared log as "object:event".</summary>
internal sealed class EventRecorder : Behaviour, IPointerPressHandler, IPointerClickHandler, IPointerHoverHandler,
    IDragStartHandler, IDragHandler, IDragEndHandler, IDragOverHandler, IDragOutHandler
{
    /// <summary>
    /// Replaceable, so several recorders can write to one list and show the order of events across
    /// objects.
    /// </summary>
    public List<string> Sink = [];

    public Vector2 TotalDrag;

    public void OnPress(bool pressed) => Write(pressed ? "press" : "release");

    public void OnClick() => Write("click");

    public void OnHover(bool isOver) => Write(isOver ? "hover" : "unhover");

    public void OnDragStart() => Write("dragstart");

    public void OnDrag(Vector2 delta)
    {
        TotalDrag += delta;
        Write("drag");
    }

    public void OnDragEnd() => Write("dragend");

    /// <summary>
    /// The prefix is the object under the pointer and the suffix the dragged one, as in
    /// "bin:over&lt;item".
    /// </summary>
    public void OnDragOver(GameObject dragged) => Write("over<" + dragged.Name);

    public void OnDragOut(GameObject dragged) => Write("out<" + dragged.Name);

    private void Write(string what) => Sink.Add(GameObject.Name + ":" + what);
}
