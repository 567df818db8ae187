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

    /// <summary>The shipped fonts' folder: assets/fonts beside the program.</summary>
    public static string DefaultFontFolder => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    /// <summary>
    /// Installs everything; <paramref name="fontFolder"/> holds the shipped fonts (<see cref="DefaultFontFolder"/> by
    /// default), unless <paramref name="openedFonts"/> brings them already open.
    /// </summary>
    public static RaylibUI Install(RaylibHost host, string? fontFolder = null, FontLibrary? openedFonts = null)
    {
        var fonts = openedFonts ?? new FontLibrary(fontFolder ?? DefaultFontFolder);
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
