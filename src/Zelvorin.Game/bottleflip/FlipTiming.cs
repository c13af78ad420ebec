namespace Zelvorin.Game.bottleflip;

/// <summary>
/// The arithmetic of a held flip: while held the bottle turns at <see cref="AHoldAndRelease.HeldSpin"/>, once let go at
/// <see cref="AHoldAndRelease.ReleasedSpin"/>, so the turn it will have made when it comes down follows from the turn
/// so far and the time left. Letting go when that reaches a whole turn brings it down upright. The tutorial's hint and
/// the built-in player both judge the release by it.
/// </summary>
public static class FlipTiming
{
    public const float FullTurn = 2f * MathF.PI;

    /// <summary>How fast the turn at the landing grows while the hold goes on, radians per second held.</summary>
    public const float GainPerHeldSecond = AHoldAndRelease.HeldSpin - AHoldAndRelease.ReleasedSpin;

    /// <summary>Seconds until a body at height <paramref name="y"/> rising at <paramref name="vy"/> falls back to
    /// <paramref name="targetY"/> under <paramref name="gravityY"/> (negative); 0 when it is there or cannot reach it.</summary>
    public static float SecondsToHeight(float y, float vy, float targetY, float gravityY)
    {
        var g = -gravityY;
        if (g <= 0f) return 0f;
        var reach = vy * vy + 2f * g * (y - targetY);
        if (reach <= 0f) return 0f;
        return MathF.Max((vy + MathF.Sqrt(reach)) / g, 0f);
    }

    /// <summary>The turn made by the landing if the hold ends now.</summary>
    public static float TurnAtLanding(float turnSoFar, float secondsLeft) =>
        MathF.Abs(turnSoFar) + AHoldAndRelease.ReleasedSpin * MathF.Max(secondsLeft, 0f);

    /// <summary>The whole turn to aim for, from the turn the landing would see at the start of the hold: the next
    /// one up, and at least one.</summary>
    public static float TargetTurn(float turnAtLandingWhenHeld) =>
        MathF.Max(1f, MathF.Ceiling(turnAtLandingWhenHeld / FullTurn)) * FullTurn;

    /// <summary>Whether to let go now to come down at <paramref name="target"/>, for a hand that lets go
    /// <paramref name="leadSeconds"/> after it decides.</summary>
    public static bool LetGoNow(float turnSoFar, float secondsLeft, float target, float leadSeconds = 0f) =>
        TurnAtLanding(turnSoFar, secondsLeft) + GainPerHeldSecond * MathF.Min(leadSeconds, MathF.Max(secondsLeft, 0f)) >= target;
}
