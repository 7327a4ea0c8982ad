/*
 * Starts, stops and resumes the routines of a scene's behaviours. Start runs the first step at
 * once and keeps the routine if it still waits; ResumeAll steps a snapshot, and stopped routines
 * stay in the list, and in Count, until it sweeps them out.
 */
using System.Collections;

namespace Vellmark.Engine.Core;

/// <summary>The routines of one scene, resumed once per frame after the per-frame calls, in start order.</summary>
public sealed class RoutineRunner
{
    private readonly Scene _scene;
    private readonly List<Routine> _running = [];
    private readonly List<Routine> _snapshot = [];

    internal RoutineRunner(Scene scene) => _scene = scene;

    public int Count => _running.Count;

    internal Routine Start(Behaviour host, IEnumerator body)
    {
        var routine = new Routine(host, body, _scene.Clock);
        try
        {
            if (routine.Step(firstRun: true)) _running.Add(routine);
        }
        catch (Exception e)
        {
            // The caller still gets the routine back, stopped and unlisted.
            routine.Stop();
            _scene.ReportException(e, host);
        }
        return routine;
    }

    internal void StopAll(Behaviour host)
    {
        foreach (Routine r in _running)
        {
            if (r.Host == host) r.Stop();
        }
    }

    internal void StopAllOn(GameObject go)
    {
        foreach (Routine r in _running)
        {
            if (r.Host.GameObject == go) r.Stop();
        }
    }

    internal void ResumeAll()
    {
        if (_running.Count == 0) return;
        _snapshot.Clear();
        // A step may start further routines, which would break a loop over the live list; those
        // join _running and are first resumed by the next call.
        _snapshot.AddRange(_running);
        foreach (Routine r in _snapshot)
        {
            if (!r.IsRunning) continue;
            try
            {
                r.Step();
            }
            catch (Exception e)
            {
                r.Stop();
                _scene.ReportException(e, r.Host);
            }
        }
        _running.RemoveAll(static r => !r.IsRunning);
    }
}
