namespace Vellmark.Game.Core;

/// <summary>
/// A first-in first-out queue of tasks with a fixed number of running slots. Each step refills every
/// slot that is empty or whose task is done with the next queued task, started at once; a finished task
/// leaves its slot on the step after it set <see cref="Task.IsDone"/>.
/// </summary>
public sealed class TaskPool
{
    private readonly Queue<Task> tasks = new();
    private readonly Task?[] runningTasks;
    private readonly int maxCountOfRunningTask;

    public TaskPool(int maxCount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxCount);
        maxCountOfRunningTask = maxCount;
        runningTasks = new Task?[maxCount];
    }

    public int MaxCountOfRunningTask => maxCountOfRunningTask;

    /// <summary>The task in each slot (null for an empty slot).</summary>
    public IReadOnlyList<Task?> RunningTasks => runningTasks;

    public int QueuedCount => tasks.Count;

    public void AddTask(Task task)
    {
        ArgumentNullException.ThrowIfNull(task);
        tasks.Enqueue(task);
    }

    /// <summary>The pool's step, once per frame.</summary>
    public void Update()
    {
        for (int i = 0; i < maxCountOfRunningTask; i++)
        {
            Task? running = runningTasks[i];
            if (running is { IsDone: false }) continue;
            runningTasks[i] = GetTask();
        }
    }

    /// <summary>Takes the next queued task and starts it; null when the queue is empty.</summary>
    public Task? GetTask()
    {
        if (!tasks.TryDequeue(out Task? task)) return null;
        task.Start();
        return task;
    }
}
