using System.Numerics;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.Tweening;
using Vellmark.Engine.UI;
using Vellmark.Game.Core;

namespace Vellmark.Game.UI;

/// <summary>
/// A screen or overlay: a view with a full-screen click mask behind its widgets (nearly transparent, so
/// panels below cannot be clicked), fades for its entry and exit, and the depth operations of stacking.
/// Its mask clicks go out as P + "NotificationEnum.Click_BasePanel_Mask".
/// </summary>
public class BasePanel : BaseUIEffect
{
    public const string MASK_NAME = "basePanelMask";
    public const string CLICK_BASE_PANEL_MASK = "Click_BasePanel_Mask";

    private const float MaskAlpha = 0.01f;

    public UICorvaneButton? btn_basePanelMask;

    public UISprite? sprite_basePanelMask;

    /// <summary>The request that opened the panel.</summary>
    public BasePanelArguments? arguments;

    public BasePanelVO? panelVO;

    public BasePanel(GameObject instance, GameObject? parent)
        : base(instance, parent)
    {
    }

    /// <summary>The name of this panel's mask click notification.</summary>
    protected string maskClickNotification => (panelVO?.panelName ?? GetType().Name) + "NotificationEnum." + CLICK_BASE_PANEL_MASK;

    public void setArguments(BasePanelArguments? request) => arguments = request;

    public void setPanelVO(BasePanelVO? description) => panelVO = description;

    /// <summary>The transform reset, then the mask.</summary>
    public override void initTrans()
    {
        base.initTrans();
        setBasePanelMask();
    }

    /// <summary>Puts a copy of the mask template under the instance, sized past the screen's edges, nearly invisible.</summary>
    public virtual void setBasePanelMask()
    {
        if (UIAssetsManager.Instance.getAsset(GlobalAssetName.g_Common_UI_BasePanelMask) is not Template template)
        {
            Log.Error("{0}: no panel mask template {1}", GetType().Name, GlobalAssetName.g_Common_UI_BasePanelMask);
            return;
        }
        GameObject mask = resource.Scene.Instantiate(template.Root, resourceTrans);
        mask.Name = MASK_NAME;
        mask.Transform.SetAsFirstSibling();
        mask.Transform.LocalScale = Vector3.One;
        mask.Transform.LocalPosition = Vector3.Zero;
        btn_basePanelMask = mask.GetComponent<UICorvaneButton>();
        if (btn_basePanelMask != null) btn_basePanelMask.playSound = false;
        sprite_basePanelMask = mask.GetComponent<UISprite>();
        UIRoot? root = resource.GetComponentInParent<UIRoot>() ?? resource.Scene.FindComponent<UIRoot>();
        int width = root?.ActiveWidth ?? 0, height = root?.ActiveHeight ?? 0;
        if (sprite_basePanelMask != null)
        {
            sprite_basePanelMask.Width = width + 100;
            sprite_basePanelMask.Height = height + 400;
            sprite_basePanelMask.Alpha = MaskAlpha;
        }
        UIBoxCollider? collider = mask.GetComponent<UIBoxCollider>();
        if (collider != null)
        {
            collider.AutoSize = false;
            collider.Size = new Vector2(width + 10, height + 10);
        }
        addClick(mask, maskClickNotification);
        if (panelVO?.showFlag.hideMask == true) mask.SetActive(false);
    }

    public override Sequence? showInAnimation(float duration, CommonCallback? finish, Ease ease) => fadeInUI(duration, finish, ease);

    public override Sequence? showOutAnimation(float duration, CommonCallback? finish, Ease ease) => fadeOutUI(duration, finish, ease);

    /// <summary>Right after the panel has been built and shown, before its entry animation.</summary>
    public virtual void onAfterShowPanel()
    {
    }

    /// <summary>When the entry animation has ended (at once for a panel without one).</summary>
    public virtual void onAfterEnterAnim()
    {
    }

    /// <summary>The highest depth among the panel components of the instance (inactive ones too); 0 for none.</summary>
    /// <summary>The depth of the instance's root panel component (0 without one).</summary>
    public int getPanelDepth() => resource.GetComponent<UIPanel>()?.Depth ?? 0;

    public void setPanelDepth(int depth)
    {
        UIPanel? root = resource.GetComponent<UIPanel>();
        if (root != null) root.Depth = depth;
    }

    public int getMaxPanelDepth()
    {
        List<UIPanel> panels = resource.GetComponentsInChildren<UIPanel>(includeInactive: true);
        if (panels.Count == 0) return 0;
        int max = int.MinValue;
        foreach (UIPanel p in panels) max = Math.Max(max, p.Depth);
        return max;
    }

    /// <summary>
    /// Renumbers the instance's panel components from <paramref name="baseDepth"/> up, in the order of
    /// their template depths (ties in hierarchy order: root first, then depth first).
    /// </summary>
    public void correctPanelDepth(int baseDepth)
    {
        List<UIPanel> panels = resource.GetComponentsInChildren<UIPanel>(includeInactive: true);
        // Stable: equal depths keep hierarchy order.
        List<UIPanel> ordered = [.. panels.OrderBy(p => p.Depth)];
        for (int i = 0; i < ordered.Count; i++)
        {
            ordered[i].Depth = baseDepth + i;
            Log.Info(" panel name : {0} depth {1}", ordered[i].GameObject.Name, ordered[i].Depth);
        }
    }
}
