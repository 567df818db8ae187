using System.Globalization;
using System.Text;

namespace Cogfield.Desktop.Checks;

/// <summary>What the layout check found: how many states it looked at, the faults by kind, and a line for each fault.</summary>
public sealed class LayoutFindings
{
    private readonly List<string> _details = [];
    private readonly HashSet<string> _seen = [];

    public int States { get; set; }

    public int Overlaps { get; private set; }

    public int Offscreen { get; private set; }

    public int Shrunk { get; private set; }

    /// <summary>Texts that had to break a word across lines at every size they may take.</summary>
    public int BrokenWords { get; private set; }

    /// <summary>The largest share of the view that a scene part other than a floor took, over every state.</summary>
    public double SceneCover { get; private set; }

    public string SceneCoverWhere { get; private set; } = string.Empty;

    public IReadOnlyList<string> Details => _details;

    public void Overlap(string state, string what) => Add(state, what, () => Overlaps++);

    public void OffScreen(string state, string what) => Add(state, what, () => Offscreen++);

    public void Shrink(string state, string what) => Add(state, what, () => Shrunk++);

    public void BreakWord(string state, string what) => Add(state, what, () => BrokenWords++);

    public void Cover(string state, string part, double share)
    {
        if (share > SceneCover)
        {
            SceneCover = share;
            SceneCoverWhere = state + ": " + part;
        }
    }

    /// <summary>Names the part that covers the most of the view when it covers more than <paramref name="limit"/>.</summary>
    public void NoteWorstCover(double limit)
    {
        if (SceneCover > limit)
        {
            _details.Add(SceneCoverWhere + " covers " + SceneCover.ToString("0.###", CultureInfo.InvariantCulture) + " of the view");
        }
    }

    /// <summary>The check's one line: <c>{"states":N,"overlaps":N,"offscreen":N,"shrunk":N,"brokenWords":N,"sceneCover":F,"details":[...]}</c>.</summary>
    public string ToJson()
    {
        var json = new StringBuilder();
        json.Append("{\"states\":").Append(States.ToString(CultureInfo.InvariantCulture))
            .Append(",\"overlaps\":").Append(Overlaps.ToString(CultureInfo.InvariantCulture))
            .Append(",\"offscreen\":").Append(Offscreen.ToString(CultureInfo.InvariantCulture))
            .Append(",\"shrunk\":").Append(Shrunk.ToString(CultureInfo.InvariantCulture))
            .Append(",\"brokenWords\":").Append(BrokenWords.ToString(CultureInfo.InvariantCulture))
            .Append(",\"sceneCover\":").Append(Math.Round(SceneCover, 3).ToString("0.###", CultureInfo.InvariantCulture))
            .Append(",\"details\":[");
        for (int i = 0; i < _details.Count; i++)
        {
            json.Append(i == 0 ? "\"" : ",\"").Append(Escape(_details[i])).Append('"');
        }

        return json.Append("]}").ToString();
    }

    /// <summary>Every fault is counted; the same fault seen again in another language or size adds no new line.</summary>
    private void Add(string state, string what, Action count)
    {
        count();
        if (_seen.Add(what))
        {
            _details.Add(state + ": " + what);
        }
    }

    private static string Escape(string text)
    {
        var escaped = new StringBuilder(text.Length);
        foreach (char c in text)
        {
            switch (c)
            {
                case '"':
                    escaped.Append("\\\"");
                    break;
                case '\\':
                    escaped.Append("\\\\");
                    break;
                case < ' ':
                    escaped.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    break;
                default:
                    escaped.Append(c);
                    break;
            }
        }

        return escaped.ToString();
    }
}
