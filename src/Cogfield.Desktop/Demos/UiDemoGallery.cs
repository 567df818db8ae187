/*
 * Build fills a canvas with one static page, from the background through the top bar, buttons and
 * bars to the list. List hands BuildRow and FillRow to a RecyclingList as callbacks: the first
 * creates a row's parts, the second writes the texts for an index. The list is also kept in a
 * static field, which ScrollList uses to move it each frame, so Build has to run before scrolling
 * has an effect.
 */
using System.Numerics;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Art;
using Cogfield.Game.Foundation;
using Cogfield.Game.Templates;

namespace Cogfield.Desktop.Demos;

/// <summary>The gallery page under the windows: currencies, buttons in every state, bars and the recycled list.</summary>
public static class UiDemoGallery
{
    public const int ListRows = 200;

    /// <summary>
    /// Set by List; while it is null, ScrollList does nothing.
    /// </summary>
    private static RecyclingList? s_list;

    public static void Build(RectTransform canvas)
    {
        var page = UIBuild.Fill("Gallery", canvas);
        UIBuild.Image(page, null, Palette.ScreenTop);
        // Anchored to the bottom 55 percent of the page; the zero size delta makes it match its
        // anchors exactly at whatever canvas size.
        var lower = UIBuild.Rect("lower", page);
        lower.AnchorMin = Vector2.Zero;
        lower.AnchorMax = new Vector2(1, 0.55f);
        lower.SizeDelta = Vector2.Zero;
        UIBuild.Image(lower, null, Palette.ScreenBottom);

        TopBar(page);
        Buttons(page);
        Bars(page);
        List(page);
    }

    /// <summary>Scrolls the list down a little every frame, then back up, so the recycling shows.</summary>
    public static void ScrollList(long frame)
    {
        if (s_list?.ScrollRect is ScrollRect scroll)
        {
            // One cycle lasts 600 frames. It depends only on the frame number, so a given frame
            // shows the same position in every run.
            float t = (frame % 600) / 600f;
            // A triangle wave from 0 to 1 and back, scaled to 35 percent of the range: frame 0
            // gives 1, frame 150 gives 0.825, frame 300 gives 0.65, and frame 450 is back at
            // 0.825.
            scroll.VerticalNormalizedPosition = 1f - (t < 0.5f ? t * 2f : 2f - t * 2f) * 0.35f;
        }
    }

    private static void TopBar(RectTransform page)
    {
        var bar = UIBuild.Rect("top", page, new Vector2(0.5f, 1), new Vector2(0, -90), new Vector2(1040, 130));
        UIBuild.Image(bar, PanelSprites.Toast);
        Chip(bar, IconSprites.Cash, ToolMgr.ACNum(1234567), new Vector2(-330, 0));
        Chip(bar, IconSprites.Diamond, ToolMgr.ACNum(250), new Vector2(30, 0));
        var settings = UIBuild.Rect("btnSettings", bar, new Vector2(1, 0.5f), new Vector2(-80, 0), new Vector2(104, 104));
        UIBuild.Image(settings, ButtonSprites.Round);
        settings.SceneObject.AddComponent<Button>();
        var gear = UIBuild.Rect("icon", settings, new Vector2(0.5f, 0.5f), new Vector2(0, 3), new Vector2(74, 74));
        // The icon lies over the button, so it must not take the pointer hits meant for the
        // button.
        UIBuild.Image(gear, IconSprites.Settings).RaycastTarget = false;
        settings.SceneObject.GetComponent<Button>()!.OnClick.AddListener(() =>
            Cogfield.Game.UI.WindowMgr.Instance.OpenWindow<Cogfield.Game.UI.Windows.SettingWindow>());
    }

