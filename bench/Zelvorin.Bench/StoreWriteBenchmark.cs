using BenchmarkDotNet.Attributes;
using Zelvorin.Engine.Diagnostics;
using Zelvorin.Engine.Storage;

namespace Zelvorin.Bench;

/// <summary>The cost of one durable write to the settings store on disk (a coin balance change).</summary>
[MemoryDiagnoser]
public class StoreWriteBenchmark
{
    private string _folder = "";
    private SqliteKeyValueStore _store = null!;
    private int _coins;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "zelvorin-bench-" + Guid.NewGuid().ToString("N"));
        _store = new SqliteKeyValueStore(Path.Combine(_folder, "settings.db"), new GameLog());
    }

    [Benchmark]
    public void StoreWrite() => _store.SetInt("TotalCount", ++_coins);

    [GlobalCleanup]
    public void Cleanup()
    {
        _store.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
