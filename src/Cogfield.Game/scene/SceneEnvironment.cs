using Cogfield.Engine.Scene;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Scene;

/// <summary>The ground, sun and trees every factory stands on, built once and kept for the whole run.</summary>
public static class SceneEnvironment
{
    public const string TemplateFolder = "Other";
    public const string TemplateName = "Environment";

    private static SceneObject? s_root;

    public static SceneObject? Root => s_root != null && !s_root.IsDestroyed ? s_root : null;

    public static ConveyorBeltMgr? Belts => Root?.GetComponent<ConveyorBeltMgr>();

    public static void Ensure()
    {
        if (Root != null)
        {
            return;
        }

        s_root = LocalAssetMgr.Instance.Load_Prefab(TemplateFolder + "/" + TemplateName);
        s_root?.DontDestroyOnLoad();
    }
}
