using Cogfield.Engine;
using Cogfield.Engine.Storage;

namespace Cogfield.Game.Foundation;

/// <summary>
/// Makes the save request every few seconds of play, so the values that wait for it (coin pools, achievement
/// progress, boost stamps) are never more than that behind when the process is killed. A store held in
/// memory only has nothing to lose to a kill, so it is left alone (and the frame stays free of allocations).
/// </summary>
public sealed class AutoSave
{
    /// <summary>Seconds of real time between two save requests.</summary>
    public const float IntervalSeconds = 5f;

    private float _elapsed;

    /// <summary>Counts <paramref name="unscaledDeltaTime"/>; true on the frames that sent the save request.</summary>
    public bool Update(float unscaledDeltaTime, Action save)
    {
        if (Platform.Prefs is not ISaveStatus)
        {
            return false;
        }

        _elapsed += unscaledDeltaTime;
        if (_elapsed < IntervalSeconds)
        {
            return false;
        }

        _elapsed = 0f;
        save();
        return true;
    }
}
