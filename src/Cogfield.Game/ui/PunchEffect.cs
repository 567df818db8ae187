/*
 * Scales the element up to 1.14 and back to 1 in two chained tweens of 0.08 seconds each on
 * unscaled time, and does nothing while Motion.Bounces is off.
 */
using System.Numerics;
using Cogfield.Engine.Scene;
using Cogfield.Engine.Tweens;

namespace Cogfield.Game.UI;

/// <summary>A short bounce of its element that says "that worked" (a collect, an upgrade).</summary>
public sealed class PunchEffect : Component
{
    public const float Size = 1.14f;
    public const float HalfTime = 0.08f;

    private Action? m_back;

    public bool IsPlaying { get; private set; }

    public void Play()
    {
        if (!Motion.Bounces)
        {
            return;
        }

        // Clears this transform's running tweens first, so a repeated call does not leave two
        // driving its scale.
        Tweens.Kill(Transform);
        IsPlaying = true;
        m_back ??= Back;
        Tweens.Scale(Transform, new Vector3(Size), HalfTime).SetUnscaled().OnComplete(m_back);
    }

    private void Back() =>
        Tweens.Scale(Transform, Vector3.One, HalfTime).SetUnscaled().OnComplete(() => IsPlaying = false);
}