    /// <summary>
    /// Lays out an icon at the left end and the amount beside it; the amount arrives already
    /// formatted and is shown as it is.
    /// </summary>
    private static void Chip(RectTransform bar, string icon, string amount, Vector2 at)
    {
        var chip = UIBuild.Rect("chip", bar, new Vector2(0.5f, 0.5f), at, new Vector2(320, 92));
        UIBuild.Image(chip, PanelSprites.BarBack);
        var image = UIBuild.Rect("icon", chip, new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(96, 96));
        UIBuild.Image(image, icon);
        var text = UIBuild.Rect("amount", chip, new Vector2(0.5f, 0.5f), new Vector2(30, 0), new Vector2(220, 80));
        UIBuild.Outlined(UIBuild.Plain(text, amount, 50, Colors.White), 3f);
    }

    private static void Buttons(RectTransform page)
    {
        var row = UIBuild.Rect("buttons", page, new Vector2(0.5f, 1), new Vector2(0, -270), new Vector2(1040, 150));
        (string Sprite, string Key, SelectionState State)[] buttons =
        [
            (ButtonSprites.Green, "Upgrade", SelectionState.Normal),
            (ButtonSprites.Blue, "Buy", SelectionState.Highlighted),
            (ButtonSprites.Gold, "Collect", SelectionState.Pressed),
            (ButtonSprites.Green, "Locked", SelectionState.Disabled),
        ];
        for (int i = 0; i < buttons.Length; i++)
        {
            // Centres fall at -390, -130, 130 and 390; with a width of 240 that leaves gaps of 20
            // and keeps the row inside its 1040.
            var rt = UIBuild.Rect("btn" + i, row, new Vector2(0.5f, 0.5f), new Vector2(-390 + i * 260, 0), new Vector2(240, 130));
            var button = UIBuild.Button(rt, buttons[i].Sprite, buttons[i].Key, 44);
            button.PreviewState = buttons[i].State;
            // PreviewState only picks the look to show, so the disabled sample is also made
            // non-interactable; the other three stay usable.
            button.Interactable = buttons[i].State != SelectionState.Disabled;
        }
    }

    private static void Bars(RectTransform page)
    {
        var box = UIBuild.Rect("bars", page, new Vector2(0.5f, 1), new Vector2(0, -560), new Vector2(1040, 380));
        UIBuild.Image(box, PanelSprites.Panel);
        Bar(box, PanelSprites.BarGold, 0.35f, "LV {0}", 12, 0);
        // The time is turned into text first and then passed as the argument of the label's
        // format.
        Bar(box, PanelSprites.BarGreen, 0.7f, "Time left: {0}", ToolMgr.GetTimeDesc(42f), 1);
        Bar(box, PanelSprites.BarBlue, 1f, "Max", null, 2);

        var ring = UIBuild.Rect("radial", box, new Vector2(1, 0.5f), new Vector2(-150, 10), new Vector2(220, 220));
        UIBuild.Image(ring, PanelSprites.Circle, Palette.BarBack).RaycastTarget = false;
        // The inset of 12 leaves a rim of the darker circle visible around the fill.
        var fillRect = UIBuild.Fill("fill", ring, 12);
        var fill = UIBuild.Image(fillRect, PanelSprites.Circle, Palette.Gold);
        // The fill amount needs the filled type and a method to act on; here 0.7 covers 70 percent
        // of a full turn.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillAmount = 0.7f;
        var clock = UIBuild.Rect("icon", ring, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(110, 110));
        UIBuild.Image(clock, IconSprites.Clock);
        var label = UIBuild.Rect("label", box, new Vector2(1, 0), new Vector2(-150, 38), new Vector2(260, 60));
        UIBuild.Label(label, "Boost", 40, Palette.Ink);
    }

    /// <summary>
    /// Index sets the vertical slot, and a null arg means the key has no placeholder and is set
    /// without formatting.
    /// </summary>
    private static void Bar(RectTransform box, string sprite, float amount, string key, object? arg, int index)
    {
        // Slots are 110 apart, at -80, -190 and -300, so bars 72 high keep 38 between them.
        float y = -80 - index * 110;
        var bar = UIBuild.Rect("bar" + index, box, new Vector2(0, 1), new Vector2(360, y), new Vector2(640, 72));
        UIBuild.Bar(bar, sprite, amount);
        var text = UIBuild.Fill("Text", bar);
        // Starts empty because the text is set through TextUtil below, from the key.
        var label = UIBuild.Outlined(UIBuild.Plain(text, string.Empty, 38, Colors.White), 3f);
        if (arg == null)
        {
            TextUtil.SetText(label, key);
        }
        else
        {
            TextUtil.SetTextFormat(label, key, [arg]);
        }
    }

