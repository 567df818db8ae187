using Cogfield.Engine.Raylib.Hosting;
using Cogfield.Engine.Raylib.Input;
using Cogfield.Engine.Raylib.Text;
using Cogfield.Engine.UI;

namespace Cogfield.Engine.Raylib.UI;

/// <summary>Plugs the UI into a Raylib host: fonts and shaping for text layout, mouse and keys into the input phase, and the UI as the last render pass.</summary>
public sealed class RaylibUI : IDisposable
{
    private RaylibUI(FontLibrary fonts, TextShaper shaper, UIRenderPass pass)
    {
        Fonts = fonts;
        Shaper = shaper;
        Pass = pass;
    }

    public FontLibrary Fonts { get; }

    public TextShaper Shaper { get; }

    public UIRenderPass Pass { get; }

    /// <summary>Installs everything; <paramref name="fontFolder"/> holds the shipped fonts (assets/fonts beside the program by default).</summary>
    public static RaylibUI Install(RaylibHost host, string? fontFolder = null)
    {
        fontFolder ??= Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
        var fonts = new FontLibrary(fontFolder);
        var shaper = new TextShaper(fonts);
        TextMeasure.Current = new SkiaTextMeasurer(shaper);
        var pass = new UIRenderPass(fonts, shaper);
        var input = new RaylibInputSource();
        input.StartRecording();
        UISystem.Install(host, input);
        host.AddPass(pass);
        return new RaylibUI(fonts, shaper, pass);
    }

    public void Dispose()
    {
        Pass.Dispose();
        Shaper.Dispose();
        Fonts.Dispose();
    }
}
