using System.Numerics;
using Cogfield.Engine.Scene;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Scene;

/// <summary>The ground, sun and trees every factory stands on, built once and kept for the whole run.</summary>
public static class SceneEnvironment
{
    public const string TemplateFolder = "Other";
    public const string TemplateName = "Environment";

    /// <summary>The sun over a farm: from behind its camera's right, so the fields' near sides are lit.</summary>
    public static readonly Vector3 FarmSun = new(0.55f, -0.75f, -0.6f);

    /// <summary>The sun over a conveyor factory: over the camera's shoulder into the open decks, shadows falling away toward the tower.</summary>
    public static readonly Vector3 ConveyorSun = new(-0.45f, -0.8f, 0.45f);

    private static SceneObject? s_root;

    public static SceneObject? Root => s_root != null && !s_root.IsDestroyed ? s_root : null;

    /// <summary>Forgets the ground (a fresh process state); the next factory builds it again.</summary>
    internal static void Forget() => s_root = null;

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

    /// <summary>Turns the sun to shine along <paramref name="direction"/>; each factory type lights its own view.</summary>
    public static void AimSun(Vector3 direction)
    {
        var sun = Root?.Transform.Find("Sun");
        sun?.LookAt(sun.Position + direction);
    }
}
