/*
 * Checks how the task pool fills its slots from its queue, and when a manager starts a coroutine.
 * The pool tests call Update and GetTask directly, without a scene; their jobs count their starts
 * and finish only when the test sets IsDone. The coroutine test first uses a manager without a
 * host, then gives it a hub in a test world.
 */
using Vellmark.Game.Core;
using Vellmark.TestSupport;
using Task = Vellmark.Game.Core.Task;

namespace Vellmark.Game.Tests.Core;

public class TaskPoolTests
{
    private sealed class Job : Task
    {
        public int Starts;

        public override void Start() => Starts++;
    }

    [Fact]
    public void Update_RunsAtMostMaxTasksInOrderAndRefillsFinishedSlots()
    {
        var pool = new TaskPool(4);
        Job[] jobs = [new(), new(), new(), new(), new()];
        foreach (Job j in jobs) pool.AddTask(j);

        pool.Update();
        // Five jobs meet four slots, so the fifth waits, and a further Update must not start it
        // while the slots are taken.
        Assert.Equal([1, 1, 1, 1, 0], jobs.Select(j => j.Starts));
        pool.Update();
        Assert.Equal(0, jobs[4].Starts);

        jobs[2].IsDone = true;
        pool.Update();
        Assert.Equal(1, jobs[4].Starts);
        // The fifth job takes over slot 2, the one just freed, in the same Update that finds it
        // finished.
        Assert.Same(jobs[4], pool.RunningTasks[2]);

        foreach (Job j in jobs) j.IsDone = true;
        pool.Update();
        // With the queue empty, finished slots are set to null.
        Assert.All(pool.RunningTasks, Assert.Null);
        Assert.All(jobs, j => Assert.Equal(1, j.Starts));
    }

    [Fact]
    public void GetTask_StartsTheNextTaskOrGivesNoneWhenEmpty()
    {
        var pool = new TaskPool(1);
        Assert.Null(pool.GetTask());
        var job = new Job();
        pool.AddTask(job);
        Assert.Same(job, pool.GetTask());
        Assert.Equal(1, job.Starts);
    }

    private sealed class Manager : BaseManager;

    [Fact]
    public void StartCoroutine_WithoutHostStartsNothing()
    {
        var m = new Manager();
        bool ran = false;
        // An iterator's body does not run until its first MoveNext, so the flag shows whether a
        // host has stepped it.
        IEnumerable<object?> Body()
        {
            ran = true;
            yield break;
        }
        Assert.Null(m.StartCoroutine(Body().GetEnumerator()));
        using var world = new TestWorld();
        var hub = world.Create<TestHub>("Hub");
        m.Init(hub);
        Assert.Null(m.StartCoroutine(null));
        Assert.False(ran);
        Assert.NotNull(m.StartCoroutine(Body().GetEnumerator()));
        // No frame has run since the call, so the host takes the first step inside StartCoroutine
        // itself.
        Assert.True(ran);
    }
}
