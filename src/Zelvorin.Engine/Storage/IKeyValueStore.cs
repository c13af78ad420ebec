namespace Zelvorin.Engine.Storage;

/// <summary>
/// The stored settings: ints, floats and strings by string key. A write is durable when it returns (a process killed
/// right after loses nothing; the disk store guards against power loss moments later); a key holds one value of one
/// type, and a read of another type answers the default.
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

    /// <summary>
    /// Stores every Set* call made inside <paramref name="writes"/> together: for game code whose values only make
    /// sense side by side, such as a purchase that charges coins, records the item as owned and chooses it.
    /// <para>When it returns, either all of the batch is on disk or none of it is; none only when the disk refuses,
    /// and then the values stay in memory for the session and are stored together with a later write. Reads inside
    /// the batch already see its writes. A batch inside a batch joins the outer one, which stores everything once
    /// it ends. If <paramref name="writes"/> throws, the exception reaches the caller and the disk store keeps
    /// nothing of the batch, in memory or on disk; the memory store keeps what was written before the throw.</para>
    /// </summary>
    void Batch(Action writes);
}
