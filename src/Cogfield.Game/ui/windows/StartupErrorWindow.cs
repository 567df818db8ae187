using Cogfield.Engine.UI;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.UI.Windows;

/// <summary>Shown in place of the game when a table it cannot play without is missing or damaged: it names the file.</summary>
public sealed class StartupErrorWindow : BaseWindowWrapper<StartupErrorWindow>
{
    public const string TitleKey = "Cogfield cannot start";
    public const string DescKey = "The game file {0} is missing or damaged. Please reinstall Cogfield to repair it.";

    private readonly object[] m_fileArgs = [string.Empty];

    public Text? txtTitle;
    public Text? txtDesc;

    /// <summary>Opens the screen for the table file <paramref name="table"/> ("floor").</summary>
    public static void Show(string table)
    {
        var window = Instance;
        if (window == null)
        {
            return;
        }

        window.m_fileArgs[0] = "assets/refdata/" + table + ".tsv";
        WindowMgr.Instance.OpenWindow<StartupErrorWindow>();
    }

    public override void InitCtrl()
    {
        txtTitle = Bind<Text>("Root/title");
        txtDesc = Bind<Text>("Root/txtDesc");
    }

    public override void OnPreOpen()
    {
        TextUtil.SetText(txtTitle, TitleKey);
        TextUtil.SetTextFormat(txtDesc, DescKey, m_fileArgs);
    }
}
