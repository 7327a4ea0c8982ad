/*
 * Is the element type of WithdrawRecordVO.data; a text field that is not set stays empty.
 */
namespace Vellmark.Game.Business;

/// <summary>One past withdrawal.</summary>
public sealed class SingleWithdrawRecordVO
{
    public int id;
    public string date = "";
    public string amount = "";
    public int status;
    public string msg = "";
    public string info = "";
}
