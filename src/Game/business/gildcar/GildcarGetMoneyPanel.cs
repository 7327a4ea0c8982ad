using Vellmark.Engine.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>
/// The collection of 36 cars: the progress towards the payout and the cars, each white once the SDK's
/// 2048 count has reached its place and black until then. The count is read once per refresh.
/// </summary>
public sealed class GildcarGetMoneyPanel(GameObject instance, GameObject? parent) : BaseGildcarGetMoneyPanel(instance, parent)
{
    /// <summary>The full-screen panel dims the game like a popup does.</summary>
    public const float MASK_ALPHA = 0.7f;

    public static int CarCount => GildcarGetMoneyPanelVO.GildcarDic.Count;

    public override void onAfterBindView()
    {
        if (sprite_basePanelMask != null) sprite_basePanelMask.Alpha = MASK_ALPHA;
    }

    public override void refreshUI()
    {
        int count = CVBusiSdk.Instance.Get2048Count();
        c2_main?.SetActive(true);
        label_cash?.GameObject.SetActive(true);
        if (btn_putong != null)
        {
            btn_putong.GameObject.SetActive(true);
            if (btn_putong.GameObject.GetComponent<Engine.UI.UISprite>() is { } sprite) sprite.Grey = CVBusiSdk.Instance.hasGetCar2048Reward();
        }
        if (sprite_jinfen_progress != null)
        {
            sprite_jinfen_progress.GameObject.SetActive(true);
            sprite_jinfen_progress.FillAmount = progress(count);
        }
        if (label_jindu != null)
        {
            label_jindu.GameObject.SetActive(true);
            label_jindu.Text = progressText(count);
        }
        btn_back?.GameObject.SetActive(true);
        if (list_daytask == null) return;
        list_daytask.SetActive(true);
        var rows = new List<GildcarListItemVO>(CarCount);
        for (int i = 0; i < CarCount; i++) rows.Add(new GildcarListItemVO { Index = i, knownCount = count });
        list_daytask.refreshUI(rows);
    }

    /// <summary>The bar's fill: the share of the collection made, full from 36 on.</summary>
    public static float progress(int count) => Math.Clamp(count / (float)CarCount, 0f, 1f);

    public static string progressText(int count) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", Math.Clamp(count, 0, CarCount), CarCount);
}
