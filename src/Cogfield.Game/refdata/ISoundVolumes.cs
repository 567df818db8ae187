namespace Cogfield.Game.RefData;

/// <summary>The volume controls of the sound service that the player's settings drive.</summary>
public interface ISoundVolumes
{
    /// <summary>Music volume <paramref name="vol"/>, or 0 when <paramref name="close"/>.</summary>
    void SetMusicVol(float vol, bool close);

    /// <summary>Effect volume <paramref name="vol"/>, or 0 when <paramref name="close"/>.</summary>
    void SetSoundVo(float vol, bool close);
}
