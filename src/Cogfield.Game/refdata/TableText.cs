using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Resources;

namespace Cogfield.Game.RefData;

/// <summary>Reads one table's text asset ("refdata/NAME") and parses it; a missing asset is logged and gives an empty table.</summary>
public static class TableText
{
    public static ParsedTable Read(ITextAssets texts, string name)
    {
        var path = "refdata/" + name;
        var text = texts.LoadText(path);
        if (text == null)
        {
            Log.Error("Failed Load_RefData from " + path);
        }

        return D2TableMgr.LoadTable(name, text, 2, 3);
    }
}
