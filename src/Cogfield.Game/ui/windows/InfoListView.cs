using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Art;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.UI.Windows;

/// <summary>
/// A scrolling list of <see cref="InfoLine"/>s on a recycling list: each row shows its line's label in the
/// player's language and its value, headers on a coloured band. Shared by the statistics and income windows.
/// </summary>
public sealed class InfoListView
{
    /// <summary>The row template, under "ui/Prefab/".</summary>
    public const string RowTemplate = "InfoRow";

    private readonly RecyclingList? m_list;

    public InfoListView(RecyclingList? list)
    {
        m_list = list;
        if (m_list != null)
        {
            m_list.ItemFactory = parent => LocalAssetMgr.Instance.Load_UIPrefab(RowTemplate, parent)!;
            m_list.ScrollCallBack = Fill;
        }
    }

    public List<InfoLine> Lines { get; } = [];

    /// <summary>Shows <see cref="Lines"/> as they are now.</summary>
    public void Show()
    {
        if (m_list == null)
        {
            return;
        }

        if (m_list.Count != Lines.Count)
        {
            m_list.Count = Lines.Count;
        }

        m_list.Refresh();
    }

    public void ScrollToTop() => m_list?.ScrollToTop();

    /// <summary>Scrolls so that the first line with that key and argument is at the top.</summary>
    public void ScrollTo(string key, string? arg)
    {
        int index = Lines.FindIndex(l => l.Key == key && l.Arg == arg);
        if (index >= 0)
        {
            m_list?.ScrollToIndex(index + 1);
        }
    }

    private void Fill(SceneObject row, int index)
    {
        if (index < 1 || index > Lines.Count)
        {
            row.SetActive(false);
            return;
        }

        row.SetActive(true);
        var line = Lines[index - 1];
        var band = row.Find("band")?.GetComponent<Image>();
        band?.SceneObject.SetActive(line.Header);
        var label = row.Find("label")?.GetComponent<Text>();
        var value = row.Find("value")?.GetComponent<Text>();
        if (line.Arg != null)
        {
            // Each row keeps its own arguments: its language proxy fills them in again at a language change.
            TextUtil.SetTextFormat(label, line.Key, [line.Arg]);
        }
        else
        {
            TextUtil.SetText(label, line.Key);
        }

        if (value != null)
        {
            value.Value = line.Value;
        }

        foreach (var text in (ReadOnlySpan<Text?>)[label, value])
        {
            if (text != null)
            {
                text.Color = line.Header ? Colors.White : Palette.Ink;
                text.OutlineWidth = line.Header ? 3f : 0f;
                text.OutlineColor = Palette.TextOutline;
            }
        }
    }
}
