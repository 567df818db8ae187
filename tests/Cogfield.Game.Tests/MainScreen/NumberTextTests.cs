/*
 * Checks that an amount's key changes only when its shown text would, and that a text is left
 * alone while the key stays the same.
 */
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.UI;

namespace Cogfield.Game.Tests.MainScreen;

public sealed class NumberTextTests
{
    /// <summary>
    /// 1,234,100,000 and 1,234,200,000 differ only in the fifth digit, which is not shown, so they
    /// share a key; a change in the fourth digit gives a new one.
    /// </summary>
    [Theory]
    [InlineData(999.0, 999.4, true)]
    [InlineData(999.0, 1000.0, false)]
    [InlineData(1_234_100_000.0, 1_234_200_000.0, true)]
    [InlineData(1_234_000_000.0, 1_235_000_000.0, false)]
    [InlineData(9_999_000.0, 10_001_000.0, false)]
    public void Amounts_that_read_the_same_share_a_key(double a, double b, bool same) =>
        Assert.Equal(same, NumberText.Key(a).Equals(NumberText.Key(b)));

    [Fact]
    public void A_text_is_written_again_only_when_its_amount_reads_differently()
    {
        var text = SceneObject.Create<RectTransform>("t", null).AddComponent<Text>();
        var number = new NumberText(text);
        number.Show(2_500_000);
        var first = text.Value;

        number.Show(2_500_001);
        // Compares references: an equal string built anew would fail.
        Assert.Same(first, text.Value);
        number.Show(2_600_000);

        Assert.Equal(Cogfield.Game.Foundation.ToolMgr.ACNum(2_600_000), text.Value);
        Assert.NotSame(first, text.Value);
        text.SceneObject.Destroy();
    }
}
