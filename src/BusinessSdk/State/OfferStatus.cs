namespace Vellmark.BusinessSdk.State;

/// <summary>Where a red-packet offer stands; only an offered one can be paid.</summary>
public enum OfferStatus
{
    Offered,
    Paying,
    Paid,
    Closed,
}
