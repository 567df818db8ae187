using System.Collections;
using System.Reflection;

namespace Cogfield.Game.RefData;

/// <summary>
/// Checks every row of every loaded table, in one pass, against the rules (<see cref="TableRuleAttribute"/>)
/// declared on its record's properties. A new column is linted by the rule written beside its property.
/// </summary>
public static class TableLint
{
    /// <summary>The record type of every table: each <see cref="RefBase"/> with a static <c>cacheMap</c> of its rows.</summary>
    public static IReadOnlyList<Type> Tables { get; } = typeof(RefBase).Assembly.GetTypes()
        .Where(t => t.IsSubclassOf(typeof(RefBase)) && !t.IsAbstract && RowsField(t) != null)
        .OrderBy(t => t.Name, StringComparer.Ordinal)
        .ToList();

    /// <summary>One line per broken rule ("floor row 12, Factory: 14 is not 1 to 13"); empty when every row keeps them.</summary>
    public static List<string> Check()
    {
        var problems = new List<string>();
        foreach (var table in Tables)
        {
            var rules = Rules(table);
            if (rules.Count == 0)
            {
                continue;
            }

            string name = BaseRefDataMgr<RefDataMgr>.TableNameOf(table);
            foreach (DictionaryEntry row in (IDictionary)RowsField(table)!.GetValue(null)!)
            {
                foreach (var (property, rule) in rules)
                {
                    if (rule.Check(property.GetValue(row.Value)) is { } problem)
                    {
                        problems.Add(name + " row " + row.Key + ", " + property.Name + ": " + problem);
                    }
                }
            }
        }

        return problems;
    }

    /// <summary>The rules declared on a record's properties, each with its property.</summary>
    public static List<(PropertyInfo Property, TableRuleAttribute Rule)> Rules(Type table) =>
        [.. table.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .SelectMany(p => p.GetCustomAttributes<TableRuleAttribute>().Select(rule => (p, rule)))];

    private static FieldInfo? RowsField(Type table) => table.GetField("cacheMap", BindingFlags.Public | BindingFlags.Static);
}
