/*
 * Checks how LangProxy keeps a label in the current language, both when it is added directly and
 * when TextUtil manages it. The tests set a text, switch LanguageMgr.CurLang and read the label
 * again at once, since the change reaches the proxies through the LangChange message. TextUtil
 * decides whether a label needs a proxy: words do, plain numbers and real prices do not.
 */
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;
using Cogfield.Game.UI;

namespace Cogfield.Game.Tests.UI;

public sealed class LangProxyTests : IDisposable
{
    private readonly UIFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Needs the UI root that the fixture sets up. The value is set here, before a test adds a
    /// LangProxy, because the proxy takes that text as its key.
    /// </summary>
    private static Text NewText(string value = "")
    {
        var obj = SceneObject.Create<RectTransform>("label", UIRootTwoD.Instance.normalCanvas!.Transform);
        var text = obj.AddComponent<Text>();
        text.Value = value;
        return text;
    }

    [Fact]
    public void A_label_with_an_empty_key_takes_its_template_text_as_the_key_and_follows_changes()
    {
        LanguageMgr.Instance.CurLang = SystemLanguage.ChineseSimplified;
        var text = NewText("Settings");
        var proxy = text.SceneObject.AddComponent<LangProxy>();

        Assert.Equal("设置", text.Value);
        Assert.False(proxy.isDynamic);
        LanguageMgr.Instance.CurLang = SystemLanguage.Thai;
        Assert.Equal("การตั้งค่า", text.Value);
        LanguageMgr.Instance.CurLang = SystemLanguage.German;
        // German shows the key itself. That it returns after Chinese and Thai proves the proxy
        // keeps the key and does not reuse the displayed text.
        Assert.Equal("Settings", text.Value);
    }

    [Fact]
    public void A_text_set_by_code_follows_language_changes_with_its_arguments()
    {
        var text = NewText();
        // The format and its argument are both remembered: after the switch the translated format
        // is filled with the same 12. A proxy driven by code is marked isDynamic, unlike one that
        // took its key from the template.
        TextUtil.SetTextFormat(text, "Floor {0}", [12]);
        Assert.Equal("Floor 12", text.Value);

        LanguageMgr.Instance.CurLang = SystemLanguage.ChineseSimplified;

        Assert.Equal("12层", text.Value);
        Assert.True(text.SceneObject.GetComponent<LangProxy>()!.isDynamic);
    }

    [Fact]
    public void A_number_label_switches_its_proxy_off_so_a_language_change_leaves_the_number()
    {
        var text = NewText();
        // Gives the label a proxy first; if it stayed on, the language change would replace 999
        // with the translation of Settings. The needless proxy is reported as a warning.
        TextUtil.SetText(text, "Settings");
        TextUtil.SetTextNumber(text, 999);

        LanguageMgr.Instance.CurLang = SystemLanguage.ChineseSimplified;

        Assert.Equal("999", text.Value);
        Assert.True(_ui.Logs.Has(LogLevel.Warning, TextUtil.UnneededProxyText));
    }

    [Fact]
    public void A_free_price_keeps_a_proxy_and_a_real_price_removes_it()
    {
        var text = NewText();
        // A price of 0 is shown as a word, which has to be translated, so a proxy is needed.
        TextUtil.SetTextPrice(text, 0, true);
        LanguageMgr.Instance.CurLang = SystemLanguage.Thai;
        Assert.Equal("ฟรี", text.Value);

        // A real price has nothing to translate, so the proxy is removed rather than switched off,
        // and the later language change leaves the dollar text alone.
        TextUtil.SetTextPrice(text, 2500, true);
        LanguageMgr.Instance.CurLang = SystemLanguage.ChineseSimplified;

        Assert.Null(text.SceneObject.GetComponent<LangProxy>());
        Assert.StartsWith("$", text.Value, StringComparison.Ordinal);
    }

    [Fact]
    public void A_destroyed_label_stops_listening()
    {
        var text = NewText("Settings");
        text.SceneObject.AddComponent<LangProxy>();
        // Counted after the proxy has registered, so destroying the label must take away exactly
        // one listener, and at once, as no frame is run.
        int before = Send.Instance.ListenerCount(SendType.LangChange);

        text.SceneObject.Destroy();

        Assert.Equal(before - 1, Send.Instance.ListenerCount(SendType.LangChange));
    }

    [Fact]
    public void The_text_helpers_do_nothing_without_an_element()
    {
        // Counts taken beforehand reveal side effects that a null element would otherwise hide: a
        // listener, a stray root object or a log line.
        int listeners = Send.Instance.ListenerCount(SendType.LangChange);
        int objects = Engine.Scene.Scene.Current.RootObjects.Count;
        int logged = _ui.Context.LogSink.Lines.Count;

        TextUtil.SetText(null, "Settings");
        TextUtil.SetTextFormat(null, "Floor {0}", [1]);
        TextUtil.SetTextNumber(null, 1);
        TextUtil.SetTextPrice(null, 0, false);
        TextUtil.SetTextMul(null, 2);

        // No proxy was made anywhere to follow the language, and nothing was logged.
        Assert.Equal(listeners, Send.Instance.ListenerCount(SendType.LangChange));
        Assert.Equal(objects, Engine.Scene.Scene.Current.RootObjects.Count);
        Assert.Equal(logged, _ui.Context.LogSink.Lines.Count);
    }
}
