/*
 * Collects tweens through HostSequence, which hands the same tween back so the call can wrap its
 * creation, until StopAll kills those still active and empties the list.
 */
using Cogfield.Engine.Tweens;

namespace Cogfield.Game.Scene;

/// <summary>The tweens one view started, so the view can kill them all when it is cleared.</summary>
public sealed class TweenHelper
{
    private readonly List<Tween> _tweens = [];

    public int ActiveCount
    {
        get
        {
            int count = 0;
            foreach (var tween in _tweens)
            {
                if (tween.IsActive)
                {
                    count++;
                }
            }

            return count;
        }
    }

    public T HostSequence<T>(T tween)
        where T : Tween
    {
        // Finished tweens are dropped here, on the next add, so the list does not grow over a long
        // life; ActiveCount must therefore still test IsActive.
        _tweens.RemoveAll(static t => !t.IsActive);
        _tweens.Add(tween);
        return tween;
    }

    public void StopAll()
    {
        foreach (var tween in _tweens)
        {
            if (tween.IsActive)
            {
                tween.Kill();
            }
        }

        _tweens.Clear();
    }
}
