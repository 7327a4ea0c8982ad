/*
 * Walks up from the folder of the running binaries to the nearest one holding Vellmark.slnx and
 * builds paths from it.
 */
namespace Vellmark.TestSupport;

/// <summary>Folders of the repository checkout the tests run from.</summary>
public static class RepoPaths
{
    /// <summary>
    /// The walk runs on first use and Lazy keeps its outcome, a thrown exception included.
    /// </summary>
    private static readonly Lazy<string> RootPath = new(FindRoot);

    public static string Root => RootPath.Value;

    public static string Assets => Path.Combine(Root, "assets");

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Vellmark.slnx"))) return dir.FullName;
        }
        throw new InvalidOperationException("The tests do not run inside the repository");
    }
}
