using Cogfield.Engine.Hosting;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;

namespace Cogfield.Game.UI;

/// <summary>
/// Makes a held button press itself again and again (<see cref="HoldRepeat"/>'s rhythm). The click of the
/// release after repeats is swallowed, so a hold buys what it repeated and nothing more.
/// </summary>
public sealed class HoldToRepeat : Component
{
    private readonly HoldRepeat m_rhythm = new();
    private Button? m_button;
    private bool m_repeated;
    private bool m_inRepeat;

    /// <summary>Put on the button's own object; returns the one already there.</summary>
    public static HoldToRepeat On(Button button)
    {
        var hold = button.SceneObject.GetComponent<HoldToRepeat>() ?? button.SceneObject.AddComponent<HoldToRepeat>();
        hold.m_button = button;
        return hold;
    }

    /// <summary>
    /// Asked by the button's click listener: true once (the click is to be ignored) when the hold just released
    /// has already repeated.
    /// </summary>
    public bool SwallowClick()
    {
        if (m_inRepeat || !m_repeated)
        {
            return false;
        }

        m_repeated = false;
        return true;
    }

    protected override void OnUpdate()
    {
        var button = m_button;
        if (button == null || button.State != SelectionState.Pressed)
        {
            // The release's click, if there was one, came before this frame's update: nothing is left to swallow.
            m_repeated = false;
            m_rhythm.Release();
            return;
        }

        if (m_rhythm.Tick(Time.UnscaledDeltaTime))
        {
            m_inRepeat = true;
            button.Press();
            m_inRepeat = false;
            m_repeated = true;
        }
    }

    protected override void OnDisable()
    {
        m_rhythm.Release();
        m_repeated = false;
    }
}
