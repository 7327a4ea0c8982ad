namespace Vellmark.Game.Core;

/// <summary>The file table's folders and its search of a file in the cache and the package.</summary>
public interface IFileManager
{
    string AssetPath { get; }

    string CachePath { get; }

    string TempPath { get; }

    string UserDataPath { get; }

    string ErrorLogPath { get; }

    string StatsLogPath { get; }

    string WritablePath { get; }

    string SearchFile(string path);
}
