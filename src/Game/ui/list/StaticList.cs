using Vellmark.Engine.Core;

namespace Vellmark.Game.UI;

/// <summary>A list over a fixed set of rows already in the template, under the list object's child "itemContainer".</summary>
public sealed class StaticList(GameObject listObject) : BaseComp
{
    public const string ITEM_CONTAINER = "itemContainer";

    public readonly GameObject resource = listObject;

    public Transform? itemContaienrTrans;

    public string itemClassName = "";

    public readonly List<BaseListItem> itemList = [];

    public void bindView()
    {
        itemContaienrTrans = resource.FindScenelet(ITEM_CONTAINER)?.Transform;
        if (itemContaienrTrans == null) Log.Error("StaticList itemContainer is null");
    }

    /// <summary>One row view per existing child of the container, in child order.</summary>
    public void init(string itemClassName)
    {
        this.itemClassName = itemClassName;
        if (itemContaienrTrans == null) return;
        foreach (Transform child in itemContaienrTrans.Children.ToArray())
        {
            BaseListItem? item = UIUtil.createListItemDynamically(itemClassName, child.GameObject);
            if (item == null) continue;
            item.bindView();
            item.setHostList(this);
            itemList.Add(item);
        }
    }

    /// <summary>Row i shows datum i, for every index both have.</summary>
    public void refreshUI<T>(List<T> dataList) where T : BaseListItemVO
    {
        int count = Math.Min(itemList.Count, dataList.Count);
        for (int i = 0; i < count; i++) itemList[i].refreshUI(dataList[i]);
    }

    public void SetActive(bool visible) => resource.SetActive(visible);
}
