namespace Zelvorin.Engine.Scene;

/// <summary>
/// The framework makes a type's default equality comparer the first time a list of that type is searched (a list's
/// Remove as a component switches off, say): a small object, made at whichever first search comes in play. Made for
/// each of a new scene's component types, and their bases, as the scene is built instead.
/// </summary>
internal static class ComparerWarmUp
{
    public static void Run(IReadOnlyList<Component> components)
    {
        var made = new HashSet<Type>();
        for (var i = 0; i < components.Count; i++)
            for (var type = components[i].GetType(); type != null && type != typeof(object) && made.Add(type); type = type.BaseType)
                _ = typeof(EqualityComparer<>).MakeGenericType(type).GetProperty(nameof(EqualityComparer<object>.Default))!.GetValue(null);
    }
}
