/*
 * Checks the letter display through one round of collecting: letters are registered with
 * AddLetter, each LevelUp fills the next slot and hides the matching letter, and Reset empties the
 * display. The slots animate over time, so frames must run between collecting and checking.
 */
using Zelvorin.Engine.Scene;
using Zelvorin.Game.bottleflip;
using Zelvorin.Game.content.bottleflip;
using Zelvorin.Tests.Fakes;

namespace Zelvorin.Tests.BottleFlip;

public sealed class CoinManagerUITests : IDisposable
{
    private readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Collecting_fills_the_slots_in_order_and_hides_the_registered_letters_and_reset_empties_them()
    {
        var canvas = _world.Runtime.Scene.CreateObject("Canvas");
        var display = LetterDisplay.Build(canvas, camera: null);
        var letters = new List<SceneObject>();
        for (var i = 0; i < 4; i++)
        {
            letters.Add(_world.Runtime.Scene.CreateObject("Letter" + i));
            display.AddLetter(letters[i]);
        }

        // Three of the four letters, so the last slot and the last letter show that nothing beyond
        // the count changes.
        for (var i = 0; i < 3; i++) display.LevelUp();
        // The slot pops: it is at full scale after 12 frames and has settled at 0.8 after 24.
        _world.Frames(12);
        Assert.Equal(1f, display.listOfLetters[0].Transform.LocalScale.X, 3);
        _world.Frames(12);

        Assert.Equal(new[] { false, false, false, true }, letters.Select(l => l.ActiveSelf));
        Assert.Equal(new[] { true, true, true, false }, display.listOfLetters.Select(l => l.GameObject.ActiveSelf));
        Assert.Equal(3, display.listOfContainers.Count(c => c.Sprite == display.activatedSprite));
        Assert.Equal(0.8f, display.listOfLetters[0].Transform.LocalScale.X, 3);

        display.Reset();

        Assert.Equal(0, display.coinCount);
        Assert.Empty(display.LetterCollection);
        Assert.All(display.listOfLetters, l => Assert.False(l.GameObject.ActiveSelf));
        Assert.All(display.listOfContainers, c => Assert.Same(display.deactivatedSprite, c.Sprite));
    }
}
