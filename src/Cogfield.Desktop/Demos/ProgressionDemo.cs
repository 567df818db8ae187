using Cogfield.Engine;
using Cogfield.Engine.Raylib.Hosting;
using Cogfield.Engine.Raylib.UI;
using Cogfield.Engine.Scene;
using Cogfield.Engine.Storage;
using Cogfield.Engine.Tweens;
using Cogfield.Game.Ads;
using Cogfield.Game.Art;
using Cogfield.Game.Economy;
using Cogfield.Game.Progression;
using Cogfield.Game.RefData;
using Cogfield.Game.Templates;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Desktop.Demos;

/// <summary>
/// The progression's small windows (--demo progression) over a small running economy: the random gift, a
/// guide tip, then the rating question, one after another by frame.
/// </summary>
public sealed class ProgressionDemo : IDemo
{
    public string Name => "progression";

    public void Build(RaylibHost host, CommandLine options)
    {
        // The demo plays on a store of its own, so the player's save is never touched.
        Platform.Prefs = new MemoryPreferences();
        RaylibUI.Install(host);
        TweenRunner.Install(host);
        RefDataMgr.Instance.LoadAll();
        LanguageMgr.Instance.Init();
        SettingsMgr.Instance.Init();
        UIAtlas.Register();
        UITemplates.RegisterAll();
        ProgressionWindowsUI.Install();
        _ = UIRootTwoD.Instance;
        KestAdMgr.Instance.UseService(new HouseAdService(HouseAdSettings.InstantBreaks));
        KestAdMgr.Instance.Init();
        CurrencyMgr.Instance.Init();
        UpgradeMgr.Instance.Init();
        BoostMgr.Instance.Init();
        FactoryMgr.Instance.Init();
        BuildFirstFloors(3);
        TipMgr.Instance.Init();
        RateMgr.Instance.Init();
        new SceneObject("ProgressionDemoTour").AddComponent<ProgressionDemoTour>();
    }

    private static void BuildFirstFloors(int count)
    {
        var factory = FactoryMgr.Instance.GetCurrentFactory();
        for (int i = 0; i < count && factory?.GetLastFloor(false) is { } floor; i++)
        {
            CurrencyMgr.Instance.Gold = floor.GetUnlockCost();
            floor.TryUnlock(true, false);
        }

        CurrencyMgr.Instance.Gold = 0;
        // A developer's view shows the built factory, not the announcements of its floors.
        Cogfield.Game.UI.WindowMgr.Instance.CloseWindow(nameof(Cogfield.Game.UI.Windows.NewFloorWindow));
    }
}
