using Zelvorin.Game.framework;

namespace Zelvorin.Game.forkstab;

/// <summary>
/// Speed and height draws by difficulty letter: "E" easy, "M" medium, "H" hard; any other letter draws over the
/// whole speed range. The fork keeps its own height order, so play does not consult this.
/// </summary>
public sealed class KobiTuningMgr : ZSingleton<KobiTuningMgr>
{
    public float GetSpeed(string p_diff) => p_diff switch
    {
        "E" => Draw(0.5f, 0.7f),
        "M" => Draw(0.35f, 0.5f),
        "H" => Draw(0.2f, 0.35f),
        _ => Draw(0.2f, 0.7f),
    };

    public float Height(string p_diff) => p_diff switch
    {
        "E" => Draw(0f, 1.5f),
        "M" => Draw(2f, 3.5f),
        "H" => Draw(4f, 5f),
        _ => Draw(0.2f, 0.7f),
    };

    private float Draw(float a, float b) => Runtime.Random.Range(a, b);
}
