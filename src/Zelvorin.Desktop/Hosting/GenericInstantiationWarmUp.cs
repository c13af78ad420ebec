using System.Collections.Concurrent;
using System.Diagnostics;
using System.Reflection;
using Zelvorin.Engine.Diagnostics;

namespace Zelvorin.Desktop.Hosting;

/// <summary>
/// Runs, on a worker while the window opens, the framework's collections as the game and its libraries close them
/// over value types (a dictionary keyed by a struct, a list or a sorted array of structs, a cache keyed by a float),
/// on throw-away instances. The ahead-of-time images hold no such code (it belongs to neither the framework's images
/// nor ours), so each method would otherwise be compiled on the main thread the first time play reaches it: a landing,
/// a level's first store write, a sequence's first wait. The collections are found from the fields that declare them;
/// the common operations of each kind are run once, with their enumerators and the arguments' default comparers.
/// Code shared by all reference types is reached through <see cref="object"/>, so only the values' own types are used.
/// </summary>
internal static class GenericInstantiationWarmUp
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic |
                                          BindingFlags.Instance | BindingFlags.Static;

    // Past the length below which the framework sorts by insertion alone, so the partitioning is compiled too.
    private const int SortLength = 20;

    private static readonly Dictionary<Type, string> Exercises = new()
    {
        [typeof(List<>)] = nameof(ExerciseList),
        [typeof(HashSet<>)] = nameof(ExerciseSet),
        [typeof(Dictionary<,>)] = nameof(ExerciseDictionary),
        [typeof(ConcurrentDictionary<,>)] = nameof(ExerciseConcurrentDictionary),
        [typeof(Queue<>)] = nameof(ExerciseQueue),
        [typeof(Stack<>)] = nameof(ExerciseStack),
    };

    public static Task Start(IEnumerable<Assembly> assemblies, GameLog log) =>
        Task.Run(() => Run(assemblies.SelectMany(FullOptimizationWarmUp.TypesOf), log));

    /// <summary>Runs the collections the fields of <paramref name="types"/> declare; one that fails is logged and skipped.</summary>
    internal static void Run(IEnumerable<Type> types, GameLog log)
    {
        var started = Stopwatch.GetTimestamp();
        var run = 0;
        foreach (var (collection, exercise) in Found(types))
        {
            try
            {
                exercise.Invoke(null, null);
                run++;
            }
            catch (Exception e)
            {
                log.Info("Not run ahead of first use: " + collection + " (" + (e.InnerException ?? e).Message + ")");
            }
        }
        log.Info("Collections over value types run ahead of first use: " + run + " in " +
                 Stopwatch.GetElapsedTime(started).TotalMilliseconds.ToString("F0") + " ms");
    }

    /// <summary>Each collection over a value type that a field of <paramref name="types"/> declares (a sortable array
    /// of structs counts as one), with the exercise that runs it.</summary>
    internal static IReadOnlyList<(Type Collection, MethodInfo Exercise)> Found(IEnumerable<Type> types)
    {
        var found = new Dictionary<Type, MethodInfo>();
        foreach (var type in types)
        foreach (var field in type.GetFields(Declared))
        {
            var collection = field.FieldType;
            if (found.ContainsKey(collection) || ExerciseOf(collection) is not { } exercise) continue;
            found.Add(collection, exercise);
        }
        return found.Select(pair => (pair.Key, pair.Value)).ToList();
    }

    private static MethodInfo? ExerciseOf(Type type)
    {
        if (type.ContainsGenericParameters) return null;
        if (type.IsArray)
        {
            var element = type.GetElementType()!;
            return type.GetArrayRank() == 1 && IsSortable(element)
                ? Named(nameof(ExerciseSort)).MakeGenericMethod(element)
                : null;
        }
        if (!type.IsConstructedGenericType || !Exercises.TryGetValue(type.GetGenericTypeDefinition(), out var name)) return null;
        var arguments = type.GetGenericArguments();
        if (!arguments.Any(argument => argument.IsValueType)) return null; // the framework's images hold these
        return Named(name).MakeGenericMethod(arguments.Select(argument => argument.IsValueType ? argument : typeof(object)).ToArray());
    }

    private static MethodInfo Named(string name) =>
        typeof(GenericInstantiationWarmUp).GetMethod(name, BindingFlags.NonPublic | BindingFlags.Static)!;

    private static bool IsSortable(Type element) =>
        element.IsValueType && !element.IsPrimitive && !element.IsEnum && typeof(IComparable<>).MakeGenericType(element).IsAssignableFrom(element);

    private static T Sample<T>() => typeof(T).IsValueType ? default! : (T)new object();

    private static void ExerciseList<T>()
    {
        var item = Sample<T>();
        var list = new List<T>(4) { item, item };
        list[1] = list[0];
        list.Insert(0, item);
        _ = list.Contains(item) && list.IndexOf(item) >= 0 && list.Remove(item);
        foreach (var _ in list) { }
        _ = list.ToArray();
        list.RemoveAt(list.Count - 1);
        list.Clear();
        if (!IsSortable(typeof(T))) return;
        for (var i = 0; i < SortLength; i++) list.Add(item);
        list.Sort();
    }

    private static void ExerciseSort<T>() where T : IComparable<T>
    {
        var items = new T[SortLength];
        Array.Sort(items);
        Array.Sort(items, 0, SortLength);
        items.AsSpan().Sort();
    }

    private static void ExerciseSet<T>()
    {
        var item = Sample<T>();
        var set = new HashSet<T>(4) { item };
        _ = set.Contains(item);
        foreach (var _ in set) { }
        set.Remove(item);
        set.Add(item);
        set.Clear();
    }

    private static void ExerciseDictionary<TKey, TValue>() where TKey : notnull
    {
        var key = Sample<TKey>();
        var value = Sample<TValue>();
        var dictionary = new Dictionary<TKey, TValue>(4) { [key] = value };
        _ = dictionary.TryGetValue(key, out _) && dictionary.ContainsKey(key);
        _ = dictionary[key];
        foreach (var (k, v) in dictionary) _ = (k, v);
        foreach (var _ in dictionary.Keys) { }
        foreach (var _ in dictionary.Values) { }
        dictionary.Remove(key);
        dictionary.Add(key, value);
        dictionary.Remove(key, out _);
        dictionary.Clear();
    }

    private static void ExerciseConcurrentDictionary<TKey, TValue>() where TKey : notnull
    {
        var key = Sample<TKey>();
        var value = Sample<TValue>();
        var dictionary = new ConcurrentDictionary<TKey, TValue>();
        dictionary.GetOrAdd(key, static _ => Sample<TValue>());
        dictionary.GetOrAdd(key, value);
        _ = dictionary.TryGetValue(key, out _) && dictionary.ContainsKey(key);
        dictionary[key] = value;
        foreach (var _ in dictionary) { }
        dictionary.TryRemove(key, out _);
        dictionary.TryAdd(key, value);
        dictionary.Clear();
    }

    private static void ExerciseQueue<T>()
    {
        var queue = new Queue<T>(4);
        queue.Enqueue(Sample<T>());
        _ = queue.Peek();
        foreach (var _ in queue) { }
        _ = queue.Dequeue();
        queue.Enqueue(Sample<T>());
        _ = queue.TryDequeue(out _);
        queue.Clear();
    }

    private static void ExerciseStack<T>()
    {
        var stack = new Stack<T>(4);
        stack.Push(Sample<T>());
        _ = stack.Peek();
        foreach (var _ in stack) { }
        _ = stack.Pop();
        stack.Push(Sample<T>());
        _ = stack.TryPop(out _);
        stack.Clear();
    }
}
