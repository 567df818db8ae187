namespace Cogfield.Engine.Animation;

/// <summary>Where an animator is: its state, how far through it (1 = one play), and one play's length in seconds.</summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, bool Loop)
{
    public bool IsName(string name) => Name == name;
}
