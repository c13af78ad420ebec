using Zelvorin.Engine.Audio;
using Zelvorin.Engine.Diagnostics;
using Zelvorin.Engine.Storage;

namespace Zelvorin.Engine;

/// <summary>What a host hands a new runtime: the store, where the log goes, the seed, the sound device.</summary>
public sealed class RuntimeOptions
{
    public IKeyValueStore? Store { get; init; }
    public IReadOnlyList<ILogSink> LogSinks { get; init; } = Array.Empty<ILogSink>();
    /// <summary>Seeds the random draws (tests, --seed); unseeded when null.</summary>
    public int? Seed { get; init; }
    public IAudioBackend? AudioBackend { get; init; }
}
