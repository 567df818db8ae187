/*
 * Checks the disk cache for baked atlas pictures. PathFor derives a file name from the atlas
 * content, the scale and the size in pixels, Save writes the RGBA bytes there, and TryLoad gives
 * them back, or null when there is nothing usable. A changed atlas is therefore simply not found
 * under its new name. Each test works in its own temporary folder, deleted at the end.
 */
using Cogfield.Engine.Raylib.UI;
using Cogfield.Engine.UI;

namespace Cogfield.Engine.Raylib.Tests.UI;

public sealed class AtlasCacheTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("cogfield-atlas-").FullName;
    private readonly AtlasCache _cache;
    private readonly SpriteAtlas _atlas = new("UI");

    public AtlasCacheTests()
    {
        _cache = new AtlasCache(_folder);
        // The painter does nothing, since the tests supply the pixels themselves and need the
        // sprite only for the atlas's content.
        _atlas.Add("dot", 8, 8, _ => { });
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_kept_picture_comes_back_as_it_was_written_and_replaces_the_older_one()
    {
        var first = _cache.PathFor(_atlas, 0.5f, 2, 1);
        // A picture of 2 by 1 texels takes eight bytes, four for each texel.
        _cache.Save(first, 2, 1, new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 }, _atlas.Name);
        var other = _cache.PathFor(_atlas, 1f, 2, 1);
        _cache.Save(other, 2, 1, new byte[] { 9, 9, 9, 9, 8, 8, 8, 8 }, _atlas.Name);

        Assert.NotEqual(first, other);
        Assert.Equal(new byte[] { 9, 9, 9, 9, 8, 8, 8, 8 }, _cache.TryLoad(other, 2, 1));
        Assert.Null(_cache.TryLoad(first, 2, 1));
        // Saving under the same atlas name removes the earlier file, so old scales do not pile up
        // on the disk.
        Assert.Single(Directory.GetFiles(_folder));
    }

    [Fact]
    public void A_new_sprite_or_another_size_names_another_file()
    {
        var before = _cache.PathFor(_atlas, 0.5f, 8, 8);
        _atlas.Add("ring", 16, 16, _ => { });

        Assert.NotEqual(before, _cache.PathFor(_atlas, 0.5f, 8, 8));
        Assert.NotEqual(_cache.PathFor(_atlas, 0.5f, 8, 8), _cache.PathFor(_atlas, 0.5f, 8, 9));
        Assert.Equal(_cache.PathFor(_atlas, 0.5f, 8, 8), _cache.PathFor(_atlas, 0.5f, 8, 8));
    }

    [Fact]
    public void A_damaged_or_short_file_is_baked_again()
    {
        var path = _cache.PathFor(_atlas, 0.5f, 2, 1);
        _cache.Save(path, 2, 1, new byte[8], _atlas.Name);
        // The file is longer than its eight bytes of pixels, as taking the first 15 would throw on
        // a shorter one; the cut leaves it incomplete.
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..15]);

        Assert.Null(_cache.TryLoad(path, 2, 1));
        Assert.Null(_cache.TryLoad(Path.Combine(_folder, "missing.rgba"), 2, 1));
    }
}
