namespace Vellmark.Game.Core;

/// <summary>One scheduled job of a <see cref="TaskPool"/>. The task sets <see cref="IsDone"/> itself when its work has finished, on failure too.</summary>
public abstract class Task
{
    public virtual bool IsDone { get; set; }

    /// <summary>Begins the work; called once, when the pool gives the task a running slot.</summary>
    public abstract void Start();
}
