using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;
using Zelvorin.Engine.Diagnostics;

namespace Zelvorin.Desktop.Hosting;

/// <summary>
/// A class's static fields are made the first time the class is used: a game over's waits, a control's vectors (each
/// struct kept in a static field lives in a box of its own). That first use tends to come in play, where it allocates.
/// Made for every class of the engine and the game as the session starts instead. Only classes whose statics the
/// runtime may make at any moment anyway are run (no static constructor of their own); a class that fails is logged
/// and left to its first use.
/// </summary>
internal static class StaticsWarmUp
{
    public static void Run(IEnumerable<Assembly> assemblies, GameLog log) =>
        Run(assemblies.SelectMany(FullOptimizationWarmUp.TypesOf), log);

    internal static void Run(IEnumerable<Type> types, GameLog log)
    {
        var started = Stopwatch.GetTimestamp();
        var run = 0;
        foreach (var type in types)
        {
            if (!MayStartEarly(type)) continue;
            try
            {
                RuntimeHelpers.RunClassConstructor(type.TypeHandle);
                run++;
            }
            catch (Exception e)
            {
                log.Info("Statics not made ahead of first use: " + type.FullName + " (" + (e.InnerException ?? e).Message + ")");
            }
        }
        log.Info("Classes with statics made ahead of first use: " + run + " in " +
                 Stopwatch.GetElapsedTime(started).TotalMilliseconds.ToString("F0") + " ms");
    }

    private static bool MayStartEarly(Type type) =>
        !type.ContainsGenericParameters && type.TypeInitializer != null &&
        type.Attributes.HasFlag(TypeAttributes.BeforeFieldInit);
}
