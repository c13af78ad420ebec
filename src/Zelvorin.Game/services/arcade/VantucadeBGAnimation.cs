using System.Numerics;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.UI;

namespace Zelvorin.Game.services.arcade;

/// <summary>Scrolls the arcade's background pattern: its texture offset moves at <see cref="scrollingSpeed"/> along
/// <see cref="direction"/> while it shows, and the pattern repeats at its own size whatever the window.</summary>
public sealed class VantucadeBGAnimation : Component
{
    public UIImage? m_ImageComponent;
    /// <summary>Pictures per second along <see cref="direction"/>.</summary>
    public float scrollingSpeed = 2f;
    public Vector2 direction;
    /// <summary>Scene setting: the size of one repeat of the pattern, reference units.</summary>
    public float m_TileSize = 256f;

    protected override void Start()
    {
        if (m_ImageComponent != null) m_ImageComponent.TextureOffset = Vector2.Zero;
    }

    protected override void Update()
    {
        if (m_ImageComponent == null) return;
        m_ImageComponent.TextureOffset += scrollingSpeed * direction * Runtime.Time.DeltaTime;
        var rect = m_ImageComponent.Rect;
        if (m_TileSize > 0f) m_ImageComponent.TextureTiling = new Vector2(rect.Width / m_TileSize, rect.Height / m_TileSize);
    }
}
