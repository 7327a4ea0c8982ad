using System.Collections;
using Vellmark.Engine.Core;

namespace Vellmark.Game.Core;

/// <summary>The base of the engine hub's managers.</summary>
public abstract class BaseManager
{
    private IEngineHub? engine;

    public IEngineHub? Engine => engine;

    public virtual bool Init(IEngineHub engine)
    {
        this.engine = engine;
        return true;
    }

    /// <summary>Starts a routine on the hub's host component; null, starting nothing, when the routine or the host is missing.</summary>
    public Routine? StartCoroutine(IEnumerator? routine)
    {
        Behaviour? host = engine?.Behaviour;
        if (routine == null || host == null || !EngineObject.Exists(host)) return null;
        return host.StartRoutine(routine);
    }
}
