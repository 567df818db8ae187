/*
 * Registers the two toast windows and builds both from one generic method, so they differ only in
 * object name and window component. Register stores a factory under each resource name, and the
 * tree is built when that factory runs. Each toast carries its own animator, whose open state is
 * the default and whose close state is entered by a trigger.
 */
using System.Numerics;
using Cogfield.Engine;
using Cogfield.Engine.Animation;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Art;
using Cogfield.Game.Foundation;
using Cogfield.Game.UI;

namespace Cogfield.Game.Templates;

/// <summary>The toasts "Win_MsgTipWindow" and "Win_KestMsgTipWindow": a dark rounded notice that pops in and fades out.</summary>
public static class ToastTemplate
{
    public static void Register()
    {
        Platform.Templates.Register(LocalAssetMgr.basic_ui + "Win_" + nameof(MsgTipWindow), parent => Build<MsgTipWindow>(parent));
        Platform.Templates.Register(LocalAssetMgr.basic_ui + "Win_" + nameof(KestMsgTipWindow), parent => Build<KestMsgTipWindow>(parent));
    }

    private static SceneObject Build<T>(Transform? parent)
        where T : BaseWindow, new()
    {
        var (window, info) = UIBuild.Window("Win_" + typeof(T).Name, parent);
        info.windowType = WindowType.Tips;
        info.escapeClose = false;
        var root = UIBuild.Fill("Root", window.Transform);
        var size = new Vector2(880, 170);
        var at = new Vector2(0, 230);
        var bg = UIBuild.Rect("imgBG", root, new Vector2(0.5f, 0.5f), at, size);
        var image = UIBuild.Image(bg, PanelSprites.Toast);
        image.RaycastTarget = false;
        // Its offsets are replaced below, leaving 880 - 80 = 800 by 170 - 40 = 130 units for the
        // text.
        var title = UIBuild.Fill("txtTitle", bg, 0);
        title.OffsetMin = new Vector2(40, 20);
        title.OffsetMax = new Vector2(-40, -20);
        var text = UIBuild.Plain(title, string.Empty, UIBuild.BodySize + 4, Colors.White);
        text.ShadowOffset = new Vector2(0, -3);
        text.ShadowColor = Colors.Black.WithAlpha(0.5f);
        // The animator must sit on imgBG, since the clips address it by the empty path and its
        // child by "txtTitle"; renaming or moving the title breaks its fade.
        bg.SceneObject.AddComponent(BuildAnimator());
        // An invisible button over the same rectangle as the notice, added later so that it lies
        // on top. PressScale 1 keeps it from shrinking when pressed.
        var close = UIBuild.Rect("btnClose", root, new Vector2(0.5f, 0.5f), at, size);
        UIBuild.Image(close, null, Colors.Clear);
        close.SceneObject.AddComponent<Button>().PressScale = 1f;
        window.AddComponent<T>();
        return window;
    }

    private static Animator BuildAnimator()
    {
        var white = Colors.White;
        var gone = Colors.White.WithAlpha(0f);
        // Grows from 0.8 past full size to 1.05 at 0.12 s, then settles at 1 by 0.2 s. The
        // constant white tracks hold the alpha at 1, which also undoes an earlier fade to 0.
        var open = new AnimationClip(ToastWindow<MsgTipWindow>.OpenState)
            .Scale(string.Empty, (0f, new Vector3(0.8f)), (0.12f, new Vector3(1.05f)), (0.2f, Vector3.One))
            .Color(string.Empty, (0f, white), (0.2f, white))
            .Color("txtTitle", (0f, white), (0.2f, white));
        var close = new AnimationClip("Close")
            .Scale(string.Empty, (0f, Vector3.One), (0.4f, new Vector3(0.9f)))
            .Color(string.Empty, (0f, white), (0.4f, gone))
            .Color("txtTitle", (0f, white), (0.4f, gone));
        var animator = new Animator();
        var openState = animator.AddState(open.Name, open);
        animator.AddState(close.Name, close);
        animator.DefaultState = openState;
        // State and trigger names come from ToastWindow<MsgTipWindow> for both toasts, so
        // KestMsgTipWindow depends on them too.
        animator.AddTransition(new AnimatorTransition { To = close.Name, Trigger = ToastWindow<MsgTipWindow>.CloseTrigger });
        return animator;
    }
}
