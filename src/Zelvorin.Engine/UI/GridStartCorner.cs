namespace Zelvorin.Engine.UI;

/// <summary>The corner a grid places its first cell in; rows then fill away from it.</summary>
public enum GridStartCorner
{
    UpperLeft,
    UpperRight,
    LowerLeft,
    LowerRight,
}
