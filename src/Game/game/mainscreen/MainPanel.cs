using System.Globalization;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Play;

/// <summary>
/// The heads-up display over the game, open for the whole run. Its full-screen mask is switched off
/// (so touches reach the board), its refresh refreshes the six containers, and it plays the two
/// new-user milestone animations the player's score starts.
/// </summary>
public sealed class MainPanel(GameObject instance, GameObject? parent) : BaseMainPanel(instance, parent)
{
    public const string FIRST_MILESTONE = "TopContainer/WanChengRenWuSapin";
    public const string SECOND_MILESTONE = "WanChengRenWu1Sapin";
    public const string OPEN_BUTTON = "btn_open";
    public const string DIFF_SCORE = "c2_text/label_diff_score";
    public const int SECOND_MILESTONE_SCORE = 300;

    private const float OpenButtonDelay = 1f;
    private const float OpenedStay = 4f;
    private const float SecondMilestoneStay = 3f;

    public GameObject? WanChengRenWuSapinGO;
    public UISkeletonAnimation? animation;
    public GameObject? WanChengRenWuSapinGO1;
    public UISkeletonAnimation? animation1;

    private UIClickListener? _openListener;

    /// <summary>The icon flying rewards go to: the cash's red packet while the yuan-bao mode is closed.</summary>
    public UI2DSprite? Sprite2d_coin => CVBusiness.Instance.isYBOpen() ? TopLeftContainer?.sprite2d_icon : TopContainer?.sprite2d_icon_red_packet;

    /// <summary>The mask object holds both its sprite and its button: off, it takes no touches.</summary>
    public override void onAfterBindView() => sprite_basePanelMask.SetActive(false);

    public override void refreshUI() => updateAll();

    public void updateAll()
    {
        TopContainer?.refreshUI();
        TopLeftContainer?.refreshUI();
        TopRightContainer?.refreshUI();
        BottomLeftContainer?.refreshUI();
        BottomRightContainer?.refreshUI();
        BottomContainer?.refreshUI();
    }

    public override void onBeforeDestroy()
    {
    }

    public override void onAfterEnterAnim()
    {
        base.onAfterEnterAnim();
        TopRightContainer?.onAfterEnterAnim();
        CVBusiness.Instance.checkIfHaveCDRP();
    }

    /// <summary>Nothing: the coins are not on this screen.</summary>
    public void update_label_coin(float value)
    {
    }

    /// <summary>The first milestone: a red packet opens with a sound; its open button comes after a second and leads to the new-user reward.</summary>
    public void WanChengRenWuSapin()
    {
        WanChengRenWuSapinGO = findObject(FIRST_MILESTONE);
        if (WanChengRenWuSapinGO == null) return;
        WanChengRenWuSapinGO.SetActive(true);
        animation = WanChengRenWuSapinGO.GetComponent<UISkeletonAnimation>();
        animation?.SetAnimation(0, "hongbao", false);
        GameObject? open = WanChengRenWuSapinGO.Transform.FindDeep(OPEN_BUTTON)?.GameObject;
        if (open != null)
        {
            open.SetActive(false);
            ShortcutUtil.delayCallGlide(() => { if (EngineObject.Exists(open)) open.SetActive(true); }, OpenButtonDelay);
            if (_openListener == null)
            {
                _openListener = UIUtil.addUIEventListener(open);
                _openListener!.OnClick.Add(onOpenFirstMilestone);
            }
        }
        AudioManager.Instance.playSound(GlobalAssetName.g_Audio_new_kaipinhongbao);
    }

    /// <summary>The second and third milestones: how many points are left to 300, shown for 3 s.</summary>
    public void WanChengRenWu1Sapin()
    {
        WanChengRenWuSapinGO1 = findObject(SECOND_MILESTONE);
        if (WanChengRenWuSapinGO1 == null) return;
        GameObject milestone = WanChengRenWuSapinGO1;
        if (milestone.Transform.Find(DIFF_SCORE)?.GameObject.GetComponent<UILabel>() is { } diff)
            diff.Text = Math.Max(SECOND_MILESTONE_SCORE - CVBusiSdk.Instance.getRTScore(), 0).ToString(CultureInfo.InvariantCulture);
        milestone.SetActive(true);
        milestone.GetComponent<UIScaleTween>()?.PlayForward();
        animation1 = milestone.GetComponent<UISkeletonAnimation>();
        animation1?.SetAnimation(0, "animation", false);
        ShortcutUtil.delayCallGlide(() => { if (EngineObject.Exists(milestone)) milestone.SetActive(false); }, SecondMilestoneStay);
    }

    private void onOpenFirstMilestone(GameObject open)
    {
        open.SetActive(false);
        animation?.SetAnimation(0, "diankai", false);
        GameObject? milestone = WanChengRenWuSapinGO;
        ShortcutUtil.delayCallGlide(() =>
        {
            if (EngineObject.Exists(milestone)) milestone!.SetActive(false);
            if (UserInfo.Instance.LocalSaveData is { } record) record.NewPeopleRewardMoney = TopRightContainer.NEW_PEOPLE_REWARD_MONEY;
            ShortcutUtil.updateMainUI();
            MainPanelPopups.openNewPeopleReward();
        }, OpenedStay);
    }
}
