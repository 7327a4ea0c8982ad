using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using Vellmark.Engine.Core;

namespace Vellmark.Engine.Interop;

/// <summary>
/// The stand-in for a Java bridge. Static calls on a named "Java class" go to the object registered
/// under that name (its public instance methods, matched by name and argument count); arguments and
/// results are int, long, bool and string. Messages to a named scene object are queued and delivered
/// on the main thread on a later frame. Anything unknown is an error log and a default result.
/// </summary>
public sealed class InteropBridge
{
    private static readonly ConcurrentDictionary<(Type, string, int), MethodInfo?> MethodCache = new();

    private readonly Scene _scene;
    private readonly Dictionary<string, object> _classes = new(StringComparer.Ordinal);
    private readonly Queue<SceneMessage> _messages = new();

    internal InteropBridge(Scene scene) => _scene = scene;

    public int PendingMessages => _messages.Count;

    /// <summary>Registers (or replaces) the implementation of a Java class, by its full name.</summary>
    public void RegisterClass(string javaClassName, object implementation)
    {
        ArgumentException.ThrowIfNullOrEmpty(javaClassName);
        ArgumentNullException.ThrowIfNull(implementation);
        _classes[javaClassName] = implementation;
    }

    public bool IsRegistered(string javaClassName) => _classes.ContainsKey(javaClassName);

    public object? GetImplementation(string javaClassName) => _classes.GetValueOrDefault(javaClassName);

    public void CallStatic(string javaClassName, string method, params object?[] args) => Invoke(javaClassName, method, args);

    /// <summary>Calls a static method and converts its result; default(T) with an error log when it cannot.</summary>
    public T? CallStatic<T>(string javaClassName, string method, params object?[] args)
    {
        object? result = Invoke(javaClassName, method, args);
        if (result == null) return default;
        if (result is T t) return t;
        try
        {
            return (T)Convert.ChangeType(result, Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T), CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException)
        {
            Log.Error("{0}.{1} returned {2}, not a {3}", javaClassName, method, result.GetType().Name, typeof(T).Name);
            return default;
        }
    }

    /// <summary>
    /// Queues <paramref name="message"/> for the public method <paramref name="method"/> (one string
    /// parameter, or none) of the components of the active object named <paramref name="objectName"/>.
    /// Safe to call from any thread.
    /// </summary>
    public void SendMessage(string objectName, string method, string message)
    {
        lock (_messages) _messages.Enqueue(new SceneMessage(objectName, method, message));
    }

    /// <summary>Delivers the messages queued before this frame, one after another; later ones wait a frame.</summary>
    internal void DeliverMessages()
    {
        int count;
        lock (_messages) count = _messages.Count;
        for (int i = 0; i < count; i++)
        {
            SceneMessage m;
            lock (_messages) m = _messages.Dequeue();
            Deliver(m);
        }
    }

    private void Deliver(SceneMessage m)
    {
        GameObject? target = _scene.Find(m.ObjectName);
        if (target == null)
        {
            Log.Error("Message {0} for {1}: no active object of that name", m.Method, m.ObjectName);
            return;
        }
        bool delivered = false;
        foreach (Component c in target.Components.ToArray())
        {
            if (c.IsDestroyed) continue;
            MethodInfo? mi = Find(c.GetType(), m.Method, 1) ?? Find(c.GetType(), m.Method, 0);
            if (mi == null || (mi.GetParameters().Length == 1 && mi.GetParameters()[0].ParameterType != typeof(string))) continue;
            delivered = true;
            try
            {
                mi.Invoke(c, mi.GetParameters().Length == 1 ? [m.Message] : []);
            }
            catch (TargetInvocationException e)
            {
                _scene.ReportException(e.InnerException ?? e, c);
            }
        }
        if (!delivered) Log.Error("Message {0} for {1}: no component has that method", m.Method, m.ObjectName);
    }

    private object? Invoke(string javaClassName, string method, object?[] args)
    {
        if (!_classes.TryGetValue(javaClassName, out object? impl))
        {
            Log.Error("Java class {0} is not available (call {1})", javaClassName, method);
            return null;
        }
        MethodInfo? mi = Find(impl.GetType(), method, args.Length);
        if (mi == null)
        {
            Log.Error("Java class {0} has no method {1} with {2} arguments", javaClassName, method, args.Length);
            return null;
        }
        ParameterInfo[] ps = mi.GetParameters();
        object?[] converted = args.Length == 0 ? [] : new object?[args.Length];
        for (int i = 0; i < args.Length; i++)
        {
            if (!TryConvert(args[i], ps[i].ParameterType, out converted[i]))
            {
                Log.Error("{0}.{1}: argument {2} ({3}) does not fit {4}", javaClassName, method, i, args[i] ?? "null", ps[i].ParameterType.Name);
                return null;
            }
        }
        try
        {
            return mi.Invoke(impl, converted);
        }
        catch (TargetInvocationException e)
        {
            Log.Error("{0}.{1} failed: {2}", javaClassName, method, e.InnerException ?? e);
            return null;
        }
    }

    private static bool TryConvert(object? value, Type type, out object? result)
    {
        result = null;
        if (value == null) return !type.IsValueType;
        if (type.IsInstanceOfType(value))
        {
            result = value;
            return true;
        }
        try
        {
            result = Convert.ChangeType(value, type, CultureInfo.InvariantCulture);
            return true;
        }
        catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException)
        {
            return false;
        }
    }

    private static MethodInfo? Find(Type type, string name, int argCount) =>
        MethodCache.GetOrAdd((type, name, argCount), static key =>
        {
            foreach (MethodInfo m in key.Item1.GetMethods(BindingFlags.Instance | BindingFlags.Public))
            {
                if (m.Name == key.Item2 && m.GetParameters().Length == key.Item3) return m;
            }
            return null;
        });

    private readonly record struct SceneMessage(string ObjectName, string Method, string Message);
}
