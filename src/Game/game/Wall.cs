using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;

namespace Vellmark.Game.Play;

/// <summary>The walls around a board: they can turn into triggers (but the bottom wall) or all go away.</summary>
public sealed class Wall : Behaviour
{
    public const string BOTTOM_WALL = "block_wall_D";

    public void changeToTriggers()
    {
        foreach (Transform child in Transform.Children)
        {
            if (child.GameObject.Name == BOTTOM_WALL) continue;
            BoxCollider? box = child.GameObject.GetComponent<BoxCollider>();
            if (box != null) box.IsTrigger = true;
        }
    }

    public void disableAll()
    {
        foreach (Transform child in Transform.Children.ToArray()) child.GameObject.SetActive(false);
    }
}
