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
    private BroadcastCallBack? m_onLangChange;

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
        if (SR != null)
        {
            SR.VerticalNormalizedPosition = 1f;
        }
    }

    public override void InitMsg()
    {
        btnClose?.OnClick.AddListener(CloseWindow);
        m_onLangChange ??= _ => RefreshRows();
        Send.RegisterMsg(SendType.LangChange, m_onLangChange);
    }

    public override void ClearMsg()
    {
        btnClose?.OnClick.RemoveListener(CloseWindow);
        if (m_onLangChange != null)
        {
            Send.UnregisterMsg(SendType.LangChange, m_onLangChange);
        }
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
}
