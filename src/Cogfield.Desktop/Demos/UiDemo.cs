using Cogfield.Engine;
using Cogfield.Engine.Raylib.Hosting;
using Cogfield.Engine.Raylib.UI;
using Cogfield.Engine.Scene;
using Cogfield.Engine.Tweens;
using Cogfield.Game.Ads;
using Cogfield.Game.Art;
using Cogfield.Game.RefData;
using Cogfield.Game.Templates;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Desktop.Demos;

/// <summary>
/// The UI gallery (--demo ui): buttons in every state, bars, a recycled list of 200 amounts, and a short tour
/// that plays the sponsored break, a toast, the settings window and the language list over it.
/// </summary>
public sealed class UiDemo : IDemo
{
    public string Name => "ui";

    public void Build(RaylibHost host, CommandLine options)
    {
        RaylibUI.Install(host);
        TweenRunner.Install(host);
        RefDataMgr.Instance.LoadAll();
        LanguageMgr.Instance.Init();
        SettingsMgr.Instance.Init();
        if (options.Language != null)
        {
            UseLanguageWithoutSaving(LanguageOfCode(options.Language));
        }

        UIAtlas.Register();
        UITemplates.RegisterAll();
        var root = UIRootTwoD.Instance;
        var service = new HouseAdService(new HouseAdSettings { RewardedSeconds = 2.5f });
        KestAdMgr.Instance.UseService(service);
        HouseAdWindow.Attach(service);
        UiDemoGallery.Build(root.normalCanvas!.RectTransform);
        new SceneObject("UiDemoTour").AddComponent(new UiDemoTour(service));
    }

    /// <summary>"EN" or a column code of the language table ("CN", "JA", "TH").</summary>
    public static SystemLanguage LanguageOfCode(string code)
    {
        foreach (var pair in GameLanguages.BuildLanguageDic())
        {
            var column = GameLanguages.ColumnOf(pair.Key);
            if (string.Equals(column == "Key" ? "EN" : column, code, StringComparison.OrdinalIgnoreCase))
            {
                return pair.Key;
            }
        }

        return SystemLanguage.English;
    }

    private static void UseLanguageWithoutSaving(SystemLanguage language)
    {
        var prefs = Platform.Prefs;
        bool had = prefs.HasKey(LanguageMgr.CUR_LANGUAGE_KEY);
        int saved = prefs.GetInt(LanguageMgr.CUR_LANGUAGE_KEY);
        LanguageMgr.Instance.CurLang = language;
        if (had)
        {
            prefs.SetInt(LanguageMgr.CUR_LANGUAGE_KEY, saved);
        }
        else
        {
            prefs.DeleteKey(LanguageMgr.CUR_LANGUAGE_KEY);
        }
    }
}
