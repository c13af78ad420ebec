using System.Collections;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.Sequences;

namespace Zelvorin.Bench;

/// <summary>A component running an endless sequence that tints its renderer every half second, as game sequences do.</summary>
internal sealed class Pulse : Component
{
    private readonly WaitForSeconds _wait = new(0.5f);
    private MeshRenderer? _renderer;

    protected override void Awake() => _renderer = GameObject.GetComponent<MeshRenderer>();

    protected override void Start() => StartSequence("PulseSequence", PulseSequence());

    private IEnumerator PulseSequence()
    {
        var bright = false;
        while (true)
        {
            bright = !bright;
            _renderer!.Color = bright ? Color.White : Color.Black;
            yield return _wait;
            yield return null;
        }
    }
}
