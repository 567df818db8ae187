using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.RefData;

/// <summary>
/// Keeps a text element in the current language: at creation it shows its key (or, without one, its template
/// text taken as the key) translated, and shows it again on every language change until it is destroyed.
/// </summary>
public sealed class LangProxy : Component
{
    /// <summary>The key set on the template; may be empty.</summary>
    public string key = string.Empty;

    /// <summary>The key in use.</summary>
    public string langKey = string.Empty;

    /// <summary>Format arguments, or null for a plain text.</summary>
    public object[]? langValue;

    /// <summary>Code has set the text (through <see cref="TextUtil"/>); the template's key no longer applies.</summary>
    public bool isDynamic;

    public Text? txt;

    private MsgListeners? m_messages;

    /// <summary>Puts a proxy with a template key on a text element (the way templates label their texts).</summary>
    public static LangProxy Attach(Text text, string templateKey) =>
        text.SceneObject.AddComponent(new LangProxy { key = templateKey });

    /// <summary>Shows <see cref="langKey"/> in the current language again.</summary>
    public void Refresh()
    {
        if (txt == null || !Enabled)
        {
            return;
        }

        if (langValue != null)
        {
            TextUtil.SetTextFormat(txt, langKey, langValue);
        }
        else
        {
            TextUtil.SetText(txt, langKey);
        }
    }

    protected override void OnCreate()
    {
        txt = SceneObject.GetComponent<Text>();
        if (txt == null)
        {
            return;
        }

        if (!isDynamic)
        {
            langKey = key.Length > 0 ? key : txt.Value;
            ShowWithoutMarking();
        }

        m_messages = new MsgListeners().On(SendType.LangChange, _ => Refresh());
        m_messages.Listen();
    }

    protected override void OnDestroy()
    {
        m_messages?.Forget();
    }

    private void ShowWithoutMarking()
    {
        // A template label stays a template label: showing its key does not make it dynamic.
        var keep = isDynamic;
        Refresh();
        isDynamic = keep;
    }
}
