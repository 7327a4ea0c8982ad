using Vellmark.Engine.Core;

namespace Vellmark.Game.UI;

/// <summary>A part of a panel, over an object inside the panel's instance; it keeps its place, so its init only binds.</summary>
public abstract class BaseContainer : BaseUIEffect
{
    protected BaseContainer(GameObject instance, GameObject? parent = null)
        : base(instance, parent)
    {
    }

    public override void init()
    {
        bindView();
        onAfterBindView();
    }
}
