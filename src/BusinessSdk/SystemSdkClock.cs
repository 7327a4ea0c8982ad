namespace Vellmark.BusinessSdk;

/// <summary>The machine's local time.</summary>
public sealed class SystemSdkClock : ISdkClock
{
    public DateTime Now => DateTime.Now;
}
