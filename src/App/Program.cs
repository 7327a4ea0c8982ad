using Vellmark.App;

return CommandLine.Run(args, Launcher.Launch);
