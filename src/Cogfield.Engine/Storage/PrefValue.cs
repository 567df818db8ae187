/*
 * Carries a kind tag beside one slot per kind; the factories leave unused slots zero or null, so
 * equal values compare equal.
 */
namespace Cogfield.Engine.Storage;

/// <summary>One typed value of the preferences store.</summary>
public readonly record struct PrefValue(PrefKind Kind, int Int, float Float, string? String)
{
    public static PrefValue OfInt(int value) => new(PrefKind.Int, value, 0f, null);

    public static PrefValue OfFloat(float value) => new(PrefKind.Float, 0, value, null);

    public static PrefValue OfString(string value) => new(PrefKind.String, 0, 0f, value);
}
