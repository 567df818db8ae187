/*
 * Checks how ButtonMgr greys out a button and gives it its look back, on small buttons built in
 * code. MakeButton supplies the button with its optional image and label shadow, and the tests
 * then read the colours, the Interactable flag and LogButtonColor, the table where a button's own
 * colours are kept between greying and enabling. That table is static, so the checks that it is
 * empty need it to hold no entry from elsewhere. The context of each test also collects the logged
 * errors.
 */
using System.Numerics;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Camera;
using Cogfield.Game.Tests.Support;

namespace Cogfield.Game.Tests.Camera;

public sealed class ButtonMgrTests : IDisposable
{
    private static readonly Vector4 Green = new(0.2f, 0.8f, 0.3f, 1f);
    private static readonly Vector4 Outline = new(0.1f, 0.3f, 0.1f, 0.6f);

    private readonly GameTestContext _context = new();

    public void Dispose() => _context.Dispose();

    private static Button MakeButton(bool withImage = true, bool withShadow = true)
    {
        var obj = SceneObject.Create<RectTransform>("btn", null);
        if (withImage)
        {
            obj.AddComponent<Image>().Color = Green;
        }

        var button = obj.AddComponent<Button>();
        var label = SceneObject.Create<RectTransform>("Text", obj.Transform).AddComponent<Text>();
        if (withShadow)
        {
            label.ShadowOffset = new Vector2(0f, -4f);
            label.ShadowColor = Outline;
        }

        return button;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_greyed_out_button_gets_its_own_colours_back_when_enabled(bool withShadow)
    {
        var button = MakeButton(withShadow: withShadow);
        var label = button.SceneObject.GetComponentInChildren<Text>()!;
        // Without a shadow this is the label's default shadow colour, which greying out must leave
        // untouched.
        var ownShadow = label.ShadowColor;

        ButtonMgr.SetInterable(button, false);
        Assert.False(button.Interactable);
        Assert.Equal(ButtonMgr.DisableColor, button.SceneObject.GetComponent<Image>()!.Color);
        Assert.Equal(withShadow ? ButtonMgr.DisableShadowColor : ownShadow, label.ShadowColor);
        // The grey is written into the image's own colour, so the button's disabled tint is
        // expected to be plain Vector4.One and add nothing to it.
        Assert.Equal(Vector4.One, button.Colors.Disabled);

        ButtonMgr.SetInterable(button, true);
        Assert.True(button.Interactable);
        Assert.Equal(Green, button.SceneObject.GetComponent<Image>()!.Color);
        Assert.Equal(ownShadow, label.ShadowColor);
        // The entry is still there after enabling. For a label without a shadow it holds
        // Vector4.One, not the label's own shadow colour.
        Assert.Equal(withShadow ? Outline : Vector4.One, ButtonMgr.LogButtonColor[button].EnableShadowColor);
    }

    [Fact]
    public void Greying_out_a_button_without_an_image_logs_and_changes_nothing()
    {
        var button = MakeButton(withImage: false);

        ButtonMgr.SetButtonDisable(button);

        // The missing image has to be noticed before anything is changed: the flag stays true and
        // no colours are recorded.
        Assert.True(button.Interactable);
        Assert.Contains("button通用设置工具错误", _context.Errors);
        Assert.Empty(ButtonMgr.LogButtonColor);
    }

    [Fact]
    public void Enabling_a_button_never_greyed_out_leaves_it_as_it_is()
    {
        var button = MakeButton();
        // Switched off by hand, so ButtonMgr has no recorded colours for it; enabling acts only on
        // buttons in the table, and the flag stays false.
        button.Interactable = false;

        ButtonMgr.SetButtonEnable(button);

        Assert.False(button.Interactable);
        Assert.Empty(ButtonMgr.LogButtonColor);
    }
}
