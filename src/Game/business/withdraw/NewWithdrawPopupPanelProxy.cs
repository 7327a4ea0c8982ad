using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>
/// The withdraw popup's state: the active tab and each tab's selected amount, and whether a withdrawal
/// is in flight. It keeps no copy of the amounts: every query reads the SDK's configuration afresh.
/// </summary>
public sealed class NewWithdrawPopupPanelProxy(string proxyName) : BasePanelProxy(proxyName)
{
    public const string NAME = "NewWithdrawPopupPanelProxy";
    public const int WELFARE = 1;
    public const int SOON = 2;

    /// <summary>How long a withdrawal waits for its answer before the buttons take taps again, in seconds.</summary>
    public const float WITHDRAW_TIMEOUT = 10f;

    public static readonly Color SelectedColor = new(39 / 255f, 154 / 255f, 39 / 255f);
    public static readonly Color NormalColor = new(99 / 255f, 40 / 255f, 43 / 255f);

    private float _pendingSince = float.NegativeInfinity;

    public NewWithdrawPopupPanelArguments? arguments { get; private set; }

    public int ActiveBtnId { get; set; }

    public int SelectedFubiItemId { get; set; } = -1;

    public int SelectedSoonItemId { get; set; } = -1;

    public void setArguments(NewWithdrawPopupPanelArguments? request) => arguments = request;

    /// <summary>A withdrawal was asked for at <paramref name="now"/> (seconds of the scene's real time).</summary>
    public void setWithdrawPending(float now) => _pendingSince = now;

    /// <summary>Its answer came (or it was given up).</summary>
    public void clearWithdrawPending() => _pendingSince = float.NegativeInfinity;

    public bool isWithdrawPending(float now) => now - _pendingSince < WITHDRAW_TIMEOUT;

    public NewWithdrawConfigVO? getConfigVO() => CVBusiness.Instance.getNewWithdrawConfigVO();

    public List<SingleNewWithdrawConfigVO> getConfigList(int type)
    {
        var list = new List<SingleNewWithdrawConfigVO>();
        foreach (SingleNewWithdrawConfigVO c in getConfigVO()?.withdrawConfigs ?? [])
        {
            if (c.type == type) list.Add(c);
        }
        return list;
    }

    /// <summary>The first welfare amount with withdrawals left.</summary>
    public SingleNewWithdrawConfigVO? getActiveFubiConfigVO() => getConfigList(WELFARE).Find(c => c.residue > 0);

    public int getResidueById(int itemId) => getConfigVO()?.withdrawConfigs.Find(c => c.id == itemId)?.residue ?? 0;

    public List<NewbieWithdrawListItemVO> getFuBiWithdrawListData() => getConfigList(WELFARE).ConvertAll(c => new NewbieWithdrawListItemVO(c));

    public List<SoonWithdrawListItemVO> getSoonWithdrawListData() => getConfigList(SOON).ConvertAll(c => new SoonWithdrawListItemVO(c));

    public bool isActiveBtnId(int id) => id == ActiveBtnId;

    /// <summary>An amount button: green and a little larger when selected and enabled, plain otherwise.</summary>
    public void setBtnCashState(UICorvaneButton? button, bool selected, bool enabled)
    {
        if (button == null) return;
        bool on = selected && enabled;
        if (button.label != null) button.label.Color = on ? SelectedColor : NormalColor;
        if (button.GameObject.GetComponent<UISprite>() is not { } sprite) return;
        sprite.SpriteName = on ? "btn_cash_selected" : "btn_cash";
        sprite.Width = on ? 263 : 254;
        sprite.Height = on ? 127 : 118;
    }
}
