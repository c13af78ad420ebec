using System.Numerics;
using Zelvorin.Engine.Rendering;

namespace Zelvorin.Game.bottleflip;

/// <summary>The development preview of a launch: the predicted flight drawn as 30 green segments.</summary>
public static class LaunchPath
{
    public const int Segments = 30;
    public static readonly Color PathColor = new(0f, 1f, 0f);

    /// <summary>
    /// Development aid: shows <paramref name="launch"/> from <paramref name="bottle"/> on <paramref name="line"/> while
    /// the developer tools are on, and hides the line otherwise (player builds draw nothing).
    /// </summary>
    public static void Preview(LineRenderer? line, BottleController? bottle, LaunchData launch, float gravity)
    {
        if (line == null) return;
        var shown = line.Runtime.Input.DeveloperKeys && bottle != null;
        line.Enabled = shown;
        if (shown) Draw(line, bottle!.Transform.Position, launch, gravity);
    }

    /// <summary>Fills <paramref name="line"/> with the points start + v·t + ½·(0, g, 0)·t² up to the launch's arrival.</summary>
    public static void Draw(LineRenderer line, Vector3 start, LaunchData launch, float gravity)
    {
        var pull = new Vector3(0f, gravity, 0f);
        line.Color = PathColor;
        line.SetPointCount(Segments + 1);
        line.SetPoint(0, start);
        for (var i = 1; i <= Segments; i++)
        {
            var t = launch.timeToTarget * i / Segments;
            line.SetPoint(i, start + launch.initialVelocity * t + 0.5f * pull * t * t);
        }
    }
}
