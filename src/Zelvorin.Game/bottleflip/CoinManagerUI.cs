using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.Tweens;
using Zelvorin.Engine.UI;
using Zelvorin.Game.framework;

namespace Zelvorin.Game.bottleflip;

/// <summary>
/// The on-screen row of letter slots that fills as the bottle lands on lettered platforms in the current level.
/// The house generator registers the world letters in visiting order; each collection hides the next of them and
/// fills the next slot.
/// </summary>
public sealed class CoinManagerUI : ZSingleton<CoinManagerUI>
{
    public static readonly Vector3 LetterPopFrom = new(0.8f);
    public static readonly Vector3 LetterPopTo = Vector3.One;
    public const float LetterPopSeconds = 0.2f;

    /// <summary>Scene data: the slots, one per letter.</summary>
    public List<UIImage> listOfContainers = new();
    /// <summary>Scene data: the letter picture inside each slot, hidden until collected.</summary>
    public List<UIImage> listOfLetters = new();
    /// <summary>The letters standing in the current house, in the order they were registered.</summary>
    public List<SceneObject> LetterCollection = new();
    /// <summary>Where the collection burst plays.</summary>
    public SceneObject? targetObj;
    public ParticleEmitter? successParticle;
    public Picture? activatedSprite;
    public Picture? deactivatedSprite;
    /// <summary>Letters collected in this level; the index of the next slot.</summary>
    public int coinCount;

    public void AddLetter(SceneObject p_obj) => LetterCollection.Add(p_obj);

    /// <summary>Collects the next letter: a burst, the next world letter hidden, the next slot filled with a little pop.</summary>
    public void LevelUp()
    {
        var n = coinCount;
        Runtime.Log.Info($"LevelUp: Cur Account: {n}");
        if (successParticle != null && targetObj != null)
        {
            successParticle.Transform.Position = targetObj.Transform.Position;
            successParticle.Stop();
            successParticle.Play();
        }
        if (n < LetterCollection.Count) LetterCollection[n].SetActive(false);
        else Runtime.Log.Warning("CoinManagerUI: letter " + n + " collected but only " + LetterCollection.Count + " stand in this house");

        if (n < listOfContainers.Count && n < listOfLetters.Count)
        {
            listOfContainers[n].Sprite = activatedSprite;
            var letter = listOfLetters[n].GameObject;
            letter.SetActive(true);
            letter.Transform.LocalScale = LetterPopFrom;
            Runtime.Tweens.CancelAll(letter);
            letter.ScaleTo(LetterPopTo, LetterPopSeconds).SetLoops(2, LoopType.PingPong);
        }
        else Runtime.Log.Warning("CoinManagerUI: no slot for letter " + n + "; the display has " + listOfContainers.Count);
        coinCount = n + 1;
    }

    /// <summary>Empties the display for a new level.</summary>
    public void Reset()
    {
        LetterCollection.Clear();
        for (var i = 0; i < listOfLetters.Count; i++) listOfLetters[i].GameObject.SetActive(false);
        for (var i = 0; i < listOfContainers.Count; i++) listOfContainers[i].Sprite = deactivatedSprite;
        coinCount = 0;
    }
}
