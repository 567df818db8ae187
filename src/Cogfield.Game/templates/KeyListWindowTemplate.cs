using System.Numerics;
using Cogfield.Engine;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Art;
using Cogfield.Game.Foundation;
using Cogfield.Game.UI.Hotkeys;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Templates;

/// <summary>"Win_KeyListWindow": a popup with a scrolling list "Root/BG/list" of keys and what they do.</summary>
public static class KeyListWindowTemplate
{
    public const float RowHeight = 104f;
    private const float RowWidth = 820f;
    private const float CapHeight = 72f;
    private const float CapsWidth = 300f;

    public static void Register() =>
        Platform.Templates.Register(LocalAssetMgr.basic_ui + "Win_" + nameof(KeyListWindow), Build);

    /// <summary>One row: the key caps on the left (words in the player's language, caps as they are) and the description.</summary>
    public static SceneObject BuildRow(RectTransform content, string name, IReadOnlyList<KeyName> keyNames, string descriptionKey)
    {
        var row = UIBuild.Rect(name, content, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(RowWidth, RowHeight));
        UIBuild.Image(row, PanelSprites.RowBg).RaycastTarget = false;
        float x = 24f;
        foreach (var keyName in keyNames)
        {
            float width = CapWidth(keyName, keyNames.Count);
            var cap = UIBuild.Rect("key", row, new Vector2(0, 0.5f), new Vector2(x + width / 2, 2), new Vector2(width, CapHeight));
            UIBuild.Image(cap, ButtonSprites.Blue).RaycastTarget = false;
            if (ArrowDegrees(keyName.Text) is float degrees)
            {
                // The shipped faces have no arrow characters: the arrow keys show the interface's arrow icon.
                var arrow = UIBuild.Rect("arrow", cap, new Vector2(0.5f, 0.5f), new Vector2(0, 3), new Vector2(52, 52));
                arrow.LocalEulerAngles = new Vector3(0, 0, degrees);
                UIBuild.Image(arrow, IconSprites.Arrow).RaycastTarget = false;
            }
            else
            {
                var label = UIBuild.Fill("Text", cap);
                label.OffsetMin = new Vector2(10, 12);
                label.OffsetMax = new Vector2(-10, -6);
                var text = keyName.IsWord ? UIBuild.Label(label, keyName.Text, 34, Colors.White) : UIBuild.Plain(label, keyName.Text, 34, Colors.White);
                text.BestFit = true;
                text.MinFontSize = 20;
                text.RaycastTarget = false;
                UIBuild.Outlined(text, 3f);
            }

            x += width + 12f;
        }

        var description = UIBuild.Rect("description", row);
        description.AnchorMin = Vector2.Zero;
        description.AnchorMax = Vector2.One;
        description.OffsetMin = new Vector2(CapsWidth + 48, 8);
        description.OffsetMax = new Vector2(-24, -8);
        var words = UIBuild.Label(description, descriptionKey, 38, Palette.Ink, TextAnchor.MiddleLeft);
        words.BestFit = true;
        words.MinFontSize = 22;
        words.RaycastTarget = false;
        return row.SceneObject;
    }

    /// <summary>A word's cap takes most of the room; caps of a letter or an arrow are small.</summary>
    private static float CapWidth(KeyName keyName, int caps) =>
        keyName.IsWord ? CapsWidth - 12f - (caps - 1) * 100f : caps > 1 ? 88f : 120f;

    /// <summary>The turn of the arrow icon (drawn pointing right) for an arrow key's name; null for any other name.</summary>
    private static float? ArrowDegrees(string name) => name switch
    {
        "→" => 0f,
        "↑" => 90f,
        "←" => 180f,
        "↓" => 270f,
        _ => null,
    };

    private static SceneObject Build(Transform? parent)
    {
        var (window, info) = UIBuild.Window("Win_" + nameof(KeyListWindow), parent);
        WindowStyle.Popup(info);
        var bg = UIBuild.Popup(window, new Vector2(920, 1560), "Keys");
        var list = UIBuild.Rect("list", bg, new Vector2(0.5f, 0), new Vector2(0, 680), new Vector2(860, 1300));
        UIBuild.ScrollColumn(list, 12, new Padding(0, 0, 8, 12));
        window.AddComponent<KeyListWindow>();
        return window;
    }
}
