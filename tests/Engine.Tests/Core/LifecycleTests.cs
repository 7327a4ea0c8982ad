/*
 * Checks when behaviours get their lifecycle calls: creation, start, fixed and normal updates,
 * enabling, destruction and application events. Most tests attach a Recorder with a shared list as
 * its journal, run frames in a TestWorld and compare the entries with an expected order. A journal
 * can be attached only after the component exists, so tests that need Awake and OnEnable add the
 * component to an inactive object first. Many clear the journal after the setup so that the later
 * steps alone are compared.
 */
using Vellmark.Engine.Core;
using Vellmark.TestSupport;

namespace Vellmark.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void AddComponent_OnActiveObject_AwakesAndEnablesAtOnce_StartsBeforeFirstUpdate()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var r = world.Create("a").AddComponent<Recorder>();
        r.Journal = journal;
        // Awake and OnEnable ran inside AddComponent, before the journal was attached.
        Assert.Empty(journal);

        var b = world.Create("b");
        var rb = new List<string>();
        // While the object is inactive, Awake and OnEnable are held back, which leaves time to
        // attach the journal before they run.
        b.SetActive(false);
        var rec = b.AddComponent<Recorder>();
        rec.Journal = rb;
        b.SetActive(true);
        Assert.Equal(["b.Awake", "b.OnEnable"], rb);

        // Shorter than the 0.02 s fixed step, so no FixedUpdate appears in the expected list.
        world.RunFrames(1, 0.01f);
        Assert.Equal(["b.Awake", "b.OnEnable", "b.Start", "b.Update", "b.LateUpdate"], rb);
    }

    [Fact]
    public void FixedStep_RunsBeforeUpdate_AndStartPrecedesBoth()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var go = world.Create("a");
        go.SetActive(false);
        go.AddComponent<Recorder>().Journal = journal;
        go.SetActive(true);
        journal.Clear();

        // Exactly one fixed step long, so FixedUpdate runs once, after Start.
        world.RunFrames(1, 0.02f);
        Assert.Equal(["a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate"], journal);
    }

    [Fact]
    public void FixedSteps_FollowAccumulatedTime_AndAreCapped()
    {
        using var world = new TestWorld();
        var counter = world.Create<FixedCounter>("c");
        // Two steps of 0.02 s fit into 0.05 s, and 0.01 s is carried over to the next frame.
        world.RunFrames(1, 0.05f);
        Assert.Equal(2, counter.Steps);
        world.RunFrames(1, 0.01f);
        Assert.Equal(3, counter.Steps); // 0.01 left over + 0.01
        // Ten seconds would need 500 steps, so the cap decides how many run.
        world.RunFrames(1, 10f);
        Assert.Equal(3 + world.Scene.Clock.MaxFixedStepsPerFrame, counter.Steps);
    }

    [Fact]
    public void Update_RunsInCreationOrder_EvenAfterReenabling()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var first = world.Create<Recorder>("first");
        var second = world.Create<Recorder>("second");
        first.Journal = second.Journal = journal;
        world.RunFrames(1);
        // Switching off and on again must not move the component behind the second one.
        first.Enabled = false;
        first.Enabled = true;
        journal.Clear();
        world.RunFrames(1);
        // Whether a fixed step falls in this frame depends on the carried-over time, so those
        // entries are filtered out. All Update calls come before the first LateUpdate.
        Assert.Equal(["first.Update", "second.Update", "first.LateUpdate", "second.LateUpdate"], journal.Where(j => !j.EndsWith("FixedUpdate")).ToList());
    }

    [Fact]
    public void Deactivate_DisablesWholeSubtree_AndInactiveObjectsGetNoUpdates()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var parent = world.Create("p");
        var child = world.Create("c", parent.Transform);
        parent.AddComponent<Recorder>().Journal = journal;
        child.AddComponent<Recorder>().Journal = journal;
        world.RunFrames(1);
        journal.Clear();

        parent.SetActive(false);
        // The parent is told before the child. The child's own flag stays true, and only its state
        // in the hierarchy changes, so turning the parent on again brings it back.
        Assert.Equal(["p.OnDisable", "c.OnDisable"], journal);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        journal.Clear();
        world.RunFrames(2);
        Assert.Empty(journal);

        parent.SetActive(true);
        Assert.Equal(["p.OnEnable", "c.OnEnable"], journal);
    }

    [Fact]
    public void Destroy_IsDeferredToFrameEnd_AliveUntilThen()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var victim = world.Create("victim");
        var child = world.Create("child", victim.Transform);
        victim.AddComponent<Recorder>().Journal = journal;
        child.AddComponent<Recorder>().Journal = journal;
        // Created after the victim, so the victim's Update has already run when the killer asks
        // for its destruction.
        var killer = world.Create<Recorder>("killer");
        killer.OnUpdate = _ => EngineObject.Destroy(victim);
        world.RunFrames(1);

        Assert.False(victim.IsAlive);
        Assert.False(child.IsAlive);
        Assert.False(EngineObject.Exists(victim.GetComponent<Recorder>()));
        // Searches inactive objects too, so the victim must really be gone from the scene and not
        // merely switched off.
        Assert.Null(world.Scene.FindIncludingInactive("victim"));
        // The victim still updated in the frame it was destroyed; the calls end with disable, then destroy.
        Assert.Equal(["victim.OnDisable", "child.OnDisable", "victim.OnDestroy", "child.OnDestroy"], journal.Where(j => !j.Contains("Update") && !j.Contains("Start")).ToList());
        Assert.Contains("victim.Update", journal);
    }

    [Fact]
    public void Destroy_Twice_AndOfDestroyed_IsHarmless()
    {
        using var world = new TestWorld();
        var go = world.Create("x");
        var journal = new List<string>();
        go.AddComponent<Recorder>().Journal = journal;
        EngineObject.Destroy(go);
        EngineObject.Destroy(go);
        // Between the request and the end of the frame the object is still alive and only marked.
        Assert.True(go.IsAlive);
        Assert.True(go.IsDestroyPending);
        world.RunFrames(1);
        EngineObject.Destroy(go);
        EngineObject.DestroyImmediate(go);
        world.RunFrames(1);
        // Four requests, two before the frame and two after the object is gone, must give a single
        // OnDestroy.
        Assert.Equal(1, journal.Count(j => j == "x.OnDestroy"));
    }

    [Fact]
    public void DestroyImmediate_OfComponent_StopsItsCallsButKeepsTheObject()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var go = world.Create("x");
        var r = go.AddComponent<Recorder>();
        r.Journal = journal;
        // Takes effect inside the call, so the journal is complete before any frame runs.
        EngineObject.DestroyImmediate(r);
        Assert.True(go.IsAlive);
        Assert.Null(go.GetComponent<Recorder>());
        Assert.Equal(["x.OnDisable", "x.OnDestroy"], journal);
        world.RunFrames(1);
        Assert.Equal(2, journal.Count);
    }

    [Fact]
    public void ComponentAddedDuringUpdate_StartsAndUpdatesFromTheNextFrame()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var host = world.Create<Recorder>("host");
        Recorder? added = null;
        host.OnUpdate = h =>
        {
            // The callback runs each frame; without this check a second component would be added
            // in the next one.
            if (added != null) return;
            added = h.GameObject.AddComponent<Recorder>();
            // Both recorders sit on the same object, so the tag is needed to tell their entries
            // apart.
            added.Tag = "late";
            added.Journal = journal;
        };
        world.RunFrames(1);
        // The new component gets no Start, Update or LateUpdate in the frame that added it.
        Assert.Empty(journal);
        world.RunFrames(1);
        Assert.Equal(["late.Start", "late.Update", "late.LateUpdate"], journal.Where(j => !j.EndsWith("FixedUpdate")).ToList());
    }

    [Fact]
    public void ExceptionInUpdate_IsReported_AndOtherComponentsStillRun()
    {
        // Has the world collect exceptions in Errors, so the test can count them.
        using var world = new TestWorld { FailOnException = false };
        var bad = world.Create<Recorder>("bad");
        bad.OnUpdate = _ => throw new InvalidOperationException("boom");
        var journal = new List<string>();
        var good = world.Create<Recorder>("good");
        good.Journal = journal;
        world.RunFrames(2);
        // One error per frame: a component that throws is not switched off and is called again in
        // the next frame.
        Assert.Equal(2, world.Errors.Count);
        Assert.Equal(2, journal.Count(j => j == "good.Update"));
    }

    [Fact]
    public void ApplicationCalls_ReachEveryActiveBehaviour()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var a = world.Create<Recorder>("a");
        var b = world.Create<Recorder>("b", a.Transform);
        var off = world.Create<Recorder>("off");
        a.Journal = b.Journal = off.Journal = journal;
        off.GameObject.SetActive(false);
        // Drops the entry that deactivating the third object wrote; its absence below shows that
        // inactive objects are passed over.
        journal.Clear();
        world.Scene.SendApplicationPause(true);
        world.Scene.SendApplicationQuit();
        Assert.Equal(["a.Pause(True)", "b.Pause(True)", "a.Quit", "b.Quit"], journal);
    }

    [Fact]
    public void InstanceIds_AreDistinctAcrossObjectsTransformsAndComponents()
    {
        using var world = new TestWorld();
        var ids = new HashSet<int>();
        for (int i = 0; i < 50; i++)
        {
            var go = world.Create("o" + i);
            // Add returns false for a value already in the set, so any repeat among the 150 ids
            // fails at once.
            Assert.True(ids.Add(go.InstanceId));
            Assert.True(ids.Add(go.Transform.InstanceId));
            Assert.True(ids.Add(go.AddComponent<Recorder>().InstanceId));
        }
    }

    /// <summary>
    /// Counts fixed steps so that a test can compare the total with the time it has run.
    /// </summary>
    private sealed class FixedCounter : Behaviour
    {
        public int Steps;

        protected internal override void FixedUpdate() => Steps++;
    }
}
