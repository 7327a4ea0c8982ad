using Vellmark.Engine.Core;

namespace Vellmark.Engine.Hosting;

/// <summary>Owns the clock, input and output of a run and drives the scene's frames until it quits.</summary>
public interface IHost
{
    /// <summary>Runs the scene to its quit; returns the process exit code.</summary>
    int Run(Scene scene, HostOptions options);

    /// <summary>
    /// Gets the host's output ready before the scene exists (a window opens), on the thread that will
    /// run the scene, so that it can come up while the scene is built on another thread. Optional:
    /// <see cref="Run"/> does it itself when it has not been done.
    /// </summary>
    void Prepare()
    {
    }
}
