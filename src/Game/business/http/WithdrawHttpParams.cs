using System.Globalization;

namespace Vellmark.Game.Business;

/// <summary>The shop list is a GET request whose only parameter is in its address.</summary>
public sealed class WithdrawHttpParams : OnlineHttpParams
{
    public int phoneId;

    public WithdrawHttpParams()
    {
        isHttpGet = true;
    }

    public override string getUrlParameters() => string.Format(CultureInfo.InvariantCulture, "?phoneId={0}", phoneId);
}