    private static void List(RectTransform page)
    {
        var panel = UIBuild.Rect("list", page);
        // Both anchors sit on the bottom edge and span the full width, so the size delta means 40
        // narrower than the page but a fixed height of 1110, measured upwards from the bottom
        // pivot.
        panel.AnchorMin = new Vector2(0, 0);
        panel.AnchorMax = new Vector2(1, 0);
        panel.Pivot = new Vector2(0.5f, 0);
        panel.AnchoredPosition = new Vector2(0, 30);
        panel.SizeDelta = new Vector2(-40, 1110);
        UIBuild.Image(panel, PanelSprites.Panel);
        var header = UIBuild.Rect("title", panel, new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(900, 90));
        UIBuild.Label(header, "Income", 52, Palette.Ink);
        var area = UIBuild.Fill("scroll", panel, 30);
        // Replaces the top inset of 30 with 130, so that the rows scroll below the title, which
        // ends at about 115.
        area.OffsetMax = new Vector2(-30, -130);
        var scroll = UIBuild.Scroll(area, out _);
        scroll.Horizontal = false;
        var list = area.SceneObject.AddComponent<RecyclingList>();
        list.ItemHeight = 150;
        list.ItemFactory = BuildRow;
        list.ScrollCallBack = FillRow;
        // Set after the height and both callbacks, so that rows the list creates in response
        // already have what they need.
        list.Count = ListRows;
        s_list = list;
    }

    /// <summary>
    /// Creates the parts that are the same for every index and leaves both texts empty for FillRow.
    /// The names txtName and txtAmount are what FillRow searches for, so they must change together.
    /// </summary>
    private static SceneObject BuildRow(Transform parent)
    {
        var row = UIBuild.Rect("row", parent);
        UIBuild.Image(row, PanelSprites.RowBg);
        var icon = UIBuild.Rect("icon", row, new Vector2(0, 0.5f), new Vector2(80, 2), new Vector2(100, 100));
        UIBuild.Image(icon, IconSprites.Cash).RaycastTarget = false;
        var name = UIBuild.Rect("txtName", row, new Vector2(0, 0.5f), new Vector2(290, 0), new Vector2(280, 100));
        UIBuild.Plain(name, string.Empty, 44, Palette.Ink, TextAnchor.MiddleLeft);
        var amount = UIBuild.Rect("txtAmount", row, new Vector2(1, 0.5f), new Vector2(-370, 0), new Vector2(220, 100));
        UIBuild.Plain(amount, string.Empty, 48, Palette.GreenDark, TextAnchor.MiddleRight);
        var button = UIBuild.Rect("btnUpgrade", row, new Vector2(1, 0.5f), new Vector2(-130, 4), new Vector2(210, 110));
        UIBuild.Button(button, ButtonSprites.Gold, "Upgrade", 34);
        return row.SceneObject;
    }

    /// <summary>
    /// A recycled row still holds the texts of its previous index, so everything that depends on
    /// the index has to be written here on each call.
    /// </summary>
    private static void FillRow(SceneObject row, int index)
    {
        // Each row keeps its own arguments: its label is shown again on a language change.
        TextUtil.SetTextFormat(row.Find("txtName")?.GetComponent<Text>(), "Floor {0}", [index]);
        // Grows by 23 percent per row: index 0 gives 37, index 1 gives 45.51 rounded to 46, index
        // 10 gives 293. The last row, 199, reaches about 2.9e19, which is beyond a long, so the
        // value stays a double.
        double amount = Math.Round(Math.Pow(1.23, index) * 37, MidpointRounding.ToEven);
        TextUtil.SetTextNumber(row.Find("txtAmount")?.GetComponent<Text>(), amount);
    }
}
