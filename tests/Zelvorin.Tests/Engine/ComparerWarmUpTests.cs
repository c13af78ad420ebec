/*
 * Checks that a warm-up run on a component spares later list removals their first-use allocation,
 * both for the component's own type and for its base. List.Remove compares through the default
 * comparer of the list's element type, which is created on first use. The order therefore matters:
 * lists first, then warm-up, then the measured removals.
 */
using Zelvorin.Engine.Scene;
using Zelvorin.Tests.Fakes;

namespace Zelvorin.Tests.Engine;

public class ComparerWarmUpTests
{
    /// <summary>
    /// Private to this test, so no other test can have created comparers for these types
    /// beforehand.
    /// </summary>
    private class Panel : Component;
    private sealed class WidePanel : Panel;

    [Fact]
    public void After_the_warm_up_removing_a_component_from_a_list_of_its_type_or_its_base_allocates_nothing()
    {
        using var world = new GameWorld();
        var wide = world.Runtime.Scene.CreateObject("Wide").AddComponent<WidePanel>();
        var panels = new List<Panel> { wide };
        var wides = new List<WidePanel> { wide };

        ComparerWarmUp.Run(new Component[] { wide });
        var allocated = Allocations.OnThisThread(() =>
        {
            panels.Remove(wide);
            wides.Remove(wide);
        });

        Assert.Equal(0, allocated);
        Assert.Empty(panels);
        Assert.Empty(wides);
    }
}
