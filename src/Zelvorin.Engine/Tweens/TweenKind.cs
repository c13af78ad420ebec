namespace Zelvorin.Engine.Tweens;

/// <summary>What a tween drives; decides which start value is read and where each step is written.</summary>
internal enum TweenKind
{
    Position,
    LocalPosition,
    PositionX,
    PositionY,
    PositionZ,
    LocalPositionX,
    LocalPositionY,
    LocalPositionZ,
    RotationTo,
    RotationBy,
    RotationAround,
    LocalScale,
    Alpha,
    Color,
    Value,
    Call,
}
