using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Resources;
using Zelvorin.Game.content.art;

namespace Zelvorin.Game.content.bottleflip;

/// <summary>The house's last platform: a gold podium with a white ring and a chequered flag on a pole, unmistakably the finish.</summary>
public static class GoalModel
{
    public static ObjectTemplate Create(Picture flag) => new(PieceNames.Goal, scene =>
    {
        var root = PlatformFrame.Root(scene, PieceNames.Goal);
        const float t = 0.3f;
        ModelKit.Part(root, "Top", Mesh.Cylinder, PlatformFrame.TopCentre(t), new Vector3(1.45f, t, 1.45f), Palette.Sun, ModelKit.AxisAlongZ);
        ModelKit.Collider(root, PlatformFrame.TopCentre(t), PlatformFrame.TopSize(t));
        ModelKit.Part(root, "Ring", Mesh.Cylinder, new Vector3(0f, PlatformFrame.TopCentreY, -t - 0.06f), new Vector3(1.6f, 0.12f, 1.6f), Palette.White,
            ModelKit.AxisAlongZ);
        ModelKit.Part(root, "Base", Mesh.Cylinder, new Vector3(0f, PlatformFrame.TopCentreY, -t - 0.3f), new Vector3(1.2f, 0.36f, 1.2f), Palette.Orange,
            ModelKit.AxisAlongZ);

        // The pole stands at the back corner, clear of the bottle and of the letter behind it.
        var pole = new Vector3(0.48f, -0.3f, 0f);
        ModelKit.Part(root, "Pole", Mesh.Cylinder, pole + new Vector3(0f, 0f, 0.85f), new Vector3(0.07f, 1.7f, 0.07f), Palette.Steel, ModelKit.AxisAlongZ);
        ModelKit.Part(root, "Knob", Mesh.Sphere, pole + new Vector3(0f, 0f, 1.72f), new Vector3(0.14f), Palette.Sun);
        var cloth = ModelKit.Box(root, "Flag", pole + new Vector3(0.3f, 0f, 1.42f), new Vector3(0.56f, 0.03f, 0.4f), Color.White);
        cloth.GetComponent<MeshRenderer>()!.Texture = flag;
        return root;
    });
}
