using System.Numerics;
using Cogfield.Engine.Hosting;
using Cogfield.Engine.Scene;

namespace Cogfield.Game.UI;

/// <summary>A gentle breathing of its element that draws the eye (a floor the player can now afford to build).</summary>
public sealed class PulseEffect : Component
{
    public const float Amount = 0.05f;
    public const float Speed = 5f;

    private float m_time;

    public bool Playing { get; private set; }

    public void SetPlaying(bool playing)
    {
        Playing = playing;
        if (!playing)
        {
            m_time = 0f;
            Transform.LocalScale = Vector3.One;
        }
    }

    protected override void OnUpdate()
    {
        if (!Playing || !Motion.Bounces)
        {
            if (m_time != 0f)
            {
                m_time = 0f;
                Transform.LocalScale = Vector3.One;
            }

            return;
        }

        m_time += Time.UnscaledDeltaTime;
        Transform.LocalScale = new Vector3(1f + Amount * MathF.Sin(m_time * Speed));
    }
}
