namespace Cogfield.Engine.Audio;

/// <summary>A loaded sound, known by its resource path; the backend holds the samples.</summary>
public sealed class AudioClip
{
    public AudioClip(string path, float length, object? handle = null)
    {
        Path = path;
        Length = length;
        Handle = handle;
    }

    public string Path { get; }

    /// <summary>Seconds; 0 when the backend cannot tell.</summary>
    public float Length { get; }

    /// <summary>The backend's own data for the clip.</summary>
    public object? Handle { get; }

    public override string ToString() => Path;
}
