namespace Vellmark.BusinessSdk;

/// <summary>The wall clock of the stand-in, in local time: its days turn at local midnight.</summary>
public interface ISdkClock
{
    DateTime Now { get; }
}
