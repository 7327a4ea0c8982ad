using System.Reflection;
using Vellmark.Engine.Storage;

namespace Vellmark.Game.Tests.Core;

/// <summary>
/// Stops the durable writer between its two steps (the temporary file flushed, the rename not done),
/// as a kill would, for the files whose temporary path matches. Only on the test's thread.
/// </summary>
public sealed class SaveInterruption : IDisposable
{
    private static readonly FieldInfo Hook = typeof(AtomicFile).GetField("BeforeRename", BindingFlags.NonPublic | BindingFlags.Static)
        ?? throw new InvalidOperationException("AtomicFile has no BeforeRename hook");

    public SaveInterruption(Func<string, bool> stopAt)
    {
        Hook.SetValue(null, new Action<string>(temp =>
        {
            if (stopAt(temp)) throw new KilledException(temp);
        }));
    }

    public void Dispose() => Hook.SetValue(null, null);

    public sealed class KilledException(string temp) : Exception("killed before renaming " + temp);
}
