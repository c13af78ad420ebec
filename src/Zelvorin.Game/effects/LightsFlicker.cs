using System.Collections;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.Sequences;
using Zelvorin.Engine.UI;

namespace Zelvorin.Game.effects;

/// <summary>
/// The ring of lights around the random-unlock screen. While the draw flickers, three adjacent lights chase
/// round the ring one step per tick of the draw (so they slow down with it); at the reveal even and odd
/// lights swap every 0.1 s. The chase and the blink are sequences by name: starting one stops the other.
/// </summary>
public sealed class LightsFlicker : Component
{
    private const string ChaseSequence = "LightsChase";
    private const string BlinkSequence = "LightsBlink";
    private const float BlinkSeconds = 0.1f;

    // The draw's first tick interval: where the chase steps when no draw tells it otherwise.
    private const float DefaultTickSeconds = 0.1f;

    /// <summary>The lights in ring order.</summary>
    public List<UIImage> objLights = new();

    public Color NormalColor = new(0.35f, 0.3f, 0.45f);
    public Color HighlightColor = new(1f, 0.9f, 0.3f);
    public Color HighlightColor2 = new(1f, 0.75f, 0.25f);
    public Color HighlightColor3 = new(1f, 0.6f, 0.2f);

    /// <summary>
    /// Seconds until the draw's next tick (its current interval), read anew before every chase step. The unlock
    /// screen points it at its draw; unset, the chase steps every 0.1 s.
    /// </summary>
    public Func<float>? TickInterval;

    public int currentLightCount;
    public int currentLightCount2;
    public int currentLightCount3;
    public bool isLooping;
    public int switchIdx;

    private readonly WaitForSeconds _blinkWait = new(BlinkSeconds);

    /// <summary>0 starts the chase (while the draw flickers); anything else starts the blink (the reveal).</summary>
    public void StartAnimating(int animType)
    {
        if (objLights.Count == 0)
        {
            Runtime.Log.Warning("LightsFlicker '" + Name + "' has no lights to animate");
            return;
        }
        if (animType == 0)
        {
            currentLightCount = 0;
            currentLightCount2 = 1;
            currentLightCount3 = 2;
            isLooping = true;
            StopSequence(BlinkSequence);
            StartSequence(ChaseSequence, Chase());
        }
        else
        {
            switchIdx = 0;
            StopSequence(ChaseSequence);
            StartSequence(BlinkSequence, Blink());
        }
    }

    /// <summary>Lets the chase end after its current wait (it paints that last step).</summary>
    public void StopAnimating() => isLooping = false;

    private IEnumerator Chase()
    {
        while (isLooping)
        {
            // Counted here rather than with a wait object, whose length is fixed, so a step allocates nothing.
            var left = TickInterval?.Invoke() ?? DefaultTickSeconds;
            // At least one frame a step: an interval of zero would otherwise spin this loop for ever within a frame.
            do
            {
                yield return null;
                left -= Runtime.Time.DeltaTime;
            } while (left > 1e-6f);
            var count = objLights.Count;
            if (count == 0) yield break;
            PaintAll(NormalColor);
            currentLightCount = (currentLightCount + 1) % count;
            currentLightCount2 = (currentLightCount2 + 1) % count;
            currentLightCount3 = (currentLightCount3 + 1) % count;
            Paint(currentLightCount, HighlightColor);
            Paint(currentLightCount2, HighlightColor2);
            Paint(currentLightCount3, HighlightColor3);
        }
    }

    private IEnumerator Blink()
    {
        while (true)
        {
            yield return _blinkWait;
            switchIdx++;
            var oddTurn = (switchIdx & 1) == 1;
            for (var i = 0; i < objLights.Count; i++)
            {
                var even = (i & 1) == 0;
                Paint(i, even == oddTurn ? HighlightColor : NormalColor);
            }
        }
    }

    private void PaintAll(Color color)
    {
        for (var i = 0; i < objLights.Count; i++) Paint(i, color);
    }

    private void Paint(int index, Color color)
    {
        var light = objLights[index];
        if (light != null) light.Color = color;
    }
}
