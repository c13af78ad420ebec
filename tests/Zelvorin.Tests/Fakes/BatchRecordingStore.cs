using Zelvorin.Engine.Storage;

namespace Zelvorin.Tests.Fakes;

/// <summary>A memory store that notes which keys each outermost batch wrote, and which were written alone.</summary>
public sealed class BatchRecordingStore : IKeyValueStore
{
    private readonly MemoryKeyValueStore _values = new();
    private HashSet<string>? _open;
    private int _depth;

    /// <summary>The keys of each finished outermost batch, in order.</summary>
    public List<HashSet<string>> Batches { get; } = new();

    public bool HasKey(string key) => _values.HasKey(key);
    public int GetInt(string key, int defaultValue = 0) => _values.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => _values.GetFloat(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => _values.GetString(key, defaultValue);

    public void SetInt(string key, int value)
    {
        _open?.Add(key);
        _values.SetInt(key, value);
    }

    public void SetFloat(string key, float value)
    {
        _open?.Add(key);
        _values.SetFloat(key, value);
    }

    public void SetString(string key, string value)
    {
        _open?.Add(key);
        _values.SetString(key, value);
    }

    public void Batch(Action writes)
    {
        if (_depth++ == 0) _open = new HashSet<string>();
        try
        {
            writes();
        }
        finally
        {
            if (--_depth == 0)
            {
                Batches.Add(_open!);
                _open = null;
            }
        }
    }

    /// <summary>The batch that wrote <paramref name="key"/> last, or null when it was written on its own.</summary>
    public HashSet<string>? BatchOf(string key) => Batches.LastOrDefault(b => b.Contains(key));
}
