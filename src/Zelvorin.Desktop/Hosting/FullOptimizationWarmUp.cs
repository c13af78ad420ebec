using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;
using Zelvorin.Engine.Diagnostics;

namespace Zelvorin.Desktop.Hosting;

/// <summary>
/// Compiles, on a worker while the window opens, the methods of the 3D physics library that are marked for full
/// optimisation. Ahead-of-time compilation leaves such methods to the JIT, which would otherwise compile them in the
/// frame of the first landing, several milliseconds each.
/// </summary>
internal static class FullOptimizationWarmUp
{
    public static Task Start(GameLog log) => Task.Run(() =>
    {
        var started = Stopwatch.GetTimestamp();
        var prepared = Prepare(TypesOf(typeof(Jitter2.World).Assembly), log);
        log.Info("Physics methods compiled ahead of first use: " + prepared + " in " +
                 Stopwatch.GetElapsedTime(started).TotalMilliseconds.ToString("F0") + " ms");
    });

    /// <summary>The types of <paramref name="assembly"/> that load.</summary>
    internal static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        try { return assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.OfType<Type>(); }
    }

    /// <summary>Compiles each method and constructor of <paramref name="types"/> marked for full optimisation that
    /// can be compiled without type arguments; answers how many. A method that cannot be compiled is logged and skipped.</summary>
    internal static int Prepare(IEnumerable<Type> types, GameLog log)
    {
        const BindingFlags declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic |
                                      BindingFlags.Instance | BindingFlags.Static;
        var prepared = 0;
        foreach (var type in types)
        {
            if (type.ContainsGenericParameters) continue;
            foreach (var method in type.GetMethods(declared).Cast<MethodBase>().Concat(type.GetConstructors(declared)))
            {
                if ((method.MethodImplementationFlags & MethodImplAttributes.AggressiveOptimization) == 0 ||
                    method.IsAbstract || method.ContainsGenericParameters) continue;
                try
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                    prepared++;
                }
                catch (Exception e)
                {
                    log.Info("Not compiled ahead of first use: " + type.Name + "." + method.Name + " (" + e.Message + ")");
                }
            }
        }
        return prepared;
    }
}
