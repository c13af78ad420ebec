namespace Zelvorin.Game.framework;

/// <summary>The pooled effect kinds <see cref="PooledObjects.GetObj"/> hands out.</summary>
public enum PoolObjType
{
    /// <summary>A food roll ("DumpaObj").</summary>
    DUMPA = 0,
    /// <summary>The burst of a speared roll ("RolloParticles"), restarted on each hand-out.</summary>
    DUMPA_PARTICLES = 1,
    /// <summary>A reaction text ("UIExpression"), shown under the expression parent.</summary>
    UI_EXPRESSION = 2,
    /// <summary>A splash ("WaterSplashEffect"), restarted on each hand-out.</summary>
    WATER_SPLASH = 3,
}
