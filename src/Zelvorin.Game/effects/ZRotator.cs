using System.Numerics;
using Zelvorin.Engine.Scene;

namespace Zelvorin.Game.effects;

/// <summary>Spins the object steadily: its local Euler angles grow by <see cref="m_rotateVector"/> every second.</summary>
public sealed class ZRotator : Component
{
    /// <summary>Degrees per second about the local x, y and z axes.</summary>
    public Vector3 m_rotateVector;

    // The angles are kept here rather than read back from the rotation, which would fold them into [0, 360)
    // and flip axes past 90° of pitch.
    private Vector3 _angles;
    private Quaternion _written;
    private bool _hasWritten;

    protected override void Update()
    {
        var rotation = Transform.LocalRotation;
        if (!_hasWritten || rotation != _written) _angles = Transform.LocalEulerAngles;
        _angles += m_rotateVector * Runtime.Time.DeltaTime;
        Transform.LocalEulerAngles = _angles;
        _written = Transform.LocalRotation;
        _hasWritten = true;
    }
}
