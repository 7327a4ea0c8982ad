/*
 * Checks how Facade registers and finds mediators, commands and proxies and how it delivers
 * notifications to them. Test mediators and commands append to one shared trace:
 * "name:notification" when called, and for mediators also "name+" on registration and "name-" on
 * removal. A typical test registers receivers, calls Send, which clears the trace first, and
 * compares the trace with the expected order. Several handlers change the registrations or send
 * again in the middle of a send, to pin down what the running send may still reach.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.Mvc;
using Vellmark.TestSupport;

namespace Vellmark.Engine.Tests.Mvc;

public sealed class FacadeTests : IDisposable
{
    /// <summary>
    /// Cores are found by key through static methods, so a random key keeps tests from sharing one.
    /// Dispose removes the core again.
    /// </summary>
    private readonly string _key = "test-" + Guid.NewGuid().ToString("N");
    private readonly List<string> _trace = new();
    private readonly Facade _facade;

    public FacadeTests() => _facade = Facade.GetInstance(_key);

    public void Dispose() => Facade.RemoveCore(_key);

    /// <summary>
    /// Asserts the registration, so a clashing name fails here and not later as a puzzling trace.
    /// The mediator is returned to let the caller set OnHandle.
    /// </summary>
    private TestMediator AddMediator(string name, params string[] interests)
    {
        var mediator = new TestMediator(name, _trace, interests);
        Assert.True(_facade.RegisterMediator(mediator));
        return mediator;
    }

    private void AddCommand(string label, string notification, Action<TestCommand, INotification>? onExecute = null) =>
        _facade.RegisterCommand(notification, () => new TestCommand(label, _trace) { OnExecute = onExecute });

    /// <summary>
    /// Drops earlier entries such as the "name+" ones. Handlers call the facade's SendNotification
    /// instead, because clearing inside a send would erase what the outer send has recorded.
    /// </summary>
    private void Send(string name)
    {
        _trace.Clear();
        _facade.SendNotification(name);
    }

    [Fact]
    public void GetInstance_SameKeyGivesSameCore_RemoveCoreStartsAFreshOne()
    {
        Assert.Same(_facade, Facade.GetInstance(_key));
        Assert.NotSame(_facade, Facade.GetInstance(_key + "-other"));
        // Dispose knows just the test's own key, so the second core is removed here.
        Facade.RemoveCore(_key + "-other");

        Assert.True(Facade.RemoveCore(_key));
        Assert.False(Facade.HasCore(_key));
        // Makes a new core under the old key, which Dispose then removes.
        Facade fresh = Facade.GetInstance(_key);
        Assert.NotSame(_facade, fresh);
        Assert.Equal(_key, fresh.Key);
    }

    [Fact]
    public void Send_ReachesInterestedReceiversOnly_InRegistrationOrder_MediatorsAndCommandsInterleaved()
    {
        AddMediator("m1", "A", "B");
        AddCommand("c1", "A");
        AddMediator("m2", "B");
        // Lists "A" twice, yet the trace below has "m3:A" once: a repeated interest must not cause
        // a second call.
        AddMediator("m3", "A", "A");
        AddCommand("c2", "B");

        Send("A");
        // c1 stands between the mediators because both kinds share one registration order.
        Assert.Equal(["m1:A", "c1:A", "m3:A"], _trace);

        Send("B");
        Assert.Equal(["m1:B", "m2:B", "c2:B"], _trace);

        Send("C");
        Assert.Empty(_trace);
    }

    [Fact]
    public void Send_PassesBodyAndTypeUnchanged()
    {
        INotification? seen = null;
        AddMediator("m", "A").OnHandle = (_, n) => seen = n;
        var body = new object();

        _facade.SendNotification("A", body, "MVCNotificationTypeEnum.global");

        Assert.Equal("A", seen!.Name);
        Assert.Same(body, seen.Body);
        Assert.Equal("MVCNotificationTypeEnum.global", seen.Type);
    }

    [Fact]
    public void Send_SeveralMediatorsRemovingThemselves_EachHandlesOnceAndNoneAfterwards()
    {
        // Walking a live list by index would fail here: once m1 leaves, m2 moves into its slot and
        // is skipped.
        for (int i = 1; i <= 4; i++)
            AddMediator("m" + i, "A").OnHandle = (m, _) => _facade.RemoveMediator(m.MediatorName);

        Send("A");
        Assert.Equal(["m1:A", "m1-", "m2:A", "m2-", "m3:A", "m3-", "m4:A", "m4-"], _trace);

        Send("A");
        Assert.Empty(_trace);
        Assert.False(_facade.HasMediator("m1"));
    }

    [Fact]
    public void Send_ReceiverRemovedByAnEarlierOne_IsSkippedForTheRestOfTheSend()
    {
        // m1 acts before m2 and the command get their turn. m3 shows that the send still goes on
        // to the end.
        AddMediator("m1", "A").OnHandle = (_, _) =>
        {
            _facade.RemoveMediator("m2");
            _facade.RemoveCommand("A");
        };
        AddMediator("m2", "A");
        AddCommand("c", "A");
        AddMediator("m3", "A");

        Send("A");

        Assert.Equal(["m1:A", "m2-", "m3:A"], _trace);
    }

    [Fact]
    public void Send_ReceiverRegisteredDuringTheSend_WaitsForTheNextSend()
    {
        AddMediator("m1", "A").OnHandle = (_, _) =>
        {
            // The check stops the second send from registering the same name again.
            if (!_facade.HasMediator("late")) _facade.RegisterMediator(new TestMediator("late", _trace, "A"));
        };

        Send("A");
        Assert.Equal(["m1:A", "late+"], _trace);

        Send("A");
        Assert.Equal(["m1:A", "late:A"], _trace);
    }

    [Fact]
    public void Send_RemovedAndRegisteredAgainDuringTheSend_IsNotCalledTwiceInIt()
    {
        var m2 = new TestMediator("m2", _trace, "A");
        AddMediator("m1", "A").OnHandle = (m1, _) =>
        {
            // Clears the handler so that the second send delivers without changing the
            // registrations.
            m1.OnHandle = null;
            _facade.RemoveMediator("m2");
            _facade.RegisterMediator(m2);
        };
        _facade.RegisterMediator(m2);

        Send("A");
        // m2 is registered again by the time its old turn comes, so a check by name would call it.
        // The trace has no "m2:A": the new registration waits for the next send.
        Assert.Equal(["m1:A", "m2-", "m2+"], _trace);

        Send("A");
        Assert.Equal(["m1:A", "m2:A"], _trace);
    }

    [Fact]
    public void Send_Nested_CompletesInnerSendBeforeTheOuterMovesOn()
    {
        // The inner send runs to its end inside m1's handler, so both CLEAR_ENEMIES calls come
        // before m2 hears LEVEL_COMPLETED.
        AddMediator("m1", "LEVEL_COMPLETED").OnHandle = (_, _) => _facade.SendNotification("CLEAR_ENEMIES");
        AddMediator("m2", "CLEAR_ENEMIES", "LEVEL_COMPLETED");
        AddCommand("c", "CLEAR_ENEMIES");

        Send("LEVEL_COMPLETED");

        Assert.Equal(["m1:LEVEL_COMPLETED", "m2:CLEAR_ENEMIES", "c:CLEAR_ENEMIES", "m2:LEVEL_COMPLETED"], _trace);
    }

    [Fact]
    public void Send_RecursiveSameName_KeepsEachLevelsSnapshot()
    {
        int depth = 0;
        AddMediator("m1", "A").OnHandle = (_, _) =>
        {
            // True for depth 0 to 11, which makes twelve nested sends on top of the first one.
            if (depth++ < 12) _facade.SendNotification("A");
        };
        for (int i = 2; i <= 20; i++) AddMediator("m" + i, "A");

        Send("A");

        // Thirteen sends, each reaching all twenty mediators, the innermost finishing first.
        Assert.Equal(13 * 20, _trace.Count);
        // m1 comes first in each send and recurses before the others run, so its thirteen entries
        // lead the trace.
        Assert.Equal(Enumerable.Repeat("m1:A", 13), _trace.Take(13));
        // As the levels unwind, each runs m2 to m20, nineteen entries: 13 + 13 * 19 = 260.
        Assert.Equal(Enumerable.Range(0, 13).SelectMany(_ => Enumerable.Range(2, 19).Select(i => $"m{i}:A")), _trace.Skip(13));
    }

    [Fact]
    public void Send_HandlerThrows_ReachesSenderAndLeavesFacadeUsable()
    {
        // Puts the failing handler one send deeper, so the exception has to pass through two
        // running sends.
        AddMediator("m1", "A").OnHandle = (_, _) => _facade.SendNotification("B");
        AddMediator("bad", "B").OnHandle = (_, _) => throw new InvalidOperationException("boom");
        AddMediator("m2", "A");

        Assert.Throws<InvalidOperationException>(() => _facade.SendNotification("A"));

        // m1 still sends "B" from its handler, so the throwing receiver must go before the facade
        // is tried again. State left over from the failed sends would show in the next trace.
        _facade.RemoveMediator("bad");
        Send("A");
        Assert.Equal(["m1:A", "m2:A"], _trace);
    }

    [Fact]
    public void Command_IsMadeFreshForEverySend_AndCanSendThroughItsFacade()
    {
        var made = new List<TestCommand>();
        // Keeps what the factory makes, so the test can count instances and look at them after the
        // sends.
        _facade.RegisterCommand("A", () =>
        {
            var command = new TestCommand("c", _trace) { OnExecute = (c, _) => c.SendNotification("B", "from command") };
            made.Add(command);
            return command;
        });
        object? body = null;
        AddMediator("m", "B").OnHandle = (_, n) => body = n.Body;

        Send("A");
        Send("A");
        Send("A");

        Assert.Equal(3, made.Distinct().Count());
        // Three sends must give three instances with one execution apiece; a reused command would
        // show more.
        Assert.All(made, c => Assert.Equal(1, c.Executions));
        Assert.All(made, c => Assert.Same(_facade, c.Facade));
        Assert.Equal("from command", body);
    }

    [Fact]
    public void RegisterCommand_Again_ReplacesFactoryInPlace_RemoveCommandStopsIt()
    {
        AddCommand("old", "A");
        AddMediator("m", "A");
        AddCommand("new", "A");
        Assert.True(_facade.HasCommand("A"));

        Send("A");
        // The new factory takes over the old one's place ahead of m. Removing and appending would
        // give "m:A" first.
        Assert.Equal(["new:A", "m:A"], _trace);

        Assert.True(_facade.RemoveCommand("A"));
        Assert.False(_facade.RemoveCommand("A"));
        Assert.False(_facade.HasCommand("A"));
        Send("A");
        Assert.Equal(["m:A"], _trace);
    }

    [Fact]
    public void Mediator_RegisterRetrieveRemove_CallsHooksAndAttachesFacade()
    {
        var mediator = new TestMediator("m", _trace, "A") { ViewComponent = "view" };
        // Facade is unusable until registration attaches it, so reading it earlier throws.
        Assert.Throws<InvalidOperationException>(() => mediator.Facade);

        Assert.True(_facade.RegisterMediator(mediator));

        Assert.Same(_facade, mediator.Facade);
        Assert.True(_facade.HasMediator("m"));
        Assert.Same(mediator, _facade.RetrieveMediator("m"));
        Assert.Equal("view", _facade.RetrieveMediator("m")!.ViewComponent);
        Assert.Same(mediator, _facade.RemoveMediator("m"));
        Assert.Null(_facade.RemoveMediator("m"));
        Assert.Null(_facade.RetrieveMediator("m"));
        // Nothing cleared the trace, so it holds both hooks. The second removal found nothing and
        // added no "m-".
        Assert.Equal(["m+", "m-"], _trace);
    }

    [Fact]
    public void Register_DuplicateName_KeepsTheFirstWithAWarning()
    {
        using var log = new LogCapture();
        TestMediator first = AddMediator("m", "A");
        var proxy = new Proxy("p", 1);
        Assert.True(_facade.RegisterProxy(proxy));

        Assert.False(_facade.RegisterMediator(new TestMediator("m", _trace, "A")));
        Assert.False(_facade.RegisterProxy(new Proxy("p", 2)));

        Assert.Same(first, _facade.RetrieveMediator("m"));
        Assert.Same(proxy, _facade.RetrieveProxy("p"));
        // One warning for the mediator and one for the proxy.
        Assert.Equal(2, log.Count(LogLevel.Warning));
        Send("A");
        // A single entry shows that the rejected mediator was not subscribed either.
        Assert.Equal(["m:A"], _trace);
    }

    [Fact]
    public void Proxy_RegisterRetrieveRemove_KeepsDataAndCallsHooks()
    {
        var calls = new List<string>();
        var proxy = new HookProxy("UserProxy", calls) { Data = new List<int> { 1 } };

        Assert.True(_facade.RegisterProxy(proxy));
        Assert.True(_facade.HasProxy("UserProxy"));
        Assert.Same(proxy.Data, _facade.RetrieveProxy("UserProxy")!.Data);
        Assert.Same(_facade, proxy.Facade);
        Assert.Same(proxy, _facade.RemoveProxy("UserProxy"));
        Assert.Null(_facade.RemoveProxy("UserProxy"));
        Assert.False(_facade.HasProxy("UserProxy"));
        Assert.Equal(["register", "remove"], calls);
    }

    [Fact]
    public void NotifyObservers_SteadyState_AllocatesNothing()
    {
        // Both notifications are made once and reused, since creating them inside the loop would
        // count as allocation.
        var outer = new CountingMediator("outer", "A") { Nested = new Notification("B") };
        var inner = new CountingMediator("inner", "A", "B");
        _facade.RegisterMediator(outer);
        _facade.RegisterMediator(inner);
        var notification = new Notification("A");
        // Warm-up call: first-use work such as compiling methods or growing buffers happens before
        // the measurement.
        _facade.NotifyObservers(notification);

        // This counter covers the current thread, so tests running on other threads do not disturb
        // it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) _facade.NotifyObservers(notification);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(101, outer.Count);
        // The warm-up plus the loop make 101 sends, and inner is called twice in each: for the
        // nested "B" and then for "A".
        Assert.Equal(202, inner.Count);
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Counts calls instead of writing to the trace, because building strings and growing a list
    /// would allocate.
    /// </summary>
    private sealed class CountingMediator : Mediator
    {
        private readonly string[] _interests;

        public CountingMediator(string name, params string[] interests)
            : base(name) => _interests = interests;

        public INotification? Nested { get; init; }

        public int Count { get; private set; }

        public override IReadOnlyList<string> ListNotificationInterests() => _interests;

        public override void HandleNotification(INotification notification)
        {
            Count++;
            // The nesting ends after one level: "B" reaches inner, whose Nested is null.
            if (Nested != null) Facade.NotifyObservers(Nested);
        }
    }

    private sealed class HookProxy : Proxy
    {
        /// <summary>
        /// Shared with the test, which reads the hook calls from it after the proxy is removed.
        /// </summary>
        private readonly List<string> _calls;

        public HookProxy(string name, List<string> calls)
            : base(name) => _calls = calls;

        public override void OnRegister() => _calls.Add("register");

        public override void OnRemove() => _calls.Add("remove");
    }
}
