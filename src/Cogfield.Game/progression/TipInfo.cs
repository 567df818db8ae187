using Cogfield.Game.Foundation;

namespace Cogfield.Game.Progression;

/// <summary>One tip of the tip column: whether it may be shown, its icon, and what tapping it does.</summary>
public abstract class TipInfo
{
    public const string DefaultIcon = "tip!03";

    public TipType tipType { get; protected set; }

    public bool canUse { get; set; } = true;

    public static string GetSaveKey(string key, int id) => SaveKeys.Tip(key, id);

    /// <summary>The tip goes on screen.</summary>
    public virtual void Use() => canUse = false;

    /// <summary>The tip's button or window is gone; the tip may come again.</summary>
    public virtual void Recycle() => canUse = true;

    public virtual void m_Update(float deltaTime)
    {
    }

    public virtual void Reset() => canUse = true;

    public virtual string GetIconStr(bool isBtnIcon, int _factoryID) => DefaultIcon;

    public virtual bool IsCanReset() => false;

    public virtual bool IsShowTip() => canUse;

    public virtual void Click()
    {
    }
}
