using Vellmark.Engine.Core;

namespace Vellmark.Engine.Hosting;

/// <summary>Owns the clock, input and output of a run and drives the scene's frames until it quits.</summary>
public interface IHost
{
    /// <summary>Runs the scene to its quit; returns the process exit code.</summary>
    int Run(Scene scene, HostOptions options);
}
