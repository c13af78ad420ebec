namespace Zelvorin.Game.content.audio;

/// <summary>Shape of one oscillator period. Square and saw are band-limited at their edges so high notes do not alias.</summary>
internal enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
}
