using System.Numerics;
using Zelvorin.Engine.Scene;

namespace Zelvorin.Game.effects;

/// <summary>
/// Wobbles the object's x and y scale on a sine wave of random speed, depth and phase, drawn anew each time it
/// is shown, so several copies side by side never pulse in step. Runs on real time: it keeps moving in a pause.
/// </summary>
public sealed class ScaleEaseInOut : Component
{
    /// <summary>Range (X min, Y max) of the wave's angular speed, radians per second.</summary>
    public Vector2 m_RandomAmplitude;

    /// <summary>Range (X min, Y max) of the wave's depth, in scale units.</summary>
    public Vector2 m_RandomMagnitude;

    /// <summary>Folds the wave's troughs up, so the object only ever grows past its scale.</summary>
    public bool m_onlyPositive;

    private float m_currentTime;
    private bool m_toInverse;
    private float m_Amplitude;
    private float m_Magnitude;
    private float m_NormalScale;
    private bool m_isInit;

    protected override void OnEnable()
    {
        if (!m_isInit)
        {
            m_NormalScale = Transform.LocalScale.X;
            m_isInit = true;
        }
        Transform.LocalScale = new Vector3(m_NormalScale, m_NormalScale, 1f);
        var random = Runtime.Random;
        m_currentTime = random.Range(-10f, 10f);
        m_toInverse = random.Range(0f, 100f) > 50f;
        m_Amplitude = random.Range(m_RandomAmplitude.X, m_RandomAmplitude.Y);
        m_Magnitude = random.Range(m_RandomMagnitude.X, m_RandomMagnitude.Y);
        Refresh();
    }

    protected override void Update()
    {
        m_currentTime += Runtime.Time.UnscaledDeltaTime * (m_toInverse ? -1f : 1f);
        Refresh();
    }

    private void Refresh()
    {
        var s = MathF.Sin(m_currentTime * m_Amplitude) * m_Magnitude;
        if (m_onlyPositive) s = MathF.Abs(s);
        Transform.LocalScale = new Vector3(m_NormalScale + s, m_NormalScale + s, 1f);
    }
}
