/*
 * Drives recorded mouse and key events through the input source, the UI system and a headless
 * host, then checks which buttons were clicked and which keys went down. A test records events
 * before running a frame, as if they had all arrived within one, and then runs several frames for
 * them to play out. The canvas, event system and input state are static, so the constructor and
 * Dispose both reset them.
 */
using System.Numerics;
using Cogfield.Engine.Hosting;
using Cogfield.Engine.Input;
using Cogfield.Engine.Raylib.Input;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using InputState = Cogfield.Engine.Input.Input;

namespace Cogfield.Desktop.Tests;

/// <summary>
/// The desktop input source fed as the window library's callbacks feed it; only the polled part (which needs
/// a window) is stood in for, with the button released and the pointer where the events left it.
/// </summary>
public sealed class RaylibInputSourceTests : IDisposable
{
    private const int Press = 1;
    private const int Release = 0;
    /// <summary>
    /// The centre of the 540 by 960 screen reported below, where the "middle" button lies.
    /// </summary>
    private static readonly Vector2 Middle = new(270, 480);

    private readonly HeadlessHost _host;
    private readonly RaylibInputSource _source;
    private readonly List<string> _clicks = [];
    /// <summary>
    /// Read afresh by the polling callback. A test whose events end elsewhere must set it to that
    /// place, or the polled position would contradict the events.
    /// </summary>
    private Vector2 _polledPointer = Middle;

    public RaylibInputSourceTests()
    {
        // Statics are cleared before anything is built, so canvases or input left by an earlier
        // test cannot reach this one.
        Canvas.ClearAll();
        EventSystem.Current = new EventSystem();
        InputState.Reset();
        TextMeasure.Current = new ApproximateTextMeasurer();
        _host = new HeadlessHost(1f / 60f);
        _source = new RaylibInputSource(snapshot =>
        {
            snapshot.PointerPosition = _polledPointer;
            // Polling reports the button as up throughout, so a click can only come from the
            // recorded events.
            snapshot.PrimaryHeld = false;
            snapshot.ScreenSize = new Vector2(540, 960);
        });
        UISystem.Install(_host, _source);
        var canvas = SceneObject.Create<RectTransform>("Canvas", null).AddComponent<Canvas>();
        Canvas.Resort();
        AddButton(canvas, "upper", new Vector2(0, 300));
        AddButton(canvas, "middle", Vector2.Zero);
        // Runs one frame with the buttons in place before a test records its first event.
        _host.RunFrame();
    }

    public void Dispose()
    {
        // The scene goes first, while the statics its objects may use are still there.
        _host.Scene.DestroyAll();
        Canvas.ClearAll();
        EventSystem.Current = new EventSystem();
        InputState.Reset();
    }

    [Fact]
    public void A_press_and_release_within_one_frame_is_one_click()
    {
        _source.Recorder.CursorMoved(Middle.X, Middle.Y);
        _source.Recorder.MouseButton(0, Press);
        _source.Recorder.MouseButton(0, Release);

        _host.RunFrames(3);

        Assert.Equal(["middle"], _clicks);
        // An empty queue shows that the press and release were both used up, with nothing left to
        // act in a later frame.
        Assert.Equal(0, InputState.PendingEvents);
    }

    [Fact]
    public void Two_quick_clicks_within_one_frame_are_two_clicks()
    {
        _source.Recorder.CursorMoved(Middle.X, Middle.Y);
        for (int i = 0; i < 2; i++)
        {
            _source.Recorder.MouseButton(0, Press);
            _source.Recorder.MouseButton(0, Release);
        }

        // Twice the frames of the single click, since queued events are spread over frames and not
        // merged.
        _host.RunFrames(6);

        Assert.Equal(["middle", "middle"], _clicks);
    }

    [Fact]
    public void Clicks_on_two_buttons_within_one_frame_reach_each_in_order_where_they_were_pressed()
    {
        // Screen y grows downward, so subtracting 150 points above the middle, into the button
        // anchored 300 canvas units up.
        var upper = Middle - new Vector2(0, 150);
        _source.Recorder.CursorMoved(upper.X, upper.Y);
        _source.Recorder.MouseButton(0, Press);
        _source.Recorder.MouseButton(0, Release);
        _source.Recorder.CursorMoved(Middle.X, Middle.Y);
        _source.Recorder.MouseButton(0, Press);
        _source.Recorder.MouseButton(0, Release);
        // The pointer ends away from both buttons in the same batch. Each click must therefore use
        // the position at its own press, not the last one known.
        _source.Recorder.CursorMoved(500, 900);
        _polledPointer = new Vector2(500, 900);

        _host.RunFrames(6);

        Assert.Equal(["upper", "middle"], _clicks);
        Assert.Equal(new Vector2(500, 900), InputState.MousePosition);
    }

    [Fact]
    public void Keys_tapped_within_one_frame_go_down_one_frame_each_in_order_and_the_question_mark_is_a_key_of_its_own()
    {
        _source.Recorder.Key((int)Raylib_cs.KeyboardKey.C, Press);
        _source.Recorder.Key((int)Raylib_cs.KeyboardKey.C, Release);
        // The question mark is recorded as a character, with no press or release, and still has to
        // act as a key going down.
        _source.Recorder.Character('?');
        var downs = new List<string>();

        for (int i = 0; i < 3; i++)
        {
            _host.RunFrame();
            // Gives one label per frame. C goes down in the first, the question mark waits for the
            // second, and the third is empty, so neither repeats.
            downs.Add((InputState.GetKeyDown(KeyCode.C) ? "C" : "") + (InputState.GetKeyDown(KeyCode.Question) ? "?" : ""));
        }

        Assert.Equal(["C", "?", ""], downs);
    }

    [Theory]
    [InlineData(Raylib_cs.KeyboardKey.F1, KeyCode.F1)]
    [InlineData(Raylib_cs.KeyboardKey.F3, KeyCode.F3)]
    [InlineData(Raylib_cs.KeyboardKey.F11, KeyCode.F11)]
    public void A_function_key_tapped_within_one_frame_goes_down_for_one_frame(Raylib_cs.KeyboardKey key, KeyCode code)
    {
        _source.Recorder.Key((int)key, Press);
        _source.Recorder.Key((int)key, Release);
        var downs = new List<bool>();

        for (int i = 0; i < 3; i++)
        {
            _host.RunFrame();
            downs.Add(InputState.GetKeyDown(code));
        }

        // Down is reported in the first frame only, although press and release were both recorded
        // before it.
        Assert.Equal([true, false, false], downs);
    }

    /// <summary>
    /// Adds a 300 by 200 button whose listener appends its name to _clicks, so that list shows both
    /// which buttons were hit and in what order.
    /// </summary>
    private void AddButton(Canvas canvas, string name, Vector2 position)
    {
        var obj = SceneObject.Create<RectTransform>(name, canvas.Transform);
        var rt = (RectTransform)obj.Transform;
        rt.AnchoredPosition = position;
        rt.SizeDelta = new Vector2(300, 200);
        obj.AddComponent<Image>();
        obj.AddComponent<Button>().OnClick.AddListener(() => _clicks.Add(name));
    }
}
