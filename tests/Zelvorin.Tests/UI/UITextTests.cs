/*
 * Checks that a label written through SetText reads the same as the plain interpolated string, and
 * that repeated writes allocate nothing once warmed up and keep the string of an unchanged text.
 */
using System.Numerics;
using Zelvorin.Engine.UI;

namespace Zelvorin.Tests.UI;

public sealed class UITextTests
{
    private static UIText NewText(UIWorld world) =>
        world.Rect("Label", Vector2.Zero, new Vector2(100f, 40f)).GameObject.AddComponent<UIText>();

    /// <summary>
    /// The rows start from an empty label, unrelated text, the exact text about to be written, and
    /// a shorter one.
    /// </summary>
    [Theory]
    [InlineData("", 7, "7/100 COINS")]
    [InlineData("READY", 42, "42/100 COINS")]
    [InlineData("12/100 COINS", 12, "12/100 COINS")]
    [InlineData("1/100 COINS", -1234567, "-1234567/100 COINS")]
    public void A_written_label_reads_as_its_interpolated_string_whatever_it_showed_before(string before, int count, string expected)
    {
        using var world = new UIWorld();
        var text = NewText(world);
        text.Text = before;
        text.SetText($"{count}/{100} COINS");
        Assert.Equal(expected, text.Chars.ToString());
        Assert.Equal(expected, text.Text);

        // Written again from its own characters (no string made in between), then set plainly.
        text.SetText($"{count + 1}/{100} COINS");
        // Writing count + 1 first makes this a real change, such as 8/100 back to 7/100.
        text.SetText($"{count}/{100} COINS");
        Assert.Equal(expected, text.Text);
        text.Text = "PLAIN";
        Assert.Equal("PLAIN", text.Chars.ToString());
    }

    [Fact]
    public void Writing_changing_numbers_allocates_nothing_and_the_same_text_keeps_its_string()
    {
        using var world = new UIWorld();
        var text = NewText(world);
        text.SetText($"LEVEL {1}");
        var shown = text.Text;
        text.SetText($"LEVEL {1}");
        // Same compares references, so an equal but newly built string fails.
        Assert.Same(shown, text.Text);

        // Warms up with 21 characters, more than the 19 the measured loop reaches, so growing a
        // buffer is not counted.
        for (var i = 0; i < 3; i++) text.SetText($"{1_000_000 + i}/{2_000_000} COINS");
        var allocated = Allocations.OnThisThread(() =>
        {
            for (var i = 0; i < 500; i++) text.SetText($"{i * 37}/{2_000_000} COINS");
        });
        Assert.Equal(0, allocated);
        // The last pass has i = 499, and 499 * 37 = 18463.
        Assert.Equal("18463/2000000 COINS", text.Chars.ToString());
    }
}
