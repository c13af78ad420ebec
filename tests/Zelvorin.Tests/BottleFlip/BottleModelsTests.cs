/*
 * Checks that the bottle shapes in BottleForms.ByItem fit the items in BottleItems.Looks. The two
 * lists are matched by index, so a new look needs a shape at the same position. The last test
 * builds one model from both and looks for the look's colours on its parts.
 */
using Zelvorin.Engine.Rendering;
using Zelvorin.Game.content.bottles;
using Zelvorin.Game.content.shop;
using Zelvorin.Tests.Fakes;
using Xunit;

namespace Zelvorin.Tests.BottleFlip;

public sealed class BottleModelsTests
{
    [Fact]
    public void Every_bottle_item_has_a_shape_of_its_own()
    {
        Assert.True(BottleForms.ByItem.Count >= BottleItems.Looks.Count, "items past the shapes would repeat one");
        // Distinct compares the part arrays by reference, so one array listed for two items lowers
        // the count.
        Assert.Equal(BottleForms.ByItem.Count, BottleForms.ByItem.Distinct().Count());
    }

    [Fact]
    public void Every_shape_stands_within_the_bottles_height_and_round_its_collision_parts()
    {
        for (var i = 0; i < BottleForms.ByItem.Count; i++)
        {
            var parts = BottleForms.ByItem[i];
            // From and To are fractions of the bottle's height: some part must start exactly at 0
            // and some part end exactly at 1.
            Assert.Contains(parts, p => p.From == 0f);
            Assert.Contains(parts, p => p.To == 1f);
            foreach (var p in parts)
            {
                Assert.True(p.From >= 0f && p.To <= 1f && p.From < p.To, "shape " + i + " part " + p.Name + " spans " + p.From + ".." + p.To);
                Assert.True(p.Width is > 0f and <= 0.45f && p.Depth <= 0.45f, "shape " + i + " part " + p.Name + " is " + p.Width + " wide");
            }
        }
    }

    [Fact]
    public void A_model_wears_its_looks_colours_on_its_parts()
    {
        using var world = new GameWorld();
        var look = BottleItems.Looks[1];

        var model = BottleModels.For(BottleItems.Looks)[1].Instantiate(world.Runtime.Scene);

        var colours = new List<MeshRenderer>();
        model.GetComponentsInChildren(colours);
        // Each part of the shape gives one renderer.
        Assert.Equal(BottleForms.ByItem[1].Length, colours.Count);
        Assert.Contains(colours, r => r.Color == look.Body);
        Assert.Contains(colours, r => r.Color == look.BodyDark);
        Assert.Contains(colours, r => r.Color == look.Cap);
    }
}
