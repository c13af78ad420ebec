using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.UI;
using Zelvorin.Game.content.art;

namespace Zelvorin.Game.scenes;

/// <summary>Short hands for laying out interface objects in reference units (1080×1920, y up).</summary>
internal static class UiFactory
{
    /// <summary>A screen overlay canvas over the whole window.</summary>
    public static Canvas Canvas(Scene scene, string name, int sortOrder)
    {
        var obj = scene.CreateObject(name);
        var canvas = obj.AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(1080f, 1920f);
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty rectangle at <paramref name="anchor"/> of its parent, its centre <paramref name="position"/> away.</summary>
    public static SceneObject Node(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = parent.Scene.CreateObject(name, parent);
        var rect = UIRect.Of(obj);
        rect.SetAnchors(anchor);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return obj;
    }

    /// <summary>A rectangle filling its parent.</summary>
    public static SceneObject Fill(SceneObject parent, string name)
    {
        var obj = parent.Scene.CreateObject(name, parent);
        var rect = UIRect.Of(obj);
        rect.SetAnchors(Vector2.Zero, Vector2.One);
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        return obj;
    }

    /// <summary>
    /// A panel over everything, built hidden: a dimmed screen that takes the pointer, so nothing behind it can be
    /// pressed, and a white card on it at <paramref name="offset"/> from the middle. Answers the panel's root.
    /// </summary>
    public static SceneObject DimmedCard(SceneObject canvas, string name, string cardName, Vector2 offset, Vector2 size, out SceneObject card)
    {
        var root = Fill(canvas, name);
        root.SetActive(false);
        Image(Fill(root, "Dim"), Palette.Dim, raycast: true);
        card = Node(root, cardName, new Vector2(0.5f, 0.5f), offset, size);
        Image(card, Palette.White, 64f);
        Lip(card, Palette.Shadow.WithAlpha(0.45f), 20f);
        return root;
    }

    /// <summary>A plain rounded panel, or a picture when <paramref name="sprite"/> is given.</summary>
    public static UIImage Image(SceneObject obj, Color color, float cornerRadius = 0f, Picture? sprite = null, bool raycast = false)
    {
        var image = obj.AddComponent<UIImage>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        image.Sprite = sprite;
        image.PreserveAspect = sprite != null;
        image.RaycastTarget = raycast;
        return image;
    }

    public static UIText Text(SceneObject obj, string text, float size, Color color, bool bold = true,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = obj.AddComponent<UIText>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Bold = bold;
        label.Alignment = alignment;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A soft drop under a graphic: the darker "lip" of buttons and cards.</summary>
    public static UIShadow Lip(SceneObject obj, Color color, float depth)
    {
        var shadow = obj.AddComponent<UIShadow>();
        shadow.Color = color;
        shadow.Distance = new Vector2(0f, -depth);
        return shadow;
    }

    /// <summary>A button whose own image takes the pointer and shows its state; pressed dims it slightly. The game
    /// scene wires what it does.</summary>
    public static UIButton Button(SceneObject obj, UIImage face)
    {
        face.RaycastTarget = true;
        var button = obj.AddComponent<UIButton>();
        button.TargetGraphic = face;
        button.PressedColor = new Color(0.86f, 0.86f, 0.9f);
        button.DisabledColor = new Color(0.72f, 0.74f, 0.8f, 0.75f);
        return button;
    }
}
