using System.CommandLine;
using System.Diagnostics;

namespace Vellmark.PackageBuilder;

/// <summary>
/// Builds the app package from assets/: the generated art and sound, the font with its metrics and the
/// templates, packed into bundles with the file table, the bundle index and the fingerprint.
/// </summary>
public static partial class Program
{
    public static int Main(string[] args)
    {
        var output = new Option<DirectoryInfo>("--out") { Description = "The package's content root (the app's output folder).", Required = true };
        var assets = new Option<DirectoryInfo>("--assets") { Description = "The package's sources (the repository's assets folder)." };
        var sheet = new Option<FileInfo?>("--contact-sheet") { Description = "Also write a PNG contact sheet of the generated art." };
        var root = new RootCommand("Builds the game's package.") { output, assets, sheet };
        root.SetAction(r => Build(r.GetValue(output)!.FullName, r.GetValue(assets)?.FullName ?? DefaultAssets(), r.GetValue(sheet)?.FullName));
        return root.Parse(args).Invoke();
    }

    public static int Build(string contentRoot, string assetsRoot, string? contactSheet)
    {
        var clock = Stopwatch.StartNew();
        var sources = new List<SourceAsset>();
        bool artAdded = false;
        AddGeneratedArt(sources, contactSheet, ref artAdded);
        if (contactSheet != null && !artAdded) Console.Error.WriteLine("package: warning: no art generator in this build, so no contact sheet");
        sources.Add(FontSource.Load(assetsRoot));
        PackagePlan plan = PackagePlan.Make(sources, TemplateCatalog.FromBuilder());
        if (plan.Errors.Count > 0)
        {
            foreach (string e in plan.Errors) Console.Error.WriteLine("package: error: " + e);
            Console.Error.WriteLine($"package: {plan.Errors.Count} error(s); nothing written");
            return 1;
        }
        Directory.CreateDirectory(contentRoot);
        int written = PackageOutput.Write(contentRoot, PackageFiles.Make(plan));
        Console.WriteLine($"package: {plan.Bundles.Count} bundles, {written} file(s) written to {contentRoot} in {clock.ElapsedMilliseconds} ms");
        return 0;
    }

    private static string DefaultAssets()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Vellmark.slnx"))) return Path.Combine(dir.FullName, "assets");
        }
        throw new InvalidOperationException("No --assets folder given and the builder does not run inside the repository");
    }

    /// <summary>Adds the generated art and sound (and writes the contact sheet when asked), when the generator is part of this build.</summary>
    static partial void AddGeneratedArt(List<SourceAsset> sources, string? contactSheet, ref bool added);
}
