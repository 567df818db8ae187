/*
 * Checks the building of a mip chain from RGBA bytes: the levels lie one after another in a single
 * array, the full picture first, each later one half the size until a single texel is left.
 */
using Cogfield.Engine.Raylib.Scene3D;

namespace Cogfield.Engine.Raylib.Tests.Scene3D;

public sealed class MipChainTests
{
    [Fact]
    public void Each_level_averages_four_texels_of_the_one_before_down_to_one()
    {
        // A 4x2 picture: the left half black, the right half white, alpha rising to the right.
        byte[] pixels =
        [
            0, 0, 0, 0, 0, 0, 0, 40, 255, 255, 255, 80, 255, 255, 255, 120,
            0, 0, 0, 0, 0, 0, 0, 40, 255, 255, 255, 80, 255, 255, 255, 120,
        ];

        var chain = MipChain.Build(pixels, 4, 2, out int levels);

        Assert.Equal(3, levels);
        // Levels of 4x2, 2x1 and 1x1 at four bytes a texel take 32 + 8 + 4 = 44 bytes.
        Assert.Equal((4 * 2 + 2 * 1 + 1) * 4, chain.Length);
        Assert.Equal(pixels, chain[..32]);
        Assert.Equal(new byte[] { 0, 0, 0, 20, 255, 255, 255, 100 }, chain[32..40]);
        // The mean of 0 and 255 is 127.5 and rounds up to 128; alpha is (20 + 100) / 2 = 60.
        Assert.Equal(new byte[] { 128, 128, 128, 60 }, chain[40..44]);
    }

    [Fact]
    public void An_odd_side_repeats_its_last_texel()
    {
        byte[] pixels = [10, 10, 10, 10, 20, 20, 20, 20, 30, 30, 30, 30];

        var chain = MipChain.Build(pixels, 3, 1, out int levels);

        Assert.Equal(2, levels);
        // Three texels halve to one, read after the 12 bytes of the first level: the mean of 10
        // and 20, with the single row standing in for a second.
        Assert.Equal(new byte[] { 15, 15, 15, 15 }, chain[12..16]);
    }
}
