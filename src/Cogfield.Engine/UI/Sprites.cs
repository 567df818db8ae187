using Cogfield.Engine.Diagnostics;

namespace Cogfield.Engine.UI;

/// <summary>The atlases of the running game, by name, and sprite look-up by atlas and sprite name.</summary>
public static class Sprites
{
    private static readonly Dictionary<string, SpriteAtlas> s_atlases = new(StringComparer.Ordinal);
    private static readonly HashSet<string> s_reported = new(StringComparer.Ordinal);

    public static IReadOnlyCollection<SpriteAtlas> Atlases => s_atlases.Values;

    public static void Register(SpriteAtlas atlas) => s_atlases[atlas.Name] = atlas;

    public static SpriteAtlas? GetAtlas(string name) => s_atlases.TryGetValue(name, out var atlas) ? atlas : null;

    /// <summary>The sprite, or null with one warning per missing name.</summary>
    public static Sprite? Get(string atlasName, string spriteName)
    {
        var sprite = GetAtlas(atlasName)?.Get(spriteName);
        if (sprite == null && s_reported.Add(atlasName + "/" + spriteName))
        {
            Log.Warning("Missing sprite " + spriteName + " in atlas " + atlasName);
        }

        return sprite;
    }

    public static void Clear()
    {
        s_atlases.Clear();
        s_reported.Clear();
    }
}
