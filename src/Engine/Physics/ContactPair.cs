namespace Vellmark.Engine.Physics;

/// <summary>What a pair of bodies or colliders in contact shares: its key and the steps it was first and last seen in.</summary>
internal abstract class ContactPair
{
    public long Key;
    public int FirstStep;
    public int LastStep;

    /// <summary>Marks the pair as seen in <paramref name="step"/>; true when it was not yet.</summary>
    public bool See(int step)
    {
        bool first = LastStep != step;
        LastStep = step;
        return first;
    }

    /// <summary>
    /// Enter in the step it was first seen, stay while seen again and for up to <paramref name="grace"/>
    /// steps without it, exit in the first step after that.
    /// </summary>
    public ContactPhase PhaseAt(int step, int grace) =>
        FirstStep == step ? ContactPhase.Enter : step - LastStep <= grace ? ContactPhase.Stay : ContactPhase.Exit;

    /// <summary>Forgets the objects the pair pointed at before it goes back to the pool.</summary>
    public abstract void Clear();
}
