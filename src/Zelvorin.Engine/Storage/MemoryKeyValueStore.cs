namespace Zelvorin.Engine.Storage;

/// <summary>A store that lives in memory only: for tests and for play when the disk store cannot open. Values are
/// kept unboxed, so a write in play allocates nothing.</summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private enum Kind : byte { Int, Float, Text }

    private readonly record struct Entry(Kind Kind, int Int, float Float, string? Text);

    private readonly Dictionary<string, Entry> _values = new();

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.Kind == Kind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v.Kind == Kind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.Kind == Kind.Text ? v.Text! : defaultValue;

    public void SetInt(string key, int value) => _values[key] = new Entry(Kind.Int, value, 0f, null);
    public void SetFloat(string key, float value) => _values[key] = new Entry(Kind.Float, 0, value, null);
    public void SetString(string key, string value) => _values[key] = new Entry(Kind.Text, 0, 0f, value);

    /// <summary>Runs the writes as they come: with nothing to make durable there is nothing to group.</summary>
    public void Batch(Action writes) => writes();
}
