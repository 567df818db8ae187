using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Economy;

namespace Cogfield.Game.UI.Windows;

/// <summary>
/// A pill naming the largest pool waiting in another world ("Factory 1: 1.2T waiting — collect"), where a price
/// on screen is out of reach: the world gate and the next floor's card. A tap takes the player there.
/// </summary>
public sealed class WaitingPoolHint
{
    /// <summary>Every hint made, so the pools they name can move on together; destroyed ones drop out.</summary>
    private static readonly List<WaitingPoolHint> s_hints = [];

    public readonly SceneObject? ItemGO;
    public readonly Button? btnHint;

    private readonly TemplateText m_text;
    private readonly Action m_onClick;
    private readonly Action? m_afterTap;
    private int m_world;
    private bool m_wanted;

    /// <param name="itemGO">The hint's button, with its text; null when the window has none.</param>
    /// <param name="afterTap">What the screen does once the walk has begun (a window closes).</param>
    public WaitingPoolHint(SceneObject? itemGO, Action? afterTap = null)
    {
        ItemGO = itemGO;
        btnHint = itemGO?.GetComponent<Button>();
        m_text = new TemplateText(itemGO?.Find("Text")?.GetComponent<Text>());
        m_afterTap = afterTap;
        m_onClick = OnClick;
        btnHint?.OnClick.AddListener(m_onClick);
        s_hints.Add(this);
    }

    /// <summary>Forgets every hint (a fresh process state).</summary>
    internal static void ForgetAll() => s_hints.Clear();

    /// <summary>The amounts of the hints on screen follow their pools (the main screen calls it twice a second).</summary>
    public static void RefreshWanted()
    {
        for (int i = s_hints.Count - 1; i >= 0; i--)
        {
            var hint = s_hints[i];
            if (hint.ItemGO == null || hint.ItemGO.IsDestroyed)
            {
                s_hints.RemoveAt(i);
            }
            else if (hint.m_wanted)
            {
                hint.Refresh(true);
            }
        }
    }

    /// <summary>The world a tap leads to, 0 while hidden.</summary>
    public int TargetWorld => m_world;

    /// <summary>Shown while <paramref name="wanted"/> and a pool waits elsewhere.</summary>
    public void Refresh(bool wanted)
    {
        m_wanted = wanted;
        var waiting = wanted ? WaitingPools.Largest(0) : null;
        m_world = waiting == null ? 0 : FactoryMgr.Instance.GetWorldID(waiting.FactoryID);
        ViewBind.Show(ItemGO, waiting != null);
        if (waiting != null)
        {
            m_text.Show(WorldArrowHint.WaitingKey, waiting.FactoryID, waiting.Coin);
        }
    }

    private void OnClick()
    {
        if (m_world != 0 && FactoryMgr.Instance.EnterWorld(m_world))
        {
            m_afterTap?.Invoke();
        }
    }
}
