/*
 * Fetches the object holding the two exit splines from the pool once and keeps it for FlyOut to
 * read. Init has to succeed before a flight out, or Left and Right are null.
 */
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Paths;
using Cogfield.Engine.Scene;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Scene;

/// <summary>The helicopters' two exit paths from the hover point over the farm, one to each side.</summary>
public sealed class HelicopterLimeMgr : Singleton<HelicopterLimeMgr>
{
    public const string TemplateFolder = "Helicopter";
    public const string TemplateName = "HelicopterLine";

    private SceneObject? _lines;

    public Spline? Left { get; private set; }

    public Spline? Right { get; private set; }

    /// <summary>
    /// Also checks that the object still lives, so Init fetches the lines again after they are
    /// destroyed.
    /// </summary>
    public bool IsReady => _lines != null && !_lines.IsDestroyed && Left != null && Right != null;

    public void Init()
    {
        if (IsReady)
        {
            return;
        }

        _lines = ObjectPool.Instance.Get(TemplateFolder, TemplateName, ObjectPool.Instance.PoolTrans, true);
        if (_lines == null)
        {
            Log.Error("Helicopter lines are missing");
            return;
        }

        // Keeps the lines across scene loads, as the splines held here belong to that object.
        _lines.DontDestroyOnLoad();
        Left = _lines.Find("Lines/Left")?.GetComponent<Spline>();
        Right = _lines.Find("Lines/Right")?.GetComponent<Spline>();
        if (Left == null || Right == null)
        {
            Log.Error("Helicopter lines need the paths Lines/Left and Lines/Right");
        }
    }

    /// <summary>
    /// Drops the references only; IsReady turns false and the next Init fetches again.
    /// </summary>
    public void Clear()
    {
        _lines = null;
        Left = null;
        Right = null;
    }
}
