namespace Zelvorin.Desktop.CommandLine;

/// <summary>The game mode picked on the command line.</summary>
public enum PlayMode { Bottle, Fork }
