using Zelvorin.Engine;

namespace Zelvorin.Game.autoplay;

/// <summary>
/// A built-in player. Before every frame the host lets it look at the scene, as a person watching the screen would,
/// and it answers with that frame's input only (<see cref="Zelvorin.Engine.Input.InputState.Feed"/>); it never calls
/// the game's operations. The host stops once it is <see cref="Finished"/>.
/// </summary>
public interface IAutoplayer
{
    /// <summary>Looks at the scene and feeds the input of the coming frame.</summary>
    void Feed(Runtime runtime);

    /// <summary>True once it has played every game it was asked to.</summary>
    bool Finished { get; }
}
