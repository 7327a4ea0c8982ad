namespace Vellmark.App;

/// <summary>The app's exit codes besides 0.</summary>
public static class ExitCodes
{
    /// <summary>The game could not start (its package is broken or incomplete), or stopped on an error.</summary>
    public const int CannotStart = 1;

    /// <summary>A bad option, value, path or input file.</summary>
    public const int BadCommandLine = 2;

    /// <summary>A window was asked for and there is no display to open it on.</summary>
    public const int NoDisplay = 3;
}
