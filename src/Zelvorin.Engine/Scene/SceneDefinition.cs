namespace Zelvorin.Engine.Scene;

/// <summary>A scene by build index: its name and the code that creates its objects.</summary>
public sealed record SceneDefinition(int BuildIndex, string Name, Action<Scene> Build);
