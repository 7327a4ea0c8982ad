/*
 * Asks MSBuild itself for the evaluated value of a property, so settings inherited from shared
 * props files count as much as those in the project file. The solution file supplies the project
 * paths, Property starts one dotnet process for each, and the results meet in a dictionary that is
 * checked once the parallel loop has ended.
 */
using System.Diagnostics;
using System.Text.Json;
using System.Xml.Linq;
using Vellmark.TestSupport;

namespace Vellmark.App.Tests;

/// <summary>The build holds every project of the solution to the same rules, wherever the clone lies.</summary>
public sealed class BuildSettingsTests
{
    [Fact]
    public void EveryProject_TreatsWarningsAsErrors()
    {
        string[] projects = [.. XDocument.Load(Path.Combine(RepoPaths.Root, "Vellmark.slnx")).Descendants("Project").Select(p => (string)p.Attribute("Path")!)];
        var settings = new Dictionary<string, string>();
        Parallel.ForEach(projects, project =>
        {
            string value = Property(project, "TreatWarningsAsErrors");
            // Dictionary does not support concurrent writes, and the loop bodies run on several
            // threads.
            lock (settings) settings[project] = value;
        });

        // Assert.All passes on an empty list, so a solution that yields no projects has to fail
        // here.
        Assert.NotEmpty(projects);
        Assert.All(projects, p => Assert.True(settings[p] == "true", $"{p}: TreatWarningsAsErrors is \"{settings[p]}\""));
    }

    private static string Property(string project, string name)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = RepoPaths.Root };
        // With two properties requested MSBuild prints a JSON object, with one just the bare
        // value; the second name is there to get the JSON parsed below.
        foreach (string arg in new[] { "msbuild", project, "-nologo", $"-getProperty:{name}", "-getProperty:MSBuildProjectName" }) start.ArgumentList.Add(arg);
        using Process process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{project}: {output}{process.StandardError.ReadToEnd()}");
        using JsonDocument json = JsonDocument.Parse(output);
        return json.RootElement.GetProperty("Properties").GetProperty(name).GetString() ?? "";
    }
}
