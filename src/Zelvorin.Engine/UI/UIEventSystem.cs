namespace Zelvorin.Engine.UI;

/// <summary>Routes the pointer to interface elements each frame. (Being written.)</summary>
public sealed class UIEventSystem
{
    internal void Process() { }
}
