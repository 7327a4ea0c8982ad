using System.Numerics;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.Core;

namespace Vellmark.Game.UI;

/// <summary>
/// A scrolling list that makes one row per datum from an item template and binds each row's view class
/// by name. The list object holds "scrollView" (a scroll view with its panel), and below it "grid" (a
/// grid) or "table" (a table) with the rows. A refresh with as many data as rows reuses every row; any
/// other count rebuilds them.
/// </summary>
public sealed class BaseList : BaseComp
{
    public const string SCROLL_VIEW = "scrollView";
    public const string GRID = "grid";
    public const string TABLE = "table";

    private const float FirstStackStep = 10f;

    public BaseList(GameObject listObject)
    {
        ArgumentNullException.ThrowIfNull(listObject);
        resource = listObject;
    }

    /// <summary>The list's own object.</summary>
    public GameObject resource { get; }

    public UIPanel? panel { get; private set; }

    public UIScrollView? scrollView { get; private set; }

    public UIGrid? grid { get; private set; }

    public UITable? table { get; private set; }

    /// <summary>The object the rows live under.</summary>
    public GameObject? goItems { get; private set; }

    public GameObject? goScrollView { get; private set; }

    public Template? itemTemplet { get; private set; }

    public string itemClassName { get; private set; } = "";

    public int itemPanelDepth { get; private set; }

    /// <summary>The rows; none until the first refresh.</summary>
    public List<BaseListItem>? itemList { get; private set; }

    public void bindView()
    {
        goScrollView = resource.FindScenelet(SCROLL_VIEW);
        if (goScrollView == null)
        {
            Log.Error("List {0} has no {1}", resource.Name, SCROLL_VIEW);
            return;
        }
        scrollView = goScrollView.GetComponent<UIScrollView>();
        panel = goScrollView.GetComponent<UIPanel>();
        goItems = goScrollView.FindScenelet(GRID);
        if (goItems != null)
        {
            grid = goItems.GetComponent<UIGrid>();
            return;
        }
        goItems = goScrollView.FindScenelet(TABLE);
        table = goItems?.GetComponent<UITable>();
        if (goItems == null) Log.Error("List {0} has neither {1} nor {2}", resource.Name, GRID, TABLE);
    }

    /// <summary>Takes the item template from the asset cache and clears the template's placeholder rows.</summary>
    public void init(string itemTempletPath, string itemClassName)
    {
        itemTemplet = UIAssetsManager.Instance.getAsset(itemTempletPath) as Template;
        if (itemTemplet == null) Log.Error("List {0}: no item template {1}", resource.Name, itemTempletPath);
        this.itemClassName = itemClassName;
        itemPanelDepth = (panel?.Depth ?? 0) + 1;
        UIUtil.clearContainer(goItems);
    }

    /// <summary>Shows the data: rows reused in place for the same count, rebuilt otherwise; then laid out again.</summary>
    public void refreshUI<T>(List<T> dataList) where T : BaseListItemVO
    {
        ArgumentNullException.ThrowIfNull(dataList);
        if (itemList != null && itemList.Count == dataList.Count)
        {
            for (int i = 0; i < dataList.Count; i++) itemList[i].refreshUI(dataList[i]);
        }
        else
        {
            if (itemList != null)
            {
                // Old rows unhook their clicks and release what they hold before they go.
                foreach (BaseListItem item in itemList) item.destroy();
                UIUtil.clearContainer(goItems);
            }
            itemList = createItemList(dataList);
        }
        reposition();
    }

    /// <summary>One row per datum, stacked 10 units apart until the grid or table lays them out.</summary>
    public List<BaseListItem> createItemList<T>(List<T> dataList) where T : BaseListItemVO
    {
        var items = new List<BaseListItem>(dataList.Count);
        if (itemTemplet == null || goItems == null) return items;
        for (int i = 0; i < dataList.Count; i++)
        {
            GameObject instance = resource.Scene.Instantiate(itemTemplet.Root, goItems.Transform);
            instance.Transform.LocalPosition = new Vector3(0f, -FirstStackStep * i, 0f);
            instance.Transform.LocalScale = Vector3.One;
            instance.Transform.LocalRotation = Quaternion.Identity;
            BaseListItem? item = UIUtil.createListItemDynamically(itemClassName, instance);
            if (item == null)
            {
                EngineObject.DestroyImmediate(instance);
                continue;
            }
            item.setHostList(this);
            item.bindView();
            item.onAfterBindView();
            item.refreshUI(dataList[i]);
            items.Add(item);
        }
        return items;
    }

    public void reposition()
    {
        grid?.Reposition();
        table?.Reposition();
    }

    public void SetActive(bool visible) => resource.SetActive(visible);

    public override void destroy()
    {
        if (itemList == null) return;
        foreach (BaseListItem item in itemList) item.destroy();
    }
}
