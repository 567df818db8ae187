/*
 * Checks how the UI scale becomes the atlas scale: rounded up to eighths within fixed ends, and
 * changed only after the new value has held for several calls, so resizing a window does not bake
 * at every step.
 */
using Cogfield.Engine.Raylib.UI;

namespace Cogfield.Engine.Raylib.Tests.UI;

public sealed class AtlasScaleTests
{
    /// <summary>
    /// For 0.56, 0.56 * 8 = 4.48 goes up to 5, and 5 / 8 = 0.625.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.56f, 0.625f)]
    [InlineData(1f, 1f)]
    [InlineData(0.25f, AtlasTextures.MinScale)]
    [InlineData(3.5f, AtlasTextures.MaxScale)]
    public void The_atlas_is_baked_at_the_UI_scale_rounded_up_to_an_eighth(float uiScale, float baked) =>
        Assert.Equal(baked, AtlasTextures.Step(uiScale));

    [Fact]
    public void A_new_UI_scale_is_taken_only_once_it_has_held_for_a_while()
    {
        using var atlases = new AtlasTextures();
        atlases.SetUIScale(0.5f);
        // The first scale is taken at once, as there is none to keep.
        Assert.Equal(0.5f, atlases.Scale);

        for (int i = 0; i < 10; i++)
        {
            // Runs from 0.6 to 0.78, never resting on one step long enough to be taken.
            atlases.SetUIScale(0.6f + i * 0.02f);
        }

        Assert.Equal(0.5f, atlases.Scale);
        for (int i = 0; i < 20; i++)
        {
            atlases.SetUIScale(1f);
        }

        Assert.Equal(1f, atlases.Scale);
    }
}
