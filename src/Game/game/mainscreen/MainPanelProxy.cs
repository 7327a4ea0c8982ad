using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Play;

/// <summary>The main screen's data: the player's profile and the piggy bank's balance (an integer in ten-thousandths of a yuan).</summary>
public sealed class MainPanelProxy(string proxyName) : BasePanelProxy(proxyName)
{
    public const string NAME = "MainPanelProxy";
    public const int MIN_PIGGY_BANK_BALANCE = 100;

    public UserInfo userInfo { get; } = UserInfo.Instance;

    public bool hasBalance() => getPiggyBankBalance() >= MIN_PIGGY_BANK_BALANCE;

    public int getPiggyBankBalance() => CVBusiness.Instance.getPiggyBankBalance();

    /// <summary>The board's car count and its limit, as "n/limit".</summary>
    public string getCarCountInfo() =>
        TopContainer.number(Vellmark.Instance.gameManager?.getEnemyCount() ?? 0) + "/" + TopContainer.number(userInfo.LimitedEnemyCarCount);

    public bool canWithdrawPiggyBankBalance() => !CVBusiness.Instance.hasPiggyBankWithdrawnToday();
}
