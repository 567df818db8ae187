using System.Numerics;
using Cogfield.Engine.UI;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.UI.Windows;

/// <summary>The shop: time warps and boosts for diamonds, in one scrolled column of groups.</summary>
public sealed class ShopWindow : BaseWindowWrapper<ShopWindow>
{
    public RectTransform? groupParent;
    public ScrollRect? SR;
    public TimeWarpGroup? timeWarp;
    public BoostGroup? boost;
    public ShopPageType pageType = ShopPageType.Top;

    private MsgListeners? _messages;
    private readonly Action _scrollToPage;

    public ShopWindow()
    {
        _scrollToPage = ScrollToPage;
    }

    /// <summary>Opens the shop with <paramref name="page"/>'s group at the top.</summary>
    public static void OpenWindow(ShopPageType page)
    {
        var shop = Instance;
        if (shop == null)
        {
            return;
        }

        shop.pageType = page;
        WindowMgr.Instance.OpenWindow<ShopWindow>();
    }

    public override void InitCtrl()
    {
        SR = Bind<ScrollRect>("Root/Scroll");
        groupParent = SR?.Content;
        var warpGroup = SceneObject.Find("Root/Scroll/Viewport/groups/TimeWarp");
        var boostGroup = SceneObject.Find("Root/Scroll/Viewport/groups/Boost");
        if (warpGroup != null)
        {
            timeWarp = warpGroup.AddComponent<TimeWarpGroup>();
            timeWarp.Init();
        }

        if (boostGroup != null)
        {
            boost = boostGroup.AddComponent<BoostGroup>();
            boost.Init();
        }
    }

    public override void OnPreOpen()
    {
        if (groupParent != null)
        {
            groupParent.AnchoredPosition = Vector2.Zero;
        }

        RefreshList();
    }

    public override void OnOpen()
    {
        ShowTopCloseMsg.Send(nameof(ShopWindow));
        ToolMgr.DelayCallBack(_scrollToPage);
    }

    public override void InitMsg()
    {
        (_messages ??= Messages()).Listen();
    }

    public override void ClearMsg()
    {
        _messages?.Forget();
    }

    public void RefreshList()
    {
        timeWarp?.RefreshList();
        boost?.RefreshList();
    }

    /// <summary>Puts the asked group at the top of the view; any other page is the top of the list.</summary>
    public void ScrollToPage()
    {
        if (groupParent == null)
        {
            return;
        }

        ShopGroupView? group = pageType switch
        {
            ShopPageType.TimeWarp => timeWarp,
            ShopPageType.Boost => boost,
            _ => null,
        };
        float y = group?.rectTr == null ? 0f : -group.rectTr.AnchoredPosition.Y;

        // A group near the end of the list goes as high as the list can scroll, without a bounce back.
        var viewport = SR?.Viewport ?? groupParent.Parent as RectTransform;
        float limit = viewport == null ? y : Math.Max(0f, groupParent.Rect.Height - viewport.Rect.Height);
        groupParent.AnchoredPosition = new Vector2(0, Math.Clamp(y, 0f, limit));
        SR?.StopMovement();
    }

    private MsgListeners Messages()
    {
        BroadcastCallBack onRefresh = _ => RefreshList();
        return new MsgListeners()
            .On(SendType.UseItemChange, onRefresh)
            .On(SendType.UnLockItemSuccess, onRefresh);
    }
}
