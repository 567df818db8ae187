using System.Globalization;
using Cogfield.Engine.Diagnostics;

namespace Cogfield.Game.RefData;

/// <summary>
/// Base of every reference record. A record reads its row by column name with the typed readers below,
/// which are valid only while <see cref="LoadByLine"/> runs. Bad cells never throw: they give the type's default.
/// An amount (a cost, price or reward) that is negative, not a number or infinite refuses the whole row, so no
/// such value reaches the game.
/// </summary>
public abstract class RefBase
{
    private const string AbsentColumnFormat = "表\"{0}\"：第{1}行第{2}列数据填写错误: {3}";
    private const string AbsentColumnEnglish = "Table {0}, line {1}: there is no column {2}; using the default";
    private const string UnknownEnumFormat = "字段名{0}:填写错误 {1}枚举不存在{2}这个值, 将返回一个默认值";
    private const string UnknownEnumEnglish = "Table {0}, line {1}, column {2}: \"{3}\" is not a {4}; using the default";
    private const string BadAmountEnglish = "Table {0}, line {1}, column {2}: \"{3}\" is not a valid amount (negative, not a number or infinite); the row is refused";

    /// <summary>The field-name-to-text map of the row being read; present only during loading.</summary>
    protected static IReadOnlyDictionary<string, string>? lineValue;

    /// <summary>The row's line number, used in messages.</summary>
    public int line { get; private set; }

    /// <summary>The column whose amount refused this row; null for a row that may be used.</summary>
    public string? RefusedColumn { get; private set; }

    /// <summary>The table the record is read from: "floor" for <c>RefFloor</c>.</summary>
    public string TableName => BaseRefDataMgr<RefDataMgr>.TableNameOf(GetType());

    public virtual string GetFirstKeyName() => "refbase";

    public virtual void LoadByLine(IReadOnlyDictionary<string, string> _value, int _line)
    {
        lineValue = _value;
        line = _line;
    }

    internal static void ClearLineValue() => lineValue = null;

    /// <summary>The record under <paramref name="id"/>, or null with the error "error RefFloor key:17".</summary>
    protected static TValue? Lookup<TValue>(Dictionary<int, TValue> cacheMap, int id, string typeName)
        where TValue : RefBase
    {
        if (cacheMap.TryGetValue(id, out var record))
        {
            return record;
        }

        Log.Error("error " + typeName + " key:" + id.ToString(CultureInfo.InvariantCulture));
        return null;
    }

    protected int GetInt(string key)
    {
        if (!TryGetCell(key, out var text) || text.Length == 0)
        {
            return 0;
        }

        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
    }

    protected float GetFloat(string key)
    {
        if (!TryGetCell(key, out var text) || text.Length == 0)
        {
            return 0f;
        }

        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0f;
    }

    protected string GetString(string key) => TryGetCell(key, out var text) ? text : "";

    protected bool GetBool(string key)
    {
        if (!TryGetCell(key, out var text) || text.Length == 0)
        {
            return false;
        }

        if (bool.TryParse(text, out var flag))
        {
            return flag;
        }

        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) && number != 0;
    }

    protected TEnum GetEnum<TEnum>(string key)
        where TEnum : struct, Enum
    {
        if (!TryGetCell(key, out var text) || text.Length == 0)
        {
            return default;
        }

        if (EnumText.TryParse<TEnum>(text, out var value))
        {
            return value;
        }

        Log.Error(string.Format(CultureInfo.InvariantCulture, UnknownEnumFormat, key, typeof(TEnum).Name, text));
        Log.Error(string.Format(CultureInfo.InvariantCulture, UnknownEnumEnglish, TableName, line, key, text, typeof(TEnum).Name));
        return default;
    }

    /// <summary>A whole amount (a cost, price or reward); a negative, infinite or out-of-range number refuses the row.</summary>
    protected int GetWholeAmount(string key)
    {
        if (!TryGetCell(key, out var text) || text.Length == 0)
        {
            return 0;
        }

        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value >= 0)
        {
            return value;
        }

        // Text that is no number at all reads as 0, like any whole-number cell; a number that is not a usable amount does not.
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out _))
        {
            Refuse(key, text);
        }

        return 0;
    }

    /// <summary>An amount with a fraction (a rate or multiplier of a cost or reward); negative, NaN or infinite refuses the row.</summary>
    protected float GetAmount(string key)
    {
        float value = GetFloat(key);
        if (value < 0f || !float.IsFinite(value))
        {
            Refuse(key, GetString(key));
            return 0f;
        }

        return value;
    }

    /// <summary>Items of a cell separated by ';'; items that do not parse are left out.</summary>
    protected List<T> GetList<T>(string key) => GetList<T>(GetString(key), ';');

    protected static List<T> GetList<T>(string orgi, char separator)
    {
        var list = new List<T>();
        foreach (var piece in orgi.Split(separator, StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            if (ParseValue(piece, typeof(T)) is T item)
            {
                list.Add(item);
            }
        }

        return list;
    }

    /// <summary>A cell text converted to int, float, double, bool, string or an enumeration; null when it does not convert.</summary>
    protected static object? ParseValue(string _value, Type _type)
    {
        var text = _value.Trim();
        if (_type == typeof(string))
        {
            return text;
        }

        if (_type == typeof(int))
        {
            return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : null;
        }

        if (_type == typeof(float))
        {
            return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : null;
        }

        if (_type == typeof(double))
        {
            return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) ? d : null;
        }

        if (_type == typeof(bool))
        {
            return bool.TryParse(text, out var b) ? b : null;
        }

        if (_type.IsEnum)
        {
            return EnumText.TryParse(_type, text, out var e) ? e : null;
        }

        return null;
    }

    private void Refuse(string key, string text)
    {
        RefusedColumn ??= key;
        Log.Error(string.Format(CultureInfo.InvariantCulture, BadAmountEnglish, TableName, line, key, text));
    }

    private bool TryGetCell(string key, out string text)
    {
        if (lineValue != null && lineValue.TryGetValue(key, out var cell))
        {
            text = cell;
            return true;
        }

        Log.Error(string.Format(CultureInfo.InvariantCulture, AbsentColumnFormat, GetType().Name, line, key, ""));
        Log.Error(string.Format(CultureInfo.InvariantCulture, AbsentColumnEnglish, TableName, line, key));
        text = "";
        return false;
    }
}
