using Cogfield.Engine.UI;
using Cogfield.Game.Templates;
using Cogfield.Game.UI.Hotkeys;

namespace Cogfield.Game.UI.Windows;

/// <summary>The list of the keyboard's shortcuts, one row per entry of the hotkey table; opened with F1 or '?' and from the settings.</summary>
public sealed class KeyListWindow : BaseWindowWrapper<KeyListWindow>
{
    public Button? btnClose;
    public ScrollRect? SR;

    /// <summary>The rows, in the hotkey table's order.</summary>
    public List<Cogfield.Engine.Scene.SceneObject> Rows { get; } = [];

    public override void InitCtrl()
    {
        btnClose = Bind<Button>("Root/BG/btnClose");
        SR = Bind<ScrollRect>("Root/BG/list");
        if (SR?.Content is not RectTransform content)
        {
            return;
        }

        var hotkeys = HotkeyMgr.Instance.Hotkeys;
        for (int i = 0; i < hotkeys.Count; i++)
        {
            Rows.Add(KeyListWindowTemplate.BuildRow(content, "key_" + i, hotkeys[i].KeyNames, hotkeys[i].DescriptionKey));
        }
    }

    public override void OnPreOpen()
    {
        if (SR?.Content is RectTransform content)
        {
            content.AnchoredPosition = new System.Numerics.Vector2(content.AnchoredPosition.X, 0f);
            SR.StopMovement();
        }
    }

    public override void InitMsg() => btnClose?.OnClick.AddListener(CloseWindow);

    public override void ClearMsg() => btnClose?.OnClick.RemoveListener(CloseWindow);
}
