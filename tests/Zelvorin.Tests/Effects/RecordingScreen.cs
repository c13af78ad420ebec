using Zelvorin.Game.effects;
using Zelvorin.Game.framework;

namespace Zelvorin.Tests.Effects;

/// <summary>A screen controller that writes down the presses it receives, in order.</summary>
internal sealed class RecordingScreen : ZGameScene
{
    public List<(string Kind, ZButton Button)> Presses { get; } = new();

    public override void OnButtonUp(ZButton button) => Presses.Add(("up", button));

    public override void OnButtonDown(ZButton button) => Presses.Add(("down", button));
}
