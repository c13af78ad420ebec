using Zelvorin.Engine.Resources;

namespace Zelvorin.Game.framework;

/// <summary>A pool the scene lists: its id and the template it copies.</summary>
public sealed record PoolObj(string ObjID, ObjectTemplate ObjToPool);
