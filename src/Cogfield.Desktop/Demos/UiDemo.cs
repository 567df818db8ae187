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

        UIAtlas.Register();
        UITemplates.RegisterAll();
        var root = UIRootTwoD.Instance;
        var service = new HouseAdService(new HouseAdSettings { RewardedSeconds = 2.5f });
        KestAdMgr.Instance.UseService(service);
        HouseAdWindow.Attach(service);
        UiDemoGallery.Build(root.normalCanvas!.RectTransform);
        new SceneObject("UiDemoTour").AddComponent(new UiDemoTour(service));
    }
}
