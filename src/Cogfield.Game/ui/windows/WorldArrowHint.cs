using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Economy;

namespace Cogfield.Game.UI.Windows;

/// <summary>
/// The hint beside a world arrow: the largest pool waiting in the worlds that way ("Factory 1: 1.2T waiting —
/// collect"), or, beside the next arrow while the next factory is still to be bought, a bar of the cash in
/// hand toward its price. A tap takes the player to that world.
/// </summary>
public sealed class WorldArrowHint
{
    public const string WaitingKey = "Factory {0}: {1} waiting — collect";

    /// <summary>The count and its goal are held together by no-break spaces, so a wrapped line keeps "0 / 602T" whole.</summary>
    public const string NextFactoryKey = "Factory {0}: {1}\u00A0/\u00A0{2}";

    public readonly SceneObject? ItemGO;
    public readonly Button? btnHint;
    public readonly Image? imgFill;
    public readonly SceneObject? bar;

    private readonly int m_direction;
    private readonly TemplateText m_text;
    private readonly Action m_onClick;
    private int m_targetWorld;

    /// <param name="itemGO">The hint's button, with its bar and text; null when the window has none.</param>
    /// <param name="direction">−1 for the arrow to the earlier worlds, +1 for the arrow to the later ones.</param>
    public WorldArrowHint(SceneObject? itemGO, int direction)
    {
        ItemGO = itemGO;
        m_direction = direction;
        btnHint = itemGO?.GetComponent<Button>();
        bar = itemGO?.Find("bar");
        imgFill = itemGO?.Find("bar/fill")?.GetComponent<Image>();
        m_text = new TemplateText(itemGO?.Find("Text")?.GetComponent<Text>());
        m_onClick = OnClick;
    }

    /// <summary>The world a tap leads to, 0 while the hint is hidden.</summary>
    public int TargetWorld => m_targetWorld;

    public void OnOpen() => btnHint?.OnClick.AddListener(m_onClick);

    public void OnClose() => btnHint?.OnClick.RemoveListener(m_onClick);

    /// <summary>Shows what waits that way now; hidden with its arrow, or when nothing waits.</summary>
    public void Refresh(bool arrowShown)
    {
        var factories = FactoryMgr.Instance;
        var next = m_direction > 0 && arrowShown ? WaitingPools.NextFactoryToBuy() : null;
        var waiting = arrowShown && next == null ? WaitingPools.Largest(m_direction) : null;
        m_targetWorld = next != null ? factories.CurWorldID + 1 : waiting != null ? factories.GetWorldID(waiting.FactoryID) : 0;
        ViewBind.Show(ItemGO, m_targetWorld != 0);
        if (next != null)
        {
            double price = next.GetUnlockCost();
            m_text.Show(NextFactoryKey, next.RefFloor.Factory, Math.Min(Economy.CurrencyMgr.Instance.Gold, price), price);
            ViewBind.Fill(imgFill, WaitingPools.Progress(price));
        }
        else if (waiting != null)
        {
            m_text.Show(WaitingKey, waiting.FactoryID, waiting.Coin);
        }

        ViewBind.Show(bar, next != null);
    }

    private void OnClick()
    {
        if (m_targetWorld == 0)
        {
            return;
        }

        var factories = FactoryMgr.Instance;
        if (m_targetWorld == factories.CurWorldID + 1)
        {
            factories.EnterNextWorld();
        }
        else
        {
            factories.EnterWorld(m_targetWorld);
        }
    }
}
