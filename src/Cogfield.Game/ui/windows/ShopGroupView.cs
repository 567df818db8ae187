/*
 * Keeps a list of item views in step with the shop rows of one kind. A subclass supplies the kind
 * and the view type through Kind and NewView, while this base class loads the templates and fills
 * them. Init must run before RefreshList, because without itemParent no item can be created.
 */
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Foundation;
using Cogfield.Game.Progression;
using Cogfield.Game.RefData;

namespace Cogfield.Game.UI.Windows;

/// <summary>A group of the shop: a title and one item view per shop row of its kind, made once and reused.</summary>
public abstract class ShopGroupView : Component
{
    /// <summary>The item template, under "ui/Prefab/".</summary>
    public const string ItemTemplate = "ShopItem";

    public RectTransform? rectTr;
    public Text? txtTitle;
    public Transform? itemParent;
    public readonly List<GroupItemView> viewList = [];

    protected abstract ItemType Kind { get; }

    public virtual void Init()
    {
        rectTr = SceneObject.Transform as RectTransform;
        txtTitle = ViewBind.Get<Text>(SceneObject, "title/Text");
        itemParent = SceneObject.Find("plane")?.Transform;
    }

    public virtual void RefreshList()
    {
        var items = ShopMgr.Instance.GetTypeList(Kind);
        for (int i = 0; i < items.Count; i++)
        {
            if (i >= viewList.Count)
            {
                // Views are created only when the rows outnumber them, and view i shows row i.
                var item = itemParent == null ? null : LocalAssetMgr.Instance.Load_UIPrefab(ItemTemplate, itemParent);
                if (item == null)
                {
                    // Without a parent or template the later rows would fail too, so filling stops
                    // here.
                    break;
                }

                var view = NewView();
                view.Init(item);
                viewList.Add(view);
            }

            viewList[i].SetData(items[i]);
        }

        // Surplus views are cleared but stay in the list for a later, longer refresh.
        for (int i = items.Count; i < viewList.Count; i++)
        {
            viewList[i].Clear();
        }
    }

    protected abstract GroupItemView NewView();
}
