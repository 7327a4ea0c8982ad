/*
 * Names the pages that SdkPages.Create can build, one value per page.
 */
namespace Vellmark.BusinessSdk.Pages;

/// <summary>The SDK's own pages.</summary>
public enum SdkPageKind
{
    Withdraw,
    TaskRedPackets,
    SignIn,
    LuckyWheel,
    Ranking,
    Mall,
    DailyBonus,
    Privacy,
    UserAgreement,
    CustomerService,
}
