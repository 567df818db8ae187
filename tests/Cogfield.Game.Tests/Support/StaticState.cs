using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Cogfield.Game.Tests.Support;

/// <summary>
/// A picture of every static field of some assemblies, the statics of the generic bases their types derive from
/// among them (a singleton's slot per type). Each value is pictured by what a leftover would change: null or
/// not, a number's or a text's value, a collection's count, an object's type and, one level down, the fields of
/// an object of these assemblies.
/// </summary>
public static class StaticState
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Field name → picture of its value, for every static field of <paramref name="assemblies"/>; the fields of
    /// objects named in <paramref name="skipped"/> ("Material.RenderId") are left out of the pictures.
    /// </summary>
    public static SortedDictionary<string, string> Take(Assembly[] assemblies, IReadOnlySet<string> skipped)
    {
        var picture = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var type in HoldersOfStatics(assemblies))
        {
            foreach (var field in type.GetFields(Statics))
            {
                if (field.IsLiteral || IsCompilerMade(field))
                {
                    continue;
                }

                picture[Name(type) + "." + MemberName(field)] = Describe(field.GetValue(null), assemblies, skipped, depth: 1);
            }
        }

        return picture;
    }

    /// <summary>The fields whose pictures differ, each with both pictures.</summary>
    public static List<string> Differences(IReadOnlyDictionary<string, string> before, IReadOnlyDictionary<string, string> after)
    {
        var differences = new List<string>();
        foreach (string key in before.Keys.Union(after.Keys).Order(StringComparer.Ordinal))
        {
            before.TryGetValue(key, out string? a);
            after.TryGetValue(key, out string? b);
            if (a != b)
            {
                differences.Add(key + ": " + (a ?? "(absent)") + " → " + (b ?? "(absent)"));
            }
        }

        return differences;
    }

    /// <summary>The non-generic types of the assemblies and the constructed generic types they derive from.</summary>
    private static IEnumerable<Type> HoldersOfStatics(Assembly[] assemblies)
    {
        var holders = new HashSet<Type>();
        foreach (var type in assemblies.SelectMany(a => a.GetTypes()))
        {
            if (IsCompilerMade(type))
            {
                // The compiler's caches of lambdas and method groups, filled on first use.
                continue;
            }

            if (!type.ContainsGenericParameters)
            {
                holders.Add(type);
            }

            for (var baseType = type.BaseType; baseType != null; baseType = baseType.BaseType)
            {
                if (baseType.IsConstructedGenericType && !baseType.ContainsGenericParameters && assemblies.Contains(baseType.Assembly))
                {
                    holders.Add(baseType);
                }
            }
        }

        return holders;
    }

    private static string Describe(object? value, Assembly[] assemblies, IReadOnlySet<string> skipped, int depth)
    {
        switch (value)
        {
            case null:
                return "null";
            case string text:
                return "\"" + text + "\"";
            case Delegate callback:
                return "delegate " + callback.GetInvocationList().Length;
            case IFormattable number when value.GetType().IsPrimitive || value.GetType().IsEnum || value is decimal:
                return number.ToString(null, CultureInfo.InvariantCulture);
            case bool flag:
                return flag ? "true" : "false";
            case ICollection collection:
                return value.GetType().Name + "[" + collection.Count + "]";
        }

        var type = value.GetType();
        if (value is IEnumerable && type.GetProperty("Count") is { } count && count.PropertyType == typeof(int))
        {
            return type.Name + "[" + count.GetValue(value) + "]";
        }

        if (type.IsValueType)
        {
            return Convert.ToString(value, CultureInfo.InvariantCulture) ?? type.Name;
        }

        // The base library's objects (a culture, a type) keep caches of their own; only ours are looked into.
        if (depth == 0 || !assemblies.Contains(type.Assembly))
        {
            return type.Name;
        }

        var inner = type.GetFields(Fields).Where(f => !IsCompilerMade(f) && !skipped.Contains(type.Name + "." + MemberName(f)))
            .OrderBy(MemberName, StringComparer.Ordinal)
            .Select(f => MemberName(f) + "=" + Describe(f.GetValue(value), assemblies, skipped, depth - 1));
        return type.Name + " {" + string.Join(", ", inner) + "}";
    }

    /// <summary>A field's name, the property's for the field behind an automatic property.</summary>
    private static string MemberName(FieldInfo field) =>
        field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>', StringComparison.Ordinal)] : field.Name;

    private static bool IsCompilerMade(Type type)
    {
        for (var t = type; t != null; t = t.DeclaringType)
        {
            if (t.Name.StartsWith('<'))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsCompilerMade(FieldInfo field) =>
        field.IsDefined(typeof(CompilerGeneratedAttribute)) && !field.Name.Contains("k__BackingField", StringComparison.Ordinal);

    private static string Name(Type type) =>
        type.IsConstructedGenericType
            ? type.Name[..type.Name.IndexOf('`', StringComparison.Ordinal)] + "<" + string.Join(",", type.GetGenericArguments().Select(Name)) + ">"
            : type.FullName ?? type.Name;
}
