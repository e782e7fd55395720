/*
 * Checks that the link passes on the hint text of the view set on it, and gives an empty string
 * while none is set.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.World.Hints;

namespace Coastborne.Game.Tests.World;

public class NpcWorldHintViewLinkTests : WorldEngineTest
{
    [Fact]
    public void HintText_ComesFromTheLinkedView_AndIsEmptyWithoutOne()
    {
        var link = new SceneObject("Npc").AddComponent<NpcWorldHintViewLink>();

        Assert.Equal(string.Empty, link.GetHintText());
        link.TargetViewComponent = new HintView("npc_hint_trader");
        Assert.Equal("npc_hint_trader", link.GetHintText());
    }

    /// <summary>
    /// The positional parameter becomes the HintText property, which is all the interface needs.
    /// </summary>
    private sealed record HintView(string HintText) : INpcHintTextView;
}
