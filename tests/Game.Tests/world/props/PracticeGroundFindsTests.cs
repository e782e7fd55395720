/*
 * Checks through the booted game that the practice ground's gun finds are laid out on the first
 * visit and are not laid again after a quit and reboot. The amounts come from
 * PracticeGroundFinds.GunFinds and are counted in the live scene.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Startup;
using Coastborne.Game.Tests.Startup;
using Coastborne.Game.Tests.Support;
using Coastborne.Game.World.Items;
using Coastborne.Game.World.Props;

namespace Coastborne.Game.Tests.World.Props;

/// <summary>The practice ground's finds in the real game: laid out once, then left as the player leaves them.</summary>
[Collection(WholeProcessCollection.Name)]
public sealed class PracticeGroundFindsTests() : IslandGameTest("coastborne-finds-")
{
    [Fact]
    public void TheLongGuns_LieAtTheEndOfTheRow_AndARestartLaysNoSecondSet()
    {
        PlayToTheLocation();
        Assert.Contains(Harness.Messages, m => m.Text.StartsWith("Practice ground: 6 gun finds laid out from (", StringComparison.Ordinal));
        foreach (var (item, amount) in PracticeGroundFinds.GunFinds) Assert.Equal(amount, Lying(item));
        Harness.RunSeconds(1f);
        GameBoot.Quit();

        Reboot();
        PlayToTheLocation();
        // The first run's message would match here too, so this relies on Messages starting afresh
        // with the reboot.
        Assert.DoesNotContain(Harness.Messages, m => m.Text.Contains("finds laid out", StringComparison.Ordinal));
        foreach (var (item, amount) in PracticeGroundFinds.GunFinds) Assert.Equal(amount, Lying(item));
        Assert.Empty(Harness.Errors);
    }

    /// <summary>
    /// Sums amounts over holders whose owner can be grabbed from the world, so a stack in a holder
    /// without that component does not count.
    /// </summary>
    private static int Lying(string item) => SceneManager.FindAll<ItemHolderLogicComponent>()
        .Where(h => h.GetItemName() == item && h.Owner?.GetLogicComponent<GrabWorldItemLogicComponent>() is not null)
        .Sum(h => h.GetItemHolder().GetAmount());
}
