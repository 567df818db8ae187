namespace Cogfield.Game.Foundation;

/// <summary>Remembers every singleton made so that a new game state (a test, a simulated restart) can forget them all.</summary>
public static class SingletonRegistry
{
    private static readonly List<Action> s_resets = [];

    /// <summary>Forgets every singleton instance; the next use of each builds a fresh one.</summary>
    public static void ResetAll()
    {
        foreach (var reset in s_resets.ToArray())
        {
            reset();
        }
    }

    internal static void Remember(Action reset)
    {
        if (!s_resets.Contains(reset))
        {
            s_resets.Add(reset);
        }
    }
}
