/*
 * Routes touches through two collections that share ids: a dictionary from id to controller, and a
 * list of id and priority pairs that fixes the order of asking. Adding fills both and removing by
 * id or tag clears both. handleInteraction walks the sorted list, looks each controller up and
 * passes the touch to its active interaction according to the phase.
 */
using Vellmark.Engine.Core;

namespace Vellmark.Game.Core;

/// <summary>
/// The touch controllers, asked from the highest priority to the lowest (among equal priorities the
/// one added last first). Every controller gets every touch; none consumes it.
/// </summary>
public sealed class ControllerManager
{
    private readonly Dictionary<int, Controller> list = [];
    private readonly List<SortedControllerProxy> sortedIdList = [];
    private int count;

    public void addController(Controller controller, int priority)
    {
        // Ids start at 1 and are not reused after a removal, so an old id does not reach a newer
        // controller.
        int id = ++count;
        list[id] = controller;
        controller.Id = id;
        // The list stays in descending order by inserting before the first entry that is not
        // higher. With priorities 5, 3, 1, a new 3 goes to index 1, ahead of the older 3; a new 0
        // finds no such entry and is appended.
        int at = sortedIdList.FindIndex(p => p.Priority <= priority);
        sortedIdList.Insert(at < 0 ? sortedIdList.Count : at, new SortedControllerProxy(id, priority));
        Log.Info("");
    }

    /// <summary>True when some interaction follows a touch afterwards.</summary>
    public bool handleInteraction(GameTouch touch)
    {
        bool following = false;
        foreach (SortedControllerProxy proxy in sortedIdList)
        {
            if (!list.TryGetValue(proxy.Id, out Controller? controller)) continue;
            // Read once, so the check after the switch concerns the interaction that handled the
            // touch, even if its handler made another one active.
            BaseInteraction? interaction = controller.Interaction;
            if (interaction == null || interaction.TouchType != TouchTypeEnum.Single) continue;
            switch (touch.Phase)
            {
                case GameTouch.BEGAN:
                    interaction.handleTouchBegan(touch);
                    break;
                case GameTouch.MOVED:
                    interaction.handleTouchMoved(touch);
                    break;
                case GameTouch.ENDED:
                    interaction.handleTouchEnded(touch);
                    break;
            }
            // Counts an interaction that follows any touch, not just the one passed in.
            following |= interaction.CurrentTouch != null;
        }
        return following;
    }

    public Controller? getControllerById(int id) => list.GetValueOrDefault(id);

    public Controller? getControllerByTag(string tag)
    {
        foreach (Controller c in list.Values)
        {
            if (c.Tag == tag) return c;
        }
        return null;
    }

    public void removeControllerById(int id)
    {
        if (list.Remove(id)) removeFromSortedList(id);
    }

    public void removeFromSortedList(int id)
    {
        int at = sortedIdList.FindIndex(p => p.Id == id);
        if (at >= 0) sortedIdList.RemoveAt(at);
    }

    public void removeControllersByTag(string tag)
    {
        // Ids are gathered first so that the dictionary is not changed while it is being
        // enumerated.
        var ids = new List<int>();
        foreach ((int id, Controller c) in list)
        {
            if (c.Tag == tag) ids.Add(id);
        }
        foreach (int id in ids) removeControllerById(id);
    }

    public void setControllerTouchEnabled(bool enable)
    {
        foreach (Controller c in list.Values) c.TouchEnabled = enable;
    }

    public void forceTouchEnd()
    {
        foreach (Controller c in list.Values) c.forceTouchEnd();
    }
}
