using Vellmark.App;
using Vellmark.Engine.Core;

try
{
    return CommandLine.Run(args, Launcher.Launch);
}
catch (Exception e)
{
    // Said in one line; the log file, when there is one, keeps the whole trace.
    Log.Info("{0}", e);
    Console.Error.WriteLine($"vellmark: the game stopped on an error: {e.GetType().Name}: {e.Message}");
    return ExitCodes.CannotStart;
}
