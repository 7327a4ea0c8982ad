namespace Vellmark.Engine.Physics;

/// <summary>What a pair of bodies or colliders in contact shares: its key and the steps it was first and last seen in.</summary>
internal abstract class ContactPair
{
    public long Key;
    public int FirstStep;
    public int LastStep;

    /// <summary>Enter in the step it was first seen, stay while seen again, exit once a step passes without it.</summary>
    public ContactPhase PhaseAt(int step) => FirstStep == step ? ContactPhase.Enter : LastStep == step ? ContactPhase.Stay : ContactPhase.Exit;

    /// <summary>Forgets the objects the pair pointed at before it goes back to the pool.</summary>
    public abstract void Clear();
}
