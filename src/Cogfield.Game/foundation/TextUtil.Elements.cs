using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.UI;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Foundation;

/// <summary>Putting language texts, amounts, prices and dates into text elements; each does nothing without an element.</summary>
public static partial class TextUtil
{
    /// <summary>Logged when a number label still carries a language proxy.</summary>
    public const string UnneededProxyText = "发现不需要的LangProxy";

    /// <summary>Shows a language key in the current language and keeps following language changes.</summary>
    public static void SetText(Text? text, string str)
    {
        if (text == null)
        {
            return;
        }

        var proxy = DynamicProxy(text, str, null);
        text.Value = RefLanguage.GetValue(str);
        proxy.isDynamic = true;
    }

    /// <summary>Shows a language format filled with <paramref name="objs"/>, and keeps following language changes.</summary>
    public static void SetTextFormat(Text? text, string str, object[] objs)
    {
        if (text == null)
        {
            return;
        }

        var proxy = DynamicProxy(text, str, objs);
        text.Value = RefLanguage.GetValueParam(str, objs);
        proxy.isDynamic = true;
    }

    /// <summary>An amount: <c>ACNum(value, false, 3)</c>; a language proxy on the element is switched off.</summary>
    public static void SetTextNumber(Text? text, double value)
    {
        if (text == null)
        {
            return;
        }

        DisableProxy(text);
        text.Value = NumberText(value);
    }

    /// <summary>"Free" (translated, following language changes) for 0; otherwise the amount, after "$" when asked.</summary>
    public static void SetTextPrice(Text? text, double value, bool ShowIcon)
    {
        if (text == null)
        {
            return;
        }

        if (value == 0)
        {
            SetText(text, FreeKey);
            return;
        }

        text.SceneObject.GetComponent<LangProxy>()?.Destroy();
        text.Value = PriceText(value, ShowIcon);
    }

    /// <summary>"x" and the multiplier ("x2", "x1.5"), or "Free" for 0.</summary>
    public static void SetTextMul(Text? text, double value)
    {
        if (text == null)
        {
            return;
        }

        DisableProxy(text);
        if (value == 0)
        {
            SetText(text, FreeKey);
            return;
        }

        text.Value = MulText(value);
    }

    public static void SetText(Text? text, float str)
    {
        if (text != null)
        {
            text.Value = FloatText(str);
        }
    }

    public static void SetText(Text? text, DateTime str)
    {
        if (text != null)
        {
            text.Value = DateText(str);
        }
    }

    private static LangProxy DynamicProxy(Text text, string key, object[]? args)
    {
        var proxy = text.SceneObject.GetComponent<LangProxy>()
            ?? text.SceneObject.AddComponent(new LangProxy { isDynamic = true });
        proxy.Enabled = true;
        proxy.langKey = key;
        proxy.langValue = args;
        return proxy;
    }

    private static void DisableProxy(Text text)
    {
        var proxy = text.SceneObject.GetComponent<LangProxy>();
        if (proxy != null && proxy.Enabled)
        {
            Log.Warning(UnneededProxyText);
            proxy.Enabled = false;
        }
    }
}
