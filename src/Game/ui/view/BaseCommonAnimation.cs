using Vellmark.Engine.Core;
using Vellmark.Engine.Tweening;

namespace Vellmark.Game.UI;

/// <summary>The root of every view: the template instance it wraps, and a looping animation that goes with the view.</summary>
public abstract class BaseCommonAnimation
{
    protected BaseCommonAnimation(GameObject instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        resource = instance;
        resourceTrans = instance.Transform;
    }

    /// <summary>The template instance.</summary>
    public GameObject resource { get; }

    public Transform resourceTrans { get; }

    /// <summary>A looping animation of the view, killed when the view is destroyed.</summary>
    public Sequence? loopSeq;
}
