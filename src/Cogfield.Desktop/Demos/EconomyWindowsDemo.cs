/*
 * Sets up the UI, tweens, atlas, texts, reference data and language without launching the game,
 * then lets a subclass show one window. Build calls Open last, after UiEconomyWindows.Install and
 * the UI root, so an override can use EconomyWindows.Current at once.
 */
using Cogfield.Engine;
using Cogfield.Engine.Raylib.Hosting;
using Cogfield.Engine.Raylib.UI;
using Cogfield.Engine.Resources;
using Cogfield.Engine.Tweens;
using Cogfield.Game.Art;
using Cogfield.Game.RefData;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Desktop.Demos;

/// <summary>The windows the economy opens: the offline offer (demo "offline") and the new-start notice (demo "again").</summary>
public abstract class EconomyWindowsDemo : IDemo
{
    public abstract string Name { get; }

    public void Build(RaylibHost host, CommandLine options)
    {
        RaylibUI.Install(host);
        TweenRunner.Install(host);
        UIAtlas.Register();
        Platform.Texts = FolderTextAssets.BesideProgram();
        RefDataMgr.Instance.LoadAll();
        LanguageMgr.Instance.Init();
        _ = UIRootTwoD.Instance;
        UiEconomyWindows.Install();
        Open();
    }

    protected abstract void Open();
}
