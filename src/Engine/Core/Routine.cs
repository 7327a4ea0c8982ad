using System.Collections;

namespace Vellmark.Engine.Core;

/// <summary>
/// A running routine hosted on a behaviour. Yield null (or anything unknown) to wait a frame, a
/// <see cref="WaitForSeconds"/>, <see cref="WaitWhile"/> or <see cref="WaitUntil"/>, another routine
/// (an enumerator runs nested, a <see cref="Routine"/> is waited for), or an <see cref="IAsyncOperation"/>.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();
    private readonly SceneClock _clock;
    private object? _wait;
    private float _wakeTime;
    private int _resumeFrame;

    internal Routine(Behaviour host, IEnumerator body, SceneClock clock)
    {
        Host = host;
        _clock = clock;
        _stack.Push(body);
    }

    public Behaviour Host { get; }

    public bool IsRunning { get; private set; } = true;

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        _stack.Clear();
        _wait = null;
    }

    /// <summary>Runs until the next wait that is not yet over; false once the routine has ended.</summary>
    internal bool Step(bool firstRun = false)
    {
        if (!IsRunning) return false;
        if (!firstRun && !WaitIsOver()) return true;
        _wait = null;
        while (_stack.Count > 0)
        {
            IEnumerator top = _stack.Peek();
            if (!top.MoveNext())
            {
                _stack.Pop();
                continue;
            }
            object? yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                _stack.Push(nested);
                continue;
            }
            Arm(yielded);
            if (!IsRunning) return false;
            return true;
        }
        IsRunning = false;
        return false;
    }

    private void Arm(object? yielded)
    {
        _wait = yielded;
        _resumeFrame = _clock.FrameCount + 1;
        if (yielded is WaitForSeconds w) _wakeTime = _clock.Time + w.Seconds;
        else if (yielded is WaitForSecondsRealtime r) _wakeTime = _clock.RealtimeSinceStartup + r.Seconds;
    }

    private bool WaitIsOver()
    {
        switch (_wait)
        {
            case WaitForSeconds:
                return _clock.Time >= _wakeTime - 1e-6f;
            case WaitForSecondsRealtime:
                return _clock.RealtimeSinceStartup >= _wakeTime - 1e-6f;
            case WaitWhile w:
                return !w.Condition();
            case WaitUntil u:
                return u.Condition();
            case Routine r:
                return !r.IsRunning;
            case IAsyncOperation op:
                return op.IsDone;
            default:
                return _clock.FrameCount >= _resumeFrame;
        }
    }
}
