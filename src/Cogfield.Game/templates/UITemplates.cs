/*
 * Runs the Register method of each listed template class in turn, and each class adds its own
 * templates.
 */
namespace Cogfield.Game.Templates;

/// <summary>Registers every UI template made in this folder under its resource name.</summary>
public static class UITemplates
{
    public static void RegisterAll()
    {
        // A new class with a Register method needs its own call here; TipGiftWindowTemplate and
        // others with just Path and Build have none.
        SharedTemplates.Register();
        ToastTemplate.Register();
        SettingWindowTemplate.Register();
        LanguageWindowTemplate.Register();
        KeyListWindowTemplate.Register();
        LoadingWindowTemplate.Register();
        HouseAdWindowTemplate.Register();
        TopDataWindowTemplate.Register();
        MainWindowTemplate.Register();
        MainScreenPrefabs.Register();
        GameWindowTemplates.Register();
        FlyRewardWindowTemplate.Register();
        SaveWindowTemplates.Register();
        SaveFileWindowTemplates.Register();
        InfoWindowTemplates.Register();
    }
}
