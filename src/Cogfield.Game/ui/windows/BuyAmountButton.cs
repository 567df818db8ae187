using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.UI.Windows;

/// <summary>
/// The buy-amount toggle of a floor panel ("btnAmount"): shows the amount the upgrade button buys and steps to
/// the next one on a click (×1, ×10, up to the next star, max). The choice is the player's setting, shared by
/// every floor panel.
/// </summary>
public sealed class BuyAmountButton
{
    /// <summary>
    /// The toggle's texts, language keys in the order of <see cref="BuyAmount"/>; the next star is shown by the
    /// toggle's star icon instead ("btnAmount/icon"), which fits the smallest card in every language.
    /// </summary>
    public static readonly IReadOnlyList<string> Keys = ["×1", "×10", "", "MAX"];

    private readonly Action m_onClick;
    private BuyAmount? m_shown;

    public BuyAmountButton() => m_onClick = OnClick;

    public Button? Button { get; private set; }

    public Text? Text { get; private set; }

    public SceneObject? Icon { get; private set; }

    public void SetModel(SceneObject panel)
    {
        Button?.OnClick.RemoveListener(m_onClick);
        Button = panel.Find("btnAmount")?.GetComponent<Button>();
        Text = panel.Find("btnAmount/Text")?.GetComponent<Text>();
        Icon = panel.Find("btnAmount/icon");
        m_shown = null;
        Button?.OnClick.AddListener(m_onClick);
    }

    public void Refresh()
    {
        var amount = SettingsMgr.Instance.BuyAmount;
        if (amount != m_shown)
        {
            m_shown = amount;
            bool star = amount == BuyAmount.NextStar;
            Icon?.SetActive(star);
            Text?.SceneObject.SetActive(!star);
            if (!star)
            {
                TextUtil.SetText(Text, Keys[(int)amount]);
            }
        }
    }

    /// <summary>The amount after <paramref name="amount"/>, from the last back to the first.</summary>
    public static BuyAmount Next(BuyAmount amount) => (BuyAmount)(((int)amount + 1) % Keys.Count);

    private void OnClick()
    {
        SettingsMgr.Instance.BuyAmount = Next(SettingsMgr.Instance.BuyAmount);
        Refresh();
    }
}
