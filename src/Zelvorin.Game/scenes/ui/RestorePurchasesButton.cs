using System.Numerics;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.UI;
using Zelvorin.Game.content.art;
using Zelvorin.Game.content.shop;
using Zelvorin.Game.monetisation;

namespace Zelvorin.Game.scenes.ui;

/// <summary>The shop's restore-purchases link, a quiet pill just under the shop's card, moving with it.</summary>
internal static class RestorePurchasesButton
{
    public static UIButton Build(SceneObject shopPanel)
    {
        // The card stands centred with 110 units under it at any window shape: the link fits in there.
        var obj = UiFactory.Node(shopPanel, "RestoreButton", new Vector2(0.5f, 0f), new Vector2(0f, -58f), new Vector2(480f, 76f));
        var button = UiFactory.Button(obj, UiFactory.Image(obj, Palette.Ink.WithAlpha(0.35f), 38f));
        UiFactory.Text(UiFactory.Fill(obj, "Label"), ShopTexts.RestorePurchases, 40f, Palette.White);
        button.OnClick += () => ZIAPMgr.Instance?.RestorePurchases();
        return button;
    }
}
