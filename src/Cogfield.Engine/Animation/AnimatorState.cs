namespace Cogfield.Engine.Animation;

/// <summary>A named state of an animator playing one clip (or holding still without one) at a speed.</summary>
public sealed class AnimatorState(string name, AnimationClip? clip, float speed)
{
    public string Name { get; } = name;

    public AnimationClip? Clip { get; } = clip;

    public float Speed { get; set; } = speed;

    /// <summary>Seconds of one play of the state at speed 1.</summary>
    public float Length => Clip?.Length ?? 0f;

    public bool Loop => Clip?.Loop ?? false;
}
