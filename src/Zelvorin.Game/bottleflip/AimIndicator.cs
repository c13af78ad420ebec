using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;

namespace Zelvorin.Game.bottleflip;

/// <summary>A straight aim line from a point to a target, at the indicator's own depth.</summary>
public sealed class AimIndicator : Component
{
    /// <summary>Scene wiring: the two-point line.</summary>
    public LineRenderer? lr;

    public void UpdateAim(Vector3 curPos, Vector3 targetPos)
    {
        if (lr == null) return;
        var z = Transform.LocalPosition.Z;
        lr.Enabled = true;
        lr.SetPointCount(2);
        lr.SetPoint(0, new Vector3(curPos.X, curPos.Y, z));
        lr.SetPoint(1, new Vector3(targetPos.X, targetPos.Y, z));
    }

    public void TurnOff()
    {
        if (lr != null) lr.Enabled = false;
    }
}
