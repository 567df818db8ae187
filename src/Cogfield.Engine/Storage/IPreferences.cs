namespace Cogfield.Engine.Storage;

/// <summary>
/// The key-value preferences store: 32-bit integers, 32-bit floats and strings under string keys,
/// kept between runs. A value stored with one kind and read with another gives the default.
/// </summary>
public interface IPreferences
{
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    float GetFloat(string key, float defaultValue = 0f);

    void SetFloat(string key, float value);

    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    /// <summary>The same for text formatted into a buffer: a string is made only when it differs from the stored one.</summary>
    void SetString(string key, ReadOnlySpan<char> value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Writes everything to durable storage now.</summary>
    void Save();

    /// <summary>Writes only if something changed since the last write; called once per frame.</summary>
    void FlushIfChanged();
}
