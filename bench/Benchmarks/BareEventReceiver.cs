namespace Vellmark.Benchmarks;

/// <summary>The bare world's stand-in for an object's contact handlers: it takes every event of its body.</summary>
internal sealed class BareEventReceiver
{
    public int Events;
    public int Contacts;

    public void OnContact(BareEventKind kind, int other, int contacts)
    {
        Events++;
        Contacts += contacts;
    }

    public void OnTrigger(BareEventKind kind, int other) => Events++;
}
