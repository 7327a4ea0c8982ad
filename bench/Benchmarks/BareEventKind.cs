namespace Vellmark.Benchmarks;

/// <summary>Where a pair stands against the last step, in the bare world.</summary>
internal enum BareEventKind
{
    Enter,
    Stay,
    Exit,
}
