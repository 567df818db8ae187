namespace Cogfield.Game.Foundation;

/// <summary>A plain singleton created on first use with its parameterless constructor.</summary>
public abstract class Singleton<T> : ISingleton
    where T : Singleton<T>, new()
{
    private static T? _instance;

    public static T Instance
    {
        get
        {
            if (_instance == null)
            {
                _instance = new T();
                SingletonRegistry.Remember(ResetInstance);
            }

            return _instance;
        }
    }

    /// <summary>True once the instance exists; reading it does not create one.</summary>
    public static bool HasInstance => _instance != null;

    /// <summary>Forgets the instance so that the next use builds a fresh one (tests, a new game process state).</summary>
    public static void ResetInstance() => _instance = null;
}
