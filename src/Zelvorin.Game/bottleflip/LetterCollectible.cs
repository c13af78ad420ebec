using Zelvorin.Engine.Scene;

namespace Zelvorin.Game.bottleflip;

/// <summary>The collectible letter on a corner platform: one of its letter models shows, chosen by the wall's place in its floor.</summary>
public sealed class LetterCollectible : Component
{
    /// <summary>Template data: the letter models, one per letter of the level's word.</summary>
    public List<SceneObject> listOfLetters = new();

    /// <summary>Shows letter model <paramref name="p_idx"/> only.</summary>
    public void Setup(int p_idx)
    {
        for (var i = 0; i < listOfLetters.Count; i++) listOfLetters[i].SetActive(false);
        if (p_idx >= 0 && p_idx < listOfLetters.Count) listOfLetters[p_idx].SetActive(true);
        else Runtime.Log.Warning("LetterCollectible '" + Name + "': no letter model " + p_idx + " of " + listOfLetters.Count);
    }
}
