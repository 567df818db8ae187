/*
 * Supplies the windows that the UI tests open, as templates built in code. Register stores a
 * builder for each under the basic UI path and "Win_" plus the type name, and the window manager
 * later finds and builds a window by that name. The builders set the WindowInfo that decides
 * group, backdrop, layer and animation, then attach the window component. The window classes
 * themselves mostly count callbacks, and the tests read those counters to see what the framework
 * called and how often.
 */
using System.Numerics;
using Cogfield.Engine;
using Cogfield.Engine.Scene;
using Cogfield.Game.Foundation;
using Cogfield.Game.Templates;
using Cogfield.Game.UI;

namespace Cogfield.Game.Tests.UI;

/// <summary>Small windows with the settings each case needs, registered as templates like the game's own.</summary>
public static class TestWindows
{
    /// <summary>
    /// Has to run before a test asks for one of these windows; UIFixture calls it in its
    /// constructor, after the shipped templates.
    /// </summary>
    public static void Register()
    {
        Add<PlainWindow>(_ => { });
        Add<OtherPlainWindow>(_ => { });
        Add<GroupTwoA>(info => info.group = 2);
        Add<GroupTwoB>(info => info.group = 2);
        Add<MaskedA>(info => info.mask = true);
        Add<MaskedB>(info => info.mask = true);
        Add<CatcherWindow>(info => info.closeOnEmpty = true);
        Add<ModalWindow>(info => info.windowType = WindowType.Modal);
        // Starts 1920 units below its place and slides for 0.3 s. The tests wait 0.35 s for a
        // finished slide and 0.15 s for one half done.
        Add<SlideWindow>(info =>
        {
            info.openAnimType = OpenAnimType.Position;
            info.closeAnimType = OpenAnimType.Position;
            info.defaultPos = new Vector3(0, -1920, 0);
            info.animTime = 0.3f;
        });
        Add<FadeWindow>(info =>
        {
            info.openAnimType = OpenAnimType.ScaleAndAlpha;
            info.closeAnimType = OpenAnimType.ScaleAndAlpha;
        });
        // Has no window component on purpose: looking this window up must give null and log an
        // error.
        Platform.Templates.Register(LocalAssetMgr.basic_ui + "Win_NoScriptWindow", parent => UIBuild.Window("x", parent).Root);
        Platform.Templates.Register(LocalAssetMgr.basic_ui + "Win_" + nameof(TestTipWindow), BuildTip);
    }

    /// <summary>The standard tip layout: "Root/BG" with a title, an icon, a close and an OK button.</summary>
    private static SceneObject BuildTip(Transform? parent)
    {
        var (root, info) = UIBuild.Window("Win_" + nameof(TestTipWindow), parent);
        info.windowType = WindowType.Modal;
        var bg = UIBuild.Popup(root, new Vector2(800, 800), "Tip");
        // The names icon and btnOK, and their place under the popup, follow the standard layout
        // from which the window fills imgIcon and btnOK.
        UIBuild.Image(UIBuild.Rect("icon", bg), null);
        var ok = UIBuild.Rect("btnOK", bg, new Vector2(0.5f, 0), new Vector2(0, 100), new Vector2(300, 120));
        UIBuild.Button(ok, Cogfield.Game.Art.ButtonSprites.Green, "OK");
        // Added after the children exist, so that a lookup made by the component as it is added
        // can find them.
        root.AddComponent<TestTipWindow>();
        return root;
    }

    private static void Add<T>(Action<WindowInfo> settings)
        where T : BaseWindow, new()
    {
        // The name comes from the type, so renaming a window class also changes the string that
        // opens it.
        Platform.Templates.Register(LocalAssetMgr.basic_ui + "Win_" + typeof(T).Name, parent =>
        {
            var (root, info) = UIBuild.Window("Win_" + typeof(T).Name, parent);
            // The settings are in place before the window component is added below.
            settings(info);
            // The centred content area. The click test taps its middle as content and a corner of
            // the screen as empty area.
            var content = UIBuild.Rect("Root", root.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 600));
            UIBuild.Image(content, null);
            root.AddComponent<T>();
            return root;
        });
    }
}

/// <summary>Counts its notices, so tests can see what the framework called.</summary>
public abstract class CountingWindow<T> : BaseWindowWrapper<T>
    where T : CountingWindow<T>
{
    /// <summary>
    /// Rises in OnOpen, which comes after the opening animation: SlideWindow still reads 0 while it
    /// slides in.
    /// </summary>
    public int Opened;
    public int Closed;
    /// <summary>
    /// Counts requests to close, whereas Closed counts closes that were carried through. A fade
    /// window reopened during its close animation keeps Closed at 0.
    /// </summary>
    public int CloseCalls;
    public int InitMsgCalls;
    public int ClearMsgCalls;

    public override void OnOpen() => Opened++;

    public override void InitMsg() => InitMsgCalls++;

    public override void ClearMsg() => ClearMsgCalls++;

    public override void OnClose()
    {
        Closed++;
        base.OnClose();
    }

    public override void CloseWindow()
    {
        // Counts first and then hands on to the base, which does the closing; without that call
        // the window would stay open.
        CloseCalls++;
        base.CloseWindow();
    }
}

/// <summary>
/// Each window passes itself as T, which makes a separate closed generic type and so keeps the
/// static Instance of one window apart from the others.
/// </summary>
public sealed class PlainWindow : CountingWindow<PlainWindow>;

public sealed class OtherPlainWindow : CountingWindow<OtherPlainWindow>;

public sealed class GroupTwoA : CountingWindow<GroupTwoA>;

public sealed class GroupTwoB : CountingWindow<GroupTwoB>;

public sealed class MaskedA : CountingWindow<MaskedA>;

public sealed class MaskedB : CountingWindow<MaskedB>;

public sealed class CatcherWindow : CountingWindow<CatcherWindow>;

public sealed class ModalWindow : CountingWindow<ModalWindow>;

public sealed class SlideWindow : CountingWindow<SlideWindow>;

public sealed class FadeWindow : CountingWindow<FadeWindow>;

/// <summary>A tip window that counts its buttons and refreshes.</summary>
public sealed class TestTipWindow : TipInfoWindow<TestTipWindow>
{
    public int OkClicks;
    public int CloseClicks;
    public int Refreshes;

    /// <summary>
    /// Only counts and leaves the window open, so a test can still press the close button
    /// afterwards.
    /// </summary>
    public override void OnOKClick() => OkClicks++;

    public override void OnCloseClick()
    {
        CloseClicks++;
        // The close button depends on this call; counting alone would leave the window open and
        // its tip not handed back.
        CloseWindow();
    }

    public override void Refresh() => Refreshes++;
}

/// <summary>A tip that counts how often it was handed back.</summary>
public sealed class CountingTip : IRecyclable
{
    public int Recycled;

    public void Recycle() => Recycled++;
}
