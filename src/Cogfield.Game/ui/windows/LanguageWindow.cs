using System.Numerics;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Art;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;
using Cogfield.Game.Templates;

namespace Cogfield.Game.UI.Windows;

/// <summary>The list of the fifteen languages, each by its own name; a choice switches the language and closes the list.</summary>
public sealed class LanguageWindow : BaseWindowWrapper<LanguageWindow>
{
    public Button? btnClose;
    public RectTransform? content;
    public ScrollRect? SR;

    private readonly List<(SystemLanguage Language, Button Button, Image Background, SceneObject Check)> m_rows = [];
    private MsgListeners? m_messages;

    public override void InitCtrl()
    {
        btnClose = Bind<Button>("Root/BG/btnClose");
        SR = Bind<ScrollRect>("Root/BG/list");
        content = SR?.Content;
        if (content == null)
        {
            return;
        }

        foreach (var pair in SettingsMgr.Instance.languageDic)
        {
            var language = pair.Key;
            var row = LanguageWindowTemplate.BuildRow(content, "lang_" + (int)language, SettingsMgr.Instance.GetLanguageDesc(language));
            var button = row.GetComponent<Button>()!;
            button.OnClick.AddListener(() => OnLanguageClick(language));
            m_rows.Add((language, button, row.GetComponent<Image>()!, row.Find("check")!));
        }
    }

    public override void OnPreOpen()
    {
        RefreshRows();
        ScrollToCurrent();
    }

    public override void InitMsg()
    {
        btnClose?.OnClick.AddListener(CloseWindow);
        (m_messages ??= Messages()).Listen();
    }

    public override void ClearMsg()
    {
        btnClose?.OnClick.RemoveListener(CloseWindow);
        m_messages?.Forget();
    }

    /// <summary>The row of the current language is green with a check mark; the others are blue.</summary>
    public void RefreshRows()
    {
        var current = LanguageMgr.Instance.CurLang;
        foreach (var row in m_rows)
        {
            bool chosen = row.Language == current;
            row.Background.SetSprite(chosen ? ButtonSprites.Green : ButtonSprites.Blue, UIAtlas.Name);
            row.Check.SetActive(chosen);
        }
    }

    /// <summary>Scrolls the list so that the current language's row is in the middle of the view, or as near as the ends allow.</summary>
    public void ScrollToCurrent()
    {
        if (SR == null || content == null || SR.Viewport == null || content.SceneObject.GetComponent<VerticalLayoutGroup>() is not VerticalLayoutGroup layout)
        {
            return;
        }

        int index = m_rows.FindIndex(row => row.Language == LanguageMgr.Instance.CurLang);
        float stride = LanguageWindowTemplate.RowHeight + layout.Spacing;
        float contentHeight = layout.Padding.Top + layout.Padding.Bottom + m_rows.Count * stride - layout.Spacing;
        float view = SR.Viewport.Rect.Height;
        float wanted = layout.Padding.Top + Math.Max(0, index) * stride + LanguageWindowTemplate.RowHeight * 0.5f - view * 0.5f;
        float top = Math.Clamp(wanted, 0f, Math.Max(0f, contentHeight - view));

        // The layout group sizes the content only at the next layout; the scroll area needs the size now.
        content.SetSizeWithCurrentAnchors(1, contentHeight);
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, top);
        SR.StopMovement();
    }

    /// <summary>The button of a language (tests press it).</summary>
    public Button? ButtonOf(SystemLanguage language)
    {
        foreach (var row in m_rows)
        {
            if (row.Language == language)
            {
                return row.Button;
            }
        }

        return null;
    }

    private void OnLanguageClick(SystemLanguage language)
    {
        SettingsMgr.Instance.CurLang = language;
        CloseWindow();
    }

    private MsgListeners Messages() => new MsgListeners()
        .On(SendType.LangChange, _ => RefreshRows());
}
