using System.Numerics;
using Cogfield.Engine.Input;
using Cogfield.Engine.Tweens;
using Cogfield.Engine.UI;
using Cogfield.Game.Art;
using Cogfield.Game.RefData;
using Cogfield.Game.Templates;
using Cogfield.Game.Tests.Support;
using Cogfield.Game.UI;

namespace Cogfield.Game.Tests.UI;

/// <summary>
/// A headless game with the UI: layer canvases on a 540x960 screen, tweens, a scripted pointer, the shipped
/// window templates, a small language table, and the test windows of <see cref="TestWindows"/>.
/// </summary>
public sealed class UIFixture : IDisposable
{
    public const string LanguageTable =
        "texts\n" +
        "Key\tCN\tTH\n" +
        "Settings\t设置\tการตั้งค่า\n" +
        "Not much cash\t现金不足\tเงินสดไม่พอ\n" +
        "Floor {0}\t{0}层\tชั้น {0}\n" +
        "Free\t免费\tฟรี\n" +
        "Reward in {0}s\t{0}秒后获得奖励\tรับรางวัลใน {0} วิ\n";

    public UIFixture()
    {
        Context = new GameTestContext();
        TweenRunner.Install(Context.Host);
        Pointer.ScreenSize = new Vector2(540, 960);
        UISystem.Install(Context.Host, Pointer);
        Context.Texts.Add("refdata/language", LanguageTable);
        RefDataMgr.Instance.LoadGeneric(RefLanguage.cacheMap);
        UIAtlas.Register();
        UITemplates.RegisterAll();
        TestWindows.Register();
        _ = UIRootTwoD.Instance;
    }

    public GameTestContext Context { get; }

    public ManualInputSource Pointer { get; } = new();

    public MemoryLogSinkView Logs => new(Context.LogSink);

    public static WindowMgr Windows => WindowMgr.Instance;

    public void Frames(int count) => Context.Host.RunFrames(count);

    public void Seconds(double seconds) => Context.Host.RunSeconds(seconds);

    public T Open<T>()
        where T : BaseWindow
    {
        Windows.OpenWindow<T>();
        return (T)Windows.GetWindow(typeof(T).Name)!;
    }

    /// <summary>Presses and releases the pointer at a screen point.</summary>
    public void Tap(Vector2 screen)
    {
        Pointer.PointerPosition = screen;
        Pointer.PrimaryHeld = true;
        Frames(1);
        Pointer.PrimaryHeld = false;
        Frames(1);
    }

    /// <summary>The names of a canvas's active children, bottom first.</summary>
    public static List<string> ActiveChildren(Canvas? canvas)
    {
        var names = new List<string>();
        var t = canvas!.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            if (t.GetChild(i).SceneObject.ActiveSelf)
            {
                names.Add(t.GetChild(i).SceneObject.Name);
            }
        }

        return names;
    }

    public void Dispose() => Context.Dispose();
}

/// <summary>Reads the log of a test.</summary>
public readonly struct MemoryLogSinkView(Cogfield.Engine.Diagnostics.MemoryLogSink sink)
{
    public bool Has(Cogfield.Engine.Diagnostics.LogLevel level, string fragment) => sink.Contains(level, fragment);
}
