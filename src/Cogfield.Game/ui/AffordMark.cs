using System.Numerics;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Art;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.UI;

/// <summary>
/// A tick or a lock in the top-left corner of a price button, shown while the colour-blind-safe setting is on,
/// so that "can pay" and "cannot pay" differ by a shape and not only by green and grey. The code that colours
/// a button by what the player can afford tells the mark through <see cref="Show(Component?, bool)"/>.
/// </summary>
public sealed class AffordMark : Component
{
    public const string ChildName = "affordMark";
    public const float Size = 58f;

    private Image? m_back;
    private Image? m_icon;
    private bool m_affordable;
    private bool m_known;
    private MsgListeners? m_messages;

    /// <summary>Whether the icon is on screen now: the setting is on and the button's state is known.</summary>
    public bool IsShown => m_back != null && m_back.SceneObject.ActiveSelf;

    public bool Affordable => m_affordable;

    /// <summary>The mark of the button (or element) <paramref name="owner"/>, added the first time.</summary>
    public static void Show(Component? owner, bool affordable) => Show(owner?.SceneObject, affordable);

    public static void Show(SceneObject? owner, bool affordable)
    {
        if (owner == null || owner.Transform is not RectTransform)
        {
            return;
        }

        var mark = owner.GetComponent<AffordMark>() ?? owner.AddComponent<AffordMark>();
        mark.Set(affordable);
    }

    /// <summary>Takes the mark off a button that shows no price now (a floor at its top level).</summary>
    public static void Hide(Component? owner)
    {
        var mark = owner?.SceneObject.GetComponent<AffordMark>();
        if (mark != null && mark.m_known)
        {
            mark.m_known = false;
            mark.Refresh();
        }
    }

    public void Set(bool affordable)
    {
        if (m_known && affordable == m_affordable)
        {
            return;
        }

        m_known = true;
        m_affordable = affordable;
        Refresh();
    }

    protected override void OnEnable()
    {
        (m_messages ??= new MsgListeners().On(SendType.SettingsChange, _ => Refresh())).Listen();
        Refresh();
    }

    protected override void OnDisable() => m_messages?.Forget();

    private void Refresh()
    {
        bool show = m_known && SettingsMgr.HasInstance && SettingsMgr.Instance.ColorBlindSafe;
        if (!show && m_back == null)
        {
            return;
        }

        Build();
        m_icon!.SetSprite(m_affordable ? IconSprites.Check : IconSprites.Lock, UIAtlas.Name);
        if (m_back!.SceneObject.ActiveSelf != show)
        {
            m_back.SceneObject.SetActive(show);
        }

        // Drawn above the button's label, which may have been added after the mark.
        m_back.Transform.SetAsLastSibling();
    }

    private void Build()
    {
        if (m_back != null)
        {
            return;
        }

        var holder = SceneObject.Create<RectTransform>(ChildName, Transform);
        var rect = (RectTransform)holder.Transform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
        rect.AnchoredPosition = new Vector2(10f, -10f);
        rect.SizeDelta = new Vector2(Size, Size);
        m_back = holder.AddComponent<Image>();
        m_back.SetSprite(PanelSprites.Circle, UIAtlas.Name);
        m_back.Color = Palette.TextOutline;
        m_back.RaycastTarget = false;
        var iconObject = SceneObject.Create<RectTransform>("icon", holder.Transform);
        var iconRect = (RectTransform)iconObject.Transform;
        iconRect.Stretch();
        iconRect.OffsetMin = new Vector2(7f, 7f);
        iconRect.OffsetMax = new Vector2(-7f, -7f);
        m_icon = iconObject.AddComponent<Image>();
        m_icon.RaycastTarget = false;
    }
}
