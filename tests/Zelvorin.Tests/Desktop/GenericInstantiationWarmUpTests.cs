/*
 * Checks how GenericInstantiationWarmUp finds collections over value types in the fields of given
 * types and runs them before first use. Fields declares both the collections that should be found
 * and those that should be left out. Key, Ranked and Touchy differ in whether they can be compared
 * or hashed, which decides what happens to their collections. The test first checks the list from
 * Found, then the log that Run leaves.
 */
using Zelvorin.Desktop.Hosting;
using Zelvorin.Engine.Diagnostics;

namespace Zelvorin.Tests.Desktop;

public class GenericInstantiationWarmUpTests
{
    /// <summary>
    /// Has equality but no ordering, so it works as a key while an array of it cannot be sorted by
    /// default.
    /// </summary>
    private readonly record struct Key(ulong A, ulong B);

    /// <summary>
    /// Can be compared, which is why Ranked[] is found and Key[] is not.
    /// </summary>
    private readonly record struct Ranked(int Order) : IComparable<Ranked>
    {
        public int CompareTo(Ranked other) => Order.CompareTo(other.Order);
    }

    /// <summary>
    /// Throws on hashing, so a set of it fails as soon as a value is added or looked up.
    /// </summary>
    private readonly struct Touchy : IEquatable<Touchy>
    {
        public bool Equals(Touchy other) => true;
        public override bool Equals(object? obj) => obj is Touchy;
        public override int GetHashCode() => throw new InvalidOperationException("no hash for a default value");
    }

    private sealed class Holder<T>
    {
        private readonly List<T> _open = new(); // closed only where it is used: nothing to run here
    }

    /// <summary>
    /// The fields are read only by their declared types; no instance of this class is made here.
    /// </summary>
    private sealed class Fields
    {
        private readonly HashSet<Key> _pairs = new();
        private readonly Dictionary<string, Key> _byName = new();
        private readonly Dictionary<Key, string> _named = new();
        private static readonly Dictionary<Key, string> OtherNamed = new(); // the same collection again
        private readonly List<Ranked> _ranked = new();
        private readonly Ranked[] _sorted = new Ranked[4];
        private readonly System.Collections.Concurrent.ConcurrentDictionary<float, string> _cache = new();
        private readonly Queue<Key> _waiting = new();
        private readonly Stack<Key> _undo = new();
        private readonly List<string> _names = new();      // over reference types only: the framework's images hold it
        private readonly int[] _counts = new int[4];        // primitives sort in the framework's own code
        private readonly Key[] _unsortable = new Key[4];
        private readonly HashSet<Touchy> _touchy = new();
    }

    private static GameLog Log(MemoryLogSink sink)
    {
        var log = new GameLog();
        log.Attach(sink);
        return log;
    }

    [Fact]
    public void Finds_each_collection_a_field_closes_over_a_value_type_once_and_runs_each_logging_the_one_that_fails()
    {
        // Both sides are sorted by full name, so the order of discovery is free. A type found
        // twice would still fail, as Dictionary<Key, string> would if both of its fields counted.
        var found = GenericInstantiationWarmUp.Found(new[] { typeof(Fields), typeof(Holder<>) }).Select(f => f.Collection).ToList();
        Assert.Equal(new[]
        {
            typeof(HashSet<Key>), typeof(Dictionary<string, Key>), typeof(Dictionary<Key, string>), typeof(List<Ranked>),
            typeof(Ranked[]), typeof(System.Collections.Concurrent.ConcurrentDictionary<float, string>), typeof(Queue<Key>),
            typeof(Stack<Key>), typeof(HashSet<Touchy>),
        }.OrderBy(t => t.FullName), found.OrderBy(t => t.FullName));

        var sink = new MemoryLogSink();
        GenericInstantiationWarmUp.Run(new[] { typeof(Fields) }, Log(sink));
        // The failure of one collection must not stop the others: it gets its own line, naming the
        // type and the exception's message.
        var notRun = Assert.Single(sink.Lines, line => line.Message.StartsWith("Not run ahead of first use", StringComparison.Ordinal));
        Assert.Contains("Touchy", notRun.Message, StringComparison.Ordinal);
        Assert.Contains("no hash for a default value", notRun.Message, StringComparison.Ordinal);
        // Nine collections are found and the one over Touchy fails, which leaves 8.
        Assert.Contains(sink.Lines, line => line.Message.StartsWith("Collections over value types run ahead of first use: 8 in ", StringComparison.Ordinal));
    }
}
