using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Foundation;
using Cogfield.Game.Progression;

namespace Cogfield.Game.UI.Windows;

/// <summary>
/// The column of tip buttons in the top panel: one button per tip the tip manager puts out, as many as the
/// screen has room for above the bottom bar; the newer tips wait hidden until an earlier one goes.
/// </summary>
public sealed class TipPanelProxy
{
    /// <summary>Height of one tip button in the column.</summary>
    public const float RowHeight = 150f;

    public readonly SceneObject ItemGO;
    public readonly RectTransform rectTr;
    public readonly VerticalLayoutGroup? gridLayout;
    /// <summary>The shared UI template each tip button is made from.</summary>
    public const string ButtonTemplate = "MainTipButton";

    public readonly List<TipBtnView> viewList = [];
    public int activeCount = -1;

    private MsgListeners? m_messages;
    private int m_room = -1;
    private int m_shown = -1;

    /// <summary>What of the screen's bottom the column must stay above (the bottom bar and its arrows); set by the top panel.</summary>
    public Transform? BottomBar { get; set; }

    public TipPanelProxy(SceneObject itemGO)
    {
        ItemGO = itemGO;
        rectTr = (RectTransform)itemGO.Transform;
        gridLayout = itemGO.GetComponent<VerticalLayoutGroup>();
    }

    public void SetData()
    {
        RefreshHeight();
        (m_messages ??= Messages()).Listen();
    }

    public void ClearData()
    {
        m_messages?.Forget();
    }

    public void ShowTip(object[] objs)
    {
        if (ShowTipMsg.Tip(objs) is not { } tip)
        {
            return;
        }

        GetTipView()?.Show(tip);
        RefreshHeight();
    }

    public void HiddenAll(object[] objs)
    {
        foreach (var view in viewList)
        {
            if (view.isShow)
            {
                view.Hide();
            }
        }

        RefreshHeight();
    }

    public int ShownCount()
    {
        int count = 0;
        foreach (var view in viewList)
        {
            if (view.isShow)
            {
                count++;
            }
        }

        return count;
    }

    public void RefreshHeight()
    {
        int count = ShownCount();
        if (m_room >= 0)
        {
            count = Math.Min(count, m_room);
        }

        // A tip just shown stands active at the column's foot; whether it has room is decided here.
        ShowFirst(count);
        if (count == activeCount)
        {
            return;
        }

        activeCount = count;
        float spacing = gridLayout?.Spacing ?? 0f;
        rectTr.SizeDelta = rectTr.SizeDelta with { Y = (RowHeight + spacing) * count };
    }

    /// <summary>Once a frame: how many tips fit between the column's top and the bottom bar, from the last layout, and which show.</summary>
    public void Fit()
    {
        int room = Room();
        int shown = ShownCount();
        if (room != m_room || shown != m_shown)
        {
            m_room = room;
            m_shown = shown;
            activeCount = -1;
            RefreshHeight();
        }
    }

    /// <summary>Shows the first <paramref name="count"/> tips of the column, top first, and keeps the rest waiting.</summary>
    private void ShowFirst(int count)
    {
        int shown = 0;
        for (int i = 0; i < rectTr.ChildCount; i++)
        {
            var child = rectTr.GetChild(i).SceneObject;
            foreach (var view in viewList)
            {
                if (view.go == child && view.isShow)
                {
                    child.SetActive(shown++ < count);
                }
            }
        }
    }

    /// <summary>Rows of the column's size that fit above the highest part of the bottom bar below it; -1 before the first layout.</summary>
    private int Room()
    {
        var top = rectTr.ScreenBounds();
        float scale = rectTr.LayoutRect.Width > 0f ? top.Width / rectTr.LayoutRect.Width : 0f;
        if (scale <= 0f || BottomBar == null)
        {
            return -1;
        }

        float floor = Engine.Rendering.Camera.ScreenSize.Y;
        for (int i = 0; i < BottomBar.ChildCount; i++)
        {
            if (BottomBar.GetChild(i) is RectTransform part && part.SceneObject.ActiveSelf)
            {
                var bounds = part.ScreenBounds();
                if (bounds.XMin < top.XMax && bounds.XMax > top.XMin)
                {
                    floor = MathF.Min(floor, bounds.YMin);
                }
            }
        }

        floor = MathF.Min(floor, TruckTop(top));
        float row = (RowHeight + (gridLayout?.Spacing ?? 0f)) * scale;
        return Math.Max(0, (int)((floor - top.YMin) / row));
    }

    /// <summary>
    /// The top of the conveyor factory's truck where it stands under the column below the column's top: the tips
    /// stop above it, so the truck being loaded stays in sight. Infinity when the truck is elsewhere.
    /// </summary>
    private static float TruckTop(Rect column)
    {
        var camera = Engine.Rendering.Camera.Main;
        if (camera == null || Scene.FactoryViewMgr.Instance.CurrentFactoryView is not Scene.FactoryView_1 conveyor
            || !conveyor.TryTruckScreenRect(camera, out var truck))
        {
            return float.PositiveInfinity;
        }

        bool under = truck.XMin < column.XMax && truck.XMax > column.XMin && truck.YMin > column.YMin;
        return under ? truck.YMin : float.PositiveInfinity;
    }

    private TipBtnView? GetTipView()
    {
        foreach (var view in viewList)
        {
            if (!view.isShow)
            {
                return view;
            }
        }

        var clone = LocalAssetMgr.Instance.Load_UIPrefab(ButtonTemplate, ItemGO.Transform);
        if (clone == null)
        {
            return null;
        }

        var made = new TipBtnView(clone, this);
        viewList.Add(made);
        return made;
    }

    private MsgListeners Messages() => new MsgListeners()
        .On(SendType.ShowTip, ShowTip)
        .On(SendType.NewWorld, HiddenAll);
}
