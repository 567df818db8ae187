using System.Globalization;
using Cogfield.Engine.Storage;

namespace Cogfield.Engine.Tests.Storage;

/// <summary>
/// The entries of an advanced game as the game stores them (floor levels, coin pools and cash as whole-number
/// text up to 1e308, play times as round-trip text, time stamps, lists as JSON text), with the odd values a
/// save can hold: NaN and infinite floats, the float extremes, -0, empty texts and lists, quotes, back
/// slashes, control characters, HTML-like characters and non-Latin text.
/// </summary>
internal static class RealisticSave
{
    public static Dictionary<string, PrefValue> Entries()
    {
        var entries = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        for (int factory = 1; factory <= 13; factory++)
        {
            for (int floor = 1; floor <= 10; floor++)
            {
                entries["FLOOR_LEVEL_" + floor + "_" + factory] = PrefValue.OfInt(floor * 37 + factory);
                entries["FLOOR_STATE_" + floor + "_" + factory] = PrefValue.OfInt(floor % 3);
            }

            entries["Factory_FACTORY_COIN_KEY" + factory] = PrefValue.OfString(Whole(Math.Pow(10, factory * 23) * 1.2345));
            entries["Stats_Products_" + factory] = PrefValue.OfString((9_000_000_000_000L * factory).ToString(CultureInfo.InvariantCulture));
            entries["Stats_WorldPlaySeconds_" + (99 + factory)] = PrefValue.OfString((factory * 1234.5678901).ToString("R", CultureInfo.InvariantCulture));
        }

        entries["Gold"] = PrefValue.OfString(Whole(double.MaxValue));
        entries["Diamond"] = PrefValue.OfString("0");
        entries["Stats_PlaySeconds"] = PrefValue.OfString(0.1.ToString("R", CultureInfo.InvariantCulture));
        entries["OfflineDate"] = PrefValue.OfString(long.MaxValue.ToString(CultureInfo.InvariantCulture));
        entries["LAST_DATE_TIME"] = PrefValue.OfString("3/10/2026 9:05:00 AM");
        entries["Int_Min"] = PrefValue.OfInt(int.MinValue);
        entries["Int_Max"] = PrefValue.OfInt(int.MaxValue);
        entries["Float_NaN"] = PrefValue.OfFloat(float.NaN);
        entries["Float_PlusInfinity"] = PrefValue.OfFloat(float.PositiveInfinity);
        entries["Float_MinusInfinity"] = PrefValue.OfFloat(float.NegativeInfinity);
        entries["Float_Max"] = PrefValue.OfFloat(float.MaxValue);
        entries["Float_Min"] = PrefValue.OfFloat(float.MinValue);
        entries["Float_Epsilon"] = PrefValue.OfFloat(float.Epsilon);
        entries["Float_MinusZero"] = PrefValue.OfFloat(-0f);
        entries["Float_Tenth"] = PrefValue.OfFloat(0.1f);
        entries["Float_Small"] = PrefValue.OfFloat(-1.17549435E-38f);
        entries["MusicVolume"] = PrefValue.OfFloat(0.45f);
        entries["Empty_Text"] = PrefValue.OfString(string.Empty);
        entries["Empty_List"] = PrefValue.OfString("{\"target\":[]}");
        entries["Mission_List"] = PrefValue.OfString("{\"target\":[{\"id\":3,\"progress\":\"12\"},{\"id\":7,\"progress\":\"0\"}]}");
        entries["Odd \"key\" \\ é"] = PrefValue.OfString("quotes \" back\\slash\ttab\nline \u0001 <b>&amp;</b> 'x' +");
        entries["Language_Name"] = PrefValue.OfString("Фабрика 6 · 日本語 · 한국어 · ภาษาไทย · Tiếng Việt · emoji 🏭");
        entries["Фабрика_ключ"] = PrefValue.OfInt(6);
        entries["Lone_Surrogate"] = PrefValue.OfString("\uD83C");
        return entries;
    }

    private static string Whole(double value) => value.ToString("F0", CultureInfo.InvariantCulture);
}
