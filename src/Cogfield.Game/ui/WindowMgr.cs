using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Scene;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.UI;

/// <summary>Creates windows from their templates on first use, opens and closes them, and pools the backdrops.</summary>
public sealed class WindowMgr : Singleton<WindowMgr>
{
    /// <summary>The number of game states: a state change closes the windows of groups 0 to this − 1.</summary>
    public const int GameStateCount = 5;

    public Dictionary<string, BaseWindow?> allList { get; } = new(StringComparer.Ordinal);

    public List<string> openList { get; } = [];

    public List<MaskItemView> maskItemViewList { get; } = [];

    /// <summary>A window has started opening.</summary>
    public event Action<BaseWindow>? Opened;

    /// <summary>A window has started closing.</summary>
    public event Action<BaseWindow>? Closed;

    public void Init()
    {
    }

    /// <summary>Forgets every window and backdrop without destroying them.</summary>
    public void Clear()
    {
        allList.Clear();
        openList.Clear();
        maskItemViewList.Clear();
    }

    public void OpenWindow<T>()
        where T : BaseWindow => OpenWindow(typeof(T).Name);

    public void OpenWindow(string name)
    {
        var window = GetWindow(name);
        if (window == null)
        {
            Log.Error("open window fail window is null " + name);
            return;
        }

        if (window.hasOpen)
        {
            return;
        }

        if (window.windowInfo.group != 0)
        {
            CloseGroupWindow(window.windowInfo.group);
        }

        openList.Add(name);
        window.Transform.SetAsLastSibling();
        window.DoOpen();
        Opened?.Invoke(window);
    }

    public void CloseWindow<T>()
        where T : BaseWindow => CloseWindow(typeof(T).Name);

    public void CloseWindow(string winName)
    {
        var window = GetWindow(winName);
        if (window == null)
        {
            Log.Error("close window fail window is null " + winName);
            return;
        }

        if (window.hasOpen)
        {
            openList.Remove(winName);
            window.DoClose(true);
            Closed?.Invoke(window);
        }
    }

    /// <summary>Closes, through each window's own close, every open window of a group (0 included).</summary>
    public void CloseGroupWindow(int group)
    {
        var names = openList.ToArray();
        foreach (var name in names)
        {
            if (allList.TryGetValue(name, out var window) && window != null && window.windowInfo.group == group)
            {
                window.CloseWindow();
            }
        }
    }

    /// <summary>On a change of game state: every open window closes, toasts included.</summary>
    public void CloseAllWindows()
    {
        for (int group = 0; group < GameStateCount; group++)
        {
            CloseGroupWindow(group);
        }
    }

    public bool IsOpen(string name) => allList.TryGetValue(name, out var window) && window != null && window.hasOpen;

    /// <summary>The open window drawn on top (highest layer, then last in its canvas) that Escape may close, or null.</summary>
    public BaseWindow? TopmostClosable()
    {
        BaseWindow? best = null;
        foreach (var name in openList)
        {
            if (!allList.TryGetValue(name, out var window) || window == null || !window.windowInfo.escapeClose)
            {
                continue;
            }

            if (best == null || IsAbove(window, best))
            {
                best = window;
            }
        }

        return best;
    }

    /// <summary>Escape: closes the topmost closable window; false when there was none.</summary>
    public bool CloseTopmost()
    {
        var window = TopmostClosable();
        if (window == null)
        {
            return false;
        }

        window.CloseWindow();
        return true;
    }

    public BaseWindow? GetWindow(string name)
    {
        if (!allList.TryGetValue(name, out var window) || (window != null && window.SceneObject.IsDestroyed))
        {
            window = InstantiateWin(name);
            allList[name] = window;
        }

        return window;
    }

    public BaseWindow? InstantiateWin(string winName)
    {
        var created = LocalAssetMgr.Instance.Load_UI(winName);
        if (created == null)
        {
            Log.Error("无法获得窗口" + winName + "资源！");
            return null;
        }

        created.Name = "Win_" + winName;
        created.SetActive(false);
        var window = created.GetComponent<BaseWindow>();
        if (window == null)
        {
            Log.Error("预制上没有挂对应的脚本:" + winName);
            return null;
        }

        WinSetParent(window);
        return window;
    }

    public void WinSetParent(BaseWindow window) => UIRootTwoD.Instance.SortWindow(window.Transform, window.windowInfo.windowType);

    /// <summary>A free backdrop placed directly behind the window; null, logged, when the "WindowMask" template is missing.</summary>
    public MaskItemView? GetMaskView(Transform winTR)
    {
        MaskItemView? free = null;
        foreach (var view in maskItemViewList)
        {
            if (view.State == UIMaskState.None && !view.ItemGO.IsDestroyed)
            {
                free = view;
                break;
            }
        }

        if (free == null)
        {
            var made = LocalAssetMgr.Instance.Load_UIPrefab("WindowMask");
            if (made == null)
            {
                return null;
            }

            free = new MaskItemView(made);
            maskItemViewList.Add(free);
        }

        free.SetData(winTR);
        return free;
    }

    private static bool IsAbove(BaseWindow a, BaseWindow b)
    {
        var la = a.windowInfo.windowType;
        var lb = b.windowInfo.windowType;
        if (la != lb)
        {
            return la > lb;
        }

        return a.Transform.SiblingIndex > b.Transform.SiblingIndex;
    }
}
