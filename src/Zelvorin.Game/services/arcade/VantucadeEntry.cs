namespace Zelvorin.Game.services.arcade;

/// <summary>One game as the list gives it, before the installed check.</summary>
public readonly record struct VantucadeEntry(string BundleId, string AppId, string GameName, int Tag);
