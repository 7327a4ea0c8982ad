using System.Globalization;

namespace Vellmark.Game.Business;

/// <summary>The answer to a withdrawal request; code 0 is success.</summary>
public sealed class WithdrawVO
{
    public int code;
    public string msg = "";
    public bool refresh;

    /// <summary>The answer in one line, for the debug list.</summary>
    public string getDesc() =>
        string.Format(CultureInfo.InvariantCulture, "code: {0}, msg: {1}, refresh: {2}", code, msg, refresh ? "True" : "False");
}
