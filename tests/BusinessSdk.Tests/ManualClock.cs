namespace Vellmark.BusinessSdk.Tests;

/// <summary>A wall clock the test moves by hand.</summary>
public sealed class ManualClock(DateTime start) : ISdkClock
{
    public DateTime Now { get; set; } = start;

    public void Advance(TimeSpan by) => Now += by;
}
