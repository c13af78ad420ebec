namespace Zelvorin.Engine.Storage;

/// <summary>
/// The stored settings: ints, floats and strings by string key. A write is durable when it returns; a key holds
/// one value of one type, and a read of another type answers the default.
/// </summary>
public interface IKeyValueStore
{
    bool HasKey(string key);
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
}
