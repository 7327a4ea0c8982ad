using System.Numerics;
using Vellmark.Engine.Core;

namespace Vellmark.Engine.Mvc;

/// <summary>
/// One MVC core, found by key: mediators, proxies and commands by name, and the notifications between them.
/// <para>
/// A send is synchronous. The receivers of a name (mediators and commands together) run in the order
/// they were registered, taken as a snapshot when the send starts: a receiver registered during the
/// send waits for the next one, a receiver removed during the send is skipped for the rest of it.
/// Handlers may send again; the nested send completes before the outer one moves on. An exception
/// from a handler ends the send and reaches the sender. Main thread only.
/// </para>
/// </summary>
public sealed class Facade
{
    private static readonly Dictionary<string, Facade> Cores = new();

    private readonly Dictionary<string, Observer> _mediators = new();
    private readonly Dictionary<string, IProxy> _proxies = new();
    private readonly Dictionary<string, Observer> _commands = new();
    private readonly Dictionary<string, List<Observer>> _observers = new();

    // One snapshot array per nesting depth of sends, reused from send to send.
    private readonly List<Observer[]> _snapshots = new();
    private int _depth;

    private Facade(string key) => Key = key;

    public string Key { get; }

    /// <summary>The core under the key, made on first use.</summary>
    public static Facade GetInstance(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Cores)
        {
            if (!Cores.TryGetValue(key, out Facade? facade))
            {
                facade = new Facade(key);
                Cores.Add(key, facade);
            }
            return facade;
        }
    }

    public static bool HasCore(string key)
    {
        lock (Cores) return Cores.ContainsKey(key);
    }

    /// <summary>Forgets the core, so the next GetInstance makes a new one. Its receivers get no OnRemove.</summary>
    public static bool RemoveCore(string key)
    {
        lock (Cores) return Cores.Remove(key);
    }

    public void SendNotification(string name, object? body = null, string? type = null) =>
        NotifyObservers(new Notification(name, body, type));

    public void NotifyObservers(INotification notification)
    {
        if (!_observers.TryGetValue(notification.Name, out List<Observer>? list) || list.Count == 0) return;
        int count = list.Count;
        Observer[] snapshot = Snapshot(_depth, count);
        list.CopyTo(snapshot);
        _depth++;
        try
        {
            for (int i = 0; i < count; i++)
            {
                Observer observer = snapshot[i];
                if (!observer.Live) continue;
                if (observer.Mediator != null) observer.Mediator.HandleNotification(notification);
                else Run(observer.CommandFactory!, notification);
            }
        }
        finally
        {
            _depth--;
            Array.Clear(snapshot, 0, count);
        }
    }

    /// <summary>Registers the mediator under its interests, then calls its OnRegister. False, with a warning, for a name already taken.</summary>
    public bool RegisterMediator(IMediator mediator)
    {
        ArgumentNullException.ThrowIfNull(mediator);
        if (_mediators.ContainsKey(mediator.MediatorName))
        {
            Log.Warning("Mediator {0} is registered already; the new one is ignored", mediator.MediatorName);
            return false;
        }
        var observer = new Observer(mediator, DistinctNames(mediator.ListNotificationInterests()));
        _mediators.Add(mediator.MediatorName, observer);
        AddObserver(observer);
        (mediator as Notifier)?.Attach(this);
        mediator.OnRegister();
        return true;
    }

    /// <summary>Removes the mediator (skipped by any send in progress), then calls its OnRemove; null when none is registered.</summary>
    public IMediator? RemoveMediator(string mediatorName)
    {
        if (!_mediators.Remove(mediatorName, out Observer? observer)) return null;
        RemoveObserver(observer);
        observer.Mediator!.OnRemove();
        return observer.Mediator;
    }

    public IMediator? RetrieveMediator(string mediatorName) =>
        _mediators.TryGetValue(mediatorName, out Observer? observer) ? observer.Mediator : null;

    public bool HasMediator(string mediatorName) => _mediators.ContainsKey(mediatorName);

    /// <summary>Registers the proxy, then calls its OnRegister. False, with a warning, for a name already taken.</summary>
    public bool RegisterProxy(IProxy proxy)
    {
        ArgumentNullException.ThrowIfNull(proxy);
        if (!_proxies.TryAdd(proxy.ProxyName, proxy))
        {
            Log.Warning("Proxy {0} is registered already; the new one is ignored", proxy.ProxyName);
            return false;
        }
        (proxy as Notifier)?.Attach(this);
        proxy.OnRegister();
        return true;
    }

    public IProxy? RemoveProxy(string proxyName)
    {
        if (!_proxies.Remove(proxyName, out IProxy? proxy)) return null;
        proxy.OnRemove();
        return proxy;
    }

    public IProxy? RetrieveProxy(string proxyName) => _proxies.GetValueOrDefault(proxyName);

    public bool HasProxy(string proxyName) => _proxies.ContainsKey(proxyName);

    /// <summary>
    /// Runs a command made by the factory for every send of the name. A second registration for the
    /// same name replaces the factory and keeps its place in the order.
    /// </summary>
    public void RegisterCommand(string notificationName, Func<ICommand> factory)
    {
        ArgumentNullException.ThrowIfNull(notificationName);
        ArgumentNullException.ThrowIfNull(factory);
        if (_commands.TryGetValue(notificationName, out Observer? existing))
        {
            existing.CommandFactory = factory;
            return;
        }
        var observer = new Observer(factory, notificationName);
        _commands.Add(notificationName, observer);
        AddObserver(observer);
    }

    public bool RemoveCommand(string notificationName)
    {
        if (!_commands.Remove(notificationName, out Observer? observer)) return false;
        RemoveObserver(observer);
        return true;
    }

    public bool HasCommand(string notificationName) => _commands.ContainsKey(notificationName);

    private void Run(Func<ICommand> factory, INotification notification)
    {
        ICommand command = factory();
        (command as Notifier)?.Attach(this);
        command.Execute(notification);
    }

    private void AddObserver(Observer observer)
    {
        foreach (string name in observer.Names)
        {
            if (!_observers.TryGetValue(name, out List<Observer>? list))
            {
                list = new List<Observer>();
                _observers.Add(name, list);
            }
            list.Add(observer);
        }
    }

    private void RemoveObserver(Observer observer)
    {
        observer.Live = false;
        foreach (string name in observer.Names)
        {
            if (_observers.TryGetValue(name, out List<Observer>? list)) list.Remove(observer);
        }
    }

    private Observer[] Snapshot(int depth, int count)
    {
        if (depth == _snapshots.Count) _snapshots.Add(new Observer[Math.Max(8, (int)BitOperations.RoundUpToPowerOf2((uint)count))]);
        else if (_snapshots[depth].Length < count) _snapshots[depth] = new Observer[BitOperations.RoundUpToPowerOf2((uint)count)];
        return _snapshots[depth];
    }

    private static string[] DistinctNames(IReadOnlyList<string> interests)
    {
        var names = new List<string>(interests.Count);
        for (int i = 0; i < interests.Count; i++)
        {
            if (interests[i] != null && !names.Contains(interests[i])) names.Add(interests[i]);
        }
        return names.ToArray();
    }
}
