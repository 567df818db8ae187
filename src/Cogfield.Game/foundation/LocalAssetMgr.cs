using Cogfield.Engine;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Scene;

namespace Cogfield.Game.Foundation;

/// <summary>Turns a kind of asset and a name into a resource path and loads it, logging a fixed text when it is missing.</summary>
public sealed class LocalAssetMgr : Singleton<LocalAssetMgr>
{
    public const string basic_ui = "ui/";
    public const string basic_refdata = "refdata/";
    public const string basic_music = "Sound/";

    /// <summary>Hands the table text to <paramref name="callback"/>, or null when it is missing.</summary>
    public void Load_RefData(string name, Action<string?> callback)
    {
        var path = basic_refdata + name;
        var text = Platform.Texts.LoadText(path);
        if (text == null)
        {
            Log.Error("Failed Load_RefData from " + path);
        }

        callback(text);
    }

    /// <summary>Builds a window from its template "ui/Win_" + name.</summary>
    public SceneObject? Load_UI(string name, Transform? parent = null) =>
        Build(basic_ui + "Win_" + name, parent, "Failed UIPrb_Local from ");

    public SceneObject? Load_Prefab(string name, Transform? parent = null) =>
        Build("Prefab/" + name, parent, "Failed Load_UIPrefab from ");

    public SceneObject? Load_UIPrefab(string name, Transform? parent = null) =>
        Build(basic_ui + "Prefab/" + name, parent, "Failed Load_UIPrefab from ");

    public bool HasPrefab(string name) => Platform.Templates.Has("Prefab/" + name);

    private static SceneObject? Build(string path, Transform? parent, string failure)
    {
        if (!Platform.Templates.Has(path))
        {
            Log.Error(failure + path);
            return null;
        }

        return Platform.Templates.Instantiate(path, parent);
    }
}
