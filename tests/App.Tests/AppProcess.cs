/*
 * Starts the app's assembly through the dotnet command in a child process, waits for it under a
 * time limit, and returns its exit code with the text of both output streams.
 */
using System.Diagnostics;
using System.Reflection;

namespace Vellmark.App.Tests;

/// <summary>The built app run as a process, as a player or a script would run it.</summary>
internal static class AppProcess
{
    /// <summary>
    /// Read from this test assembly's metadata; Single throws when the AppAssembly key is missing
    /// or present twice.
    /// </summary>
    public static readonly string Assembly = typeof(AppProcess).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(a => a.Key == "AppAssembly").Value!;

    public sealed record Result(int ExitCode, string Output, string Errors)
    {
        public string All => Output + Errors;
    }

    /// <summary>Runs the app with no display and its default data folder under <paramref name="home"/>.</summary>
    public static Result Run(string home, IEnumerable<string> args, TimeSpan? timeout = null, string? assembly = null)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // ArgumentList passes each entry as its own argument, so an empty string or a path with
        // spaces reaches the app intact.
        start.ArgumentList.Add(assembly ?? Assembly);
        foreach (string arg in args) start.ArgumentList.Add(arg);
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["XDG_DATA_HOME"] = home;
        using Process process = Process.Start(start)!;
        // Both reads start before the wait, since a child that fills an unread pipe would block
        // and never exit.
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout ?? TimeSpan.FromSeconds(60)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the app did not end: " + string.Join(' ', args));
        }
        return new Result(process.ExitCode, output.Result, errors.Result);
    }
}
