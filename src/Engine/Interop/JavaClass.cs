using Vellmark.Engine.Core;

namespace Vellmark.Engine.Interop;

/// <summary>A handle on a named Java class of the active scene's bridge, as the SDK facades use it.</summary>
public sealed class JavaClass(string className)
{
    public string ClassName { get; } = className;

    private static InteropBridge Bridge => Scene.Active?.Interop ?? throw new InvalidOperationException("No active scene");

    public void CallStatic(string method, params object?[] args) => Bridge.CallStatic(ClassName, method, args);

    public T? CallStatic<T>(string method, params object?[] args) => Bridge.CallStatic<T>(ClassName, method, args);
}
