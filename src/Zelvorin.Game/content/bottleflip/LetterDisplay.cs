using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.UI;
using Zelvorin.Game.bottleflip;
using Zelvorin.Game.content.art;
using Zelvorin.Game.content.art.drawing;

namespace Zelvorin.Game.content.bottleflip;

/// <summary>
/// The row of letter slots under the top of the screen: one slot per letter of the word, an empty frame until the
/// bottle lands on that letter's corner, then a gold tile with the letter. A burst of gold sparks plays in front of
/// the camera, just under the row, on every collection.
/// </summary>
public static class LetterDisplay
{
    public const float SlotSize = 130f;
    public const float SlotSpacing = 24f;
    public const int PicturePixels = 128;
    /// <summary>Where the sparks play, in the camera's own frame: ahead of it and up toward the row.</summary>
    public static readonly Vector3 BurstInCamera = new(0f, 2.4f, 6f);

    public static int SlotCount => LetterGlyphs.Word.Length;

    /// <summary>
    /// Builds the row under <paramref name="parent"/> (an object on a canvas), anchored at the top centre and
    /// <paramref name="fromTop"/> reference units down, with its <see cref="CoinManagerUI"/>; the sparks go under
    /// <paramref name="camera"/> when one is given.
    /// </summary>
    public static CoinManagerUI Build(SceneObject parent, Camera? camera, float fromTop = 330f)
    {
        var scene = parent.Scene;
        var row = scene.CreateObject("CollectibleUI", parent);
        var rowRect = UIRect.Of(row);
        rowRect.SetAnchors(new Vector2(0.5f, 1f));
        rowRect.Pivot = new Vector2(0.5f, 1f);
        var width = SlotCount * SlotSize + (SlotCount - 1) * SlotSpacing;
        rowRect.SizeDelta = new Vector2(width, SlotSize);
        rowRect.AnchoredPosition = new Vector2(0f, -fromTop);

        var display = row.AddComponent<CoinManagerUI>();
        display.activatedSprite = SlotPicture(filled: true);
        display.deactivatedSprite = SlotPicture(filled: false);
        for (var i = 0; i < SlotCount; i++)
        {
            var slot = scene.CreateObject("Slot" + i, row);
            var slotRect = UIRect.Of(slot);
            slotRect.SetAnchors(new Vector2(0f, 0.5f));
            slotRect.SizeDelta = new Vector2(SlotSize, SlotSize);
            slotRect.AnchoredPosition = new Vector2(SlotSize * 0.5f + i * (SlotSize + SlotSpacing), 0f);
            var slotImage = slot.AddComponent<UIImage>();
            slotImage.Sprite = display.deactivatedSprite;
            slotImage.RaycastTarget = false;
            display.listOfContainers.Add(slotImage);

            var letter = scene.CreateObject("Letter" + i, slot);
            var letterRect = UIRect.Of(letter);
            letterRect.SetAnchors(Vector2.Zero, Vector2.One);
            letterRect.SizeDelta = new Vector2(-SlotSize * 0.3f, -SlotSize * 0.3f);
            var letterImage = letter.AddComponent<UIImage>();
            letterImage.Sprite = LetterPicture(LetterGlyphs.Word[i]);
            letterImage.PreserveAspect = true;
            letterImage.RaycastTarget = false;
            letter.SetActive(false);
            display.listOfLetters.Add(letterImage);
        }

        if (camera != null)
        {
            var target = scene.CreateObject("LetterBurstTarget", camera.GameObject);
            target.Transform.LocalPosition = BurstInCamera;
            var burst = scene.CreateObject("LetterBurst", camera.GameObject);
            burst.Transform.LocalPosition = BurstInCamera;
            display.targetObj = target;
            display.successParticle = Sparks(burst);
        }
        return display;
    }

    private static ParticleEmitter Sparks(SceneObject obj)
    {
        var sparks = obj.AddComponent<ParticleEmitter>();
        sparks.MaxParticles = 40;
        sparks.BurstCount = 28;
        sparks.Duration = 0.6f;
        sparks.Looping = false;
        sparks.LifetimeMin = 0.35f;
        sparks.LifetimeMax = 0.7f;
        sparks.StartSpeedMin = 1.5f;
        sparks.StartSpeedMax = 3.5f;
        sparks.StartSizeMin = 0.06f;
        sparks.StartSizeMax = 0.14f;
        sparks.StartColor = Palette.Sun;
        sparks.EndColor = Palette.White.WithAlpha(0f);
        sparks.Gravity = new Vector3(0f, -4f, 0f);
        sparks.Shape = EmitterShape.Sphere;
        sparks.ShapeRadius = 0.2f;
        return sparks;
    }

    /// <summary>A filled slot is a gold tile with an orange lip; an empty one a pale frame.</summary>
    private static Picture SlotPicture(bool filled)
    {
        var p = new Painter(PicturePixels, PicturePixels, 100f);
        var centre = new Vector2(50f, 50f);
        if (filled)
        {
            p.Fill(new RoundedRectShape(centre + new Vector2(0f, 4f), new Vector2(90f, 88f), 20f), Palette.Orange);
            p.Fill(new RoundedRectShape(centre, new Vector2(90f, 88f), 20f), Palette.Sun);
            p.Fill(new RoundedRectShape(centre - new Vector2(0f, 22f), new Vector2(70f, 18f), 9f), Palette.SunLight.WithAlpha(0.7f));
        }
        else
        {
            p.Fill(new RoundedRectShape(centre, new Vector2(90f, 90f), 20f), Palette.White.WithAlpha(0.35f));
            p.Fill(new OutlineShape(new RoundedRectShape(centre, new Vector2(86f, 86f), 18f), 6f), Palette.White.WithAlpha(0.9f));
        }
        return p.ToPicture(filled ? "letter-slot-filled" : "letter-slot-empty", Palette.White);
    }

    /// <summary>The letter in ink block strokes, the same shapes as the coins' letters.</summary>
    private static Picture LetterPicture(char letter)
    {
        var p = new Painter(PicturePixels, PicturePixels, 1f);
        const float margin = 0.1f;
        foreach (var stroke in LetterGlyphs.Strokes(letter))
        {
            // Unit square is y up; the picture is y down.
            var centre = new Vector2(margin + stroke.Centre.X * (1f - 2f * margin), 1f - (margin + stroke.Centre.Y * (1f - 2f * margin)));
            var size = stroke.Size * (1f - 2f * margin);
            p.Fill(new RoundedRectShape(centre, size, 0.02f), Palette.Ink);
        }
        return p.ToPicture("letter-" + letter, Palette.Ink);
    }
}
