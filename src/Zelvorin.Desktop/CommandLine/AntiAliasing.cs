namespace Zelvorin.Desktop.CommandLine;

/// <summary>
/// How the window smooths edges: <see cref="Auto"/> picks by renderer (multisampling on a GPU, the post pass on a
/// software rasteriser, where multisampling doubles the frame's cost), or one of the others as asked.
/// </summary>
public enum AntiAliasing { Auto, Msaa, Fxaa, Off }
