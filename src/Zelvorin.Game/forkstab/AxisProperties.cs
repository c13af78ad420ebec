namespace Zelvorin.Game.forkstab;

/// <summary>Motion of the fork along one axis: it sways while <see cref="speed"/> is above 0, and
/// <see cref="originalSpeed"/> is what a successful thrust restores.</summary>
public sealed class AxisProperties
{
    public float speed;
    public float originalSpeed;
}
