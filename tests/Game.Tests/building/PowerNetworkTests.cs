/*
 * Covers how lamps, switches, the generator panel and the store behave during play and across a
 * restore. Each case defines the templates with DefineParts, creates entities in a fixed order and
 * picks them out of the returned array by index. Switches are flipped by sending their event, and
 * lamps are joined to them with ConnectSwitch. Results are read from the components or from the
 * log, which is the one visible sign of some outcomes.
 */
using Coastborne.Game.Building.Parts;
using Coastborne.Engine.Services;
using Coastborne.Game.Building.Power;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Inventory.Holders;

namespace Coastborne.Game.Tests.Building;

public sealed class PowerNetworkTests : PowerNetworkTest
{
    [Fact]
    public void AConsumerDrawingExactlyWhatIsLeft_GetsIt_AndTurnsOffOnTheNextFrame()
    {
        DefineParts(capacity: 100f, remaining: 10f, lampRate: 10f, lampOn: true);
        var (_, lamp) = Pair(Create("network", "lamp"));

        // One second at 10 a second takes exactly the 10 left, so the lamp stays on with an empty
        // store. The next step needs 1 more, finds nothing and turns the lamp off.
        Registry.Update(1f);
        Assert.True(ConsumerOf(lamp).IsPowerOn);
        Assert.Equal(0f, Source.GetRemaining());

        Registry.Update(0.1f);
        Assert.False(ConsumerOf(lamp).IsPowerOn);
        Assert.True(Log.Contains(LogLevel.Info, $"Power \"lamp\" {lamp.GetInstanceId()} off"));
    }

    [Fact]
    public void ASwitchThatIsOn_LightsANewlyLinkedLamp_OnceOnly_AndTogglesAllItsLamps()
    {
        DefineParts(capacity: 100f, remaining: 100f);
        var parts = Create("network", "switch", "lamp", "lamp");
        var (powerSwitch, first, second) = (SwitchOf(parts[1]), ConsumerOf(parts[2]), ConsumerOf(parts[3]));
        // A switch starts off and each event flips it: this one turns it on, and the later one
        // turns it off together with both lamps.
        parts[1].SendEvent(ElectricPowerSwitchLogicComponent.ELECTRIC_POWER_SWITCH_MESSAGE_NAME, null);

        // Linking to a switch that is on lights the lamp at once. Repeating the link returns false
        // and adds no second entry to the switch's list.
        Assert.True(first.ConnectSwitch(powerSwitch));
        Assert.True(first.IsPowerOn);
        Assert.False(first.ConnectSwitch(powerSwitch));
        Assert.Single(powerSwitch.GetConsumers());
        Assert.True(Log.Contains(LogLevel.Info, "Linked \"lamp\" to \"switch\""));

        // The second lamp joins while the switch is on, so the next flip has to reach lamps linked
        // at different times.
        second.ConnectSwitch(powerSwitch);
        parts[1].SendEvent(ElectricPowerSwitchLogicComponent.ELECTRIC_POWER_SWITCH_MESSAGE_NAME, null);
        Assert.False(first.IsPowerOn);
        Assert.False(second.IsPowerOn);
    }

    [Fact]
    public void RelinkingALamp_LeavesItsFormerSwitch()
    {
        DefineParts(capacity: 100f, remaining: 100f);
        var parts = Create("network", "switch", "switch", "lamp");
        var lamp = ConsumerOf(parts[3]);
        lamp.ConnectSwitch(SwitchOf(parts[1]));

        // A lamp has one switch at a time: the new link must also take it off the first switch's
        // list, or that switch would still turn it on and off.
        lamp.ConnectSwitch(SwitchOf(parts[2]));

        Assert.Empty(SwitchOf(parts[1]).GetConsumers());
        Assert.Same(SwitchOf(parts[2]), lamp.Switch);
    }

    [Theory]
    [InlineData("tap_power_switch", true)]
    [InlineData("interaction_point", false)]
    public void OnlyTheSwitchsOwnTapPoint_FlipsIt(string linkId, bool flips)
    {
        DefineParts(capacity: 100f, remaining: 100f);
        var parts = Create("network", "switch");

        // The event goes to the switch entity in both rows, so the link id alone decides whether
        // it reacts.
        parts[1].SendEvent(InteractionPoint.START_INTERACTION_MESSAGE_NAME, new PlayerInteractionData(parts[0], linkId));

        Assert.Equal(flips, SwitchOf(parts[1]).IsOn);
    }

    [Theory]
    [InlineData(ElectricPowerGeneratorSourceControlLogicComponent.PanelLinkId, true)]
    [InlineData("tap_power_switch", false)]
    [InlineData("mail_box", false)]
    public void OnlyTheGeneratorsOwnPoint_OpensItsPanel_NotATapElsewhereUnderTheSamePlot(string linkId, bool opens)
    {
        DefineParts(capacity: 100f, remaining: 100f, generator: true);
        var generator = Create("network")[0];

        // The generator receives the event in each row, even for ids of other points, and must
        // answer to PanelLinkId alone.
        generator.SendEvent(InteractionPoint.START_INTERACTION_MESSAGE_NAME, new PlayerInteractionData(generator, linkId));

        // Without a player screen in the test, opening is told by its warning.
        Assert.Equal(opens, Log.Contains(LogLevel.Warning, "no player screen to open ElectricGeneratorPanel"));
    }

    [Fact]
    public void ASwitchLeavingThePlot_TurnsItsLampsOff_AndKeepsItsStateAndLinks()
    {
        DefineParts(capacity: 100f, remaining: 100f);
        var parts = Create("network", "switch", "lamp");
        ConsumerOf(parts[2]).ConnectSwitch(SwitchOf(parts[1]));
        parts[1].SendEvent(ElectricPowerSwitchLogicComponent.ELECTRIC_POWER_SWITCH_MESSAGE_NAME, null);

        // Leaving the plot cuts the lamp's power but is no flip: the switch still reads as on and
        // keeps the lamp in its list.
        parts[1].SendEvent(BuildingPlotPartObjectLogicComponent.RemoveObjectFromPlotEvent, null);

        Assert.False(ConsumerOf(parts[2]).IsPowerOn);
        Assert.True(SwitchOf(parts[1]).IsOn);
        Assert.Single(SwitchOf(parts[1]).GetConsumers());
    }

    [Fact]
    public void ALampDestroyedDuringPlay_LeavesItsHubAndItsSwitch()
    {
        DefineParts(capacity: 100f, remaining: 100f);
        var parts = Create("network", "switch", "lamp");
        var lamp = ConsumerOf(parts[2]);
        lamp.ConnectSwitch(SwitchOf(parts[1]));

        parts[2].Destroy();
        // The lists are read after an update, which gives the registry a step to finish removing
        // the lamp. A leftover entry would have the hub or switch work with a destroyed entity.
        Registry.Update(0.1f);

        Assert.Empty(Hub.GetConsumers());
        Assert.Empty(SwitchOf(parts[1]).GetConsumers());
    }

    [Fact]
    public void AWiredLampAndItsSwitch_ComeBackLinkedAndLit_AfterARestore()
    {
        DefineParts(capacity: 100f, remaining: 100f);
        var parts = Create("network", "switch", "lamp", "lamp");
        ConsumerOf(parts[2]).ConnectSwitch(SwitchOf(parts[1]));
        parts[1].SendEvent(ElectricPowerSwitchLogicComponent.ELECTRIC_POWER_SWITCH_MESSAGE_NAME, null);
        // Instance ids survive the save while the entity objects do not, so the lamp is found
        // again by its id.
        int lampId = parts[2].GetInstanceId();

        SaveAndRestore();

        var lamp = ConsumerOf(Registry.GetEntityByInstanceId(lampId)!);
        Assert.True(lamp.IsPowerOn);
        Assert.True(lamp.Switch!.IsOn);
        // The hub lists both lamps, linked to a switch or not; the unlinked one must return
        // without a switch.
        Assert.Equal(2, Hub.GetConsumers().Count);
        Assert.Null(ConsumerOf(Registry.GetEntityByInstanceId(parts[3].GetInstanceId())!).Switch);
        Assert.True(Log.Contains(LogLevel.Info, $"Power \"lamp\" {lampId} on"));
    }

    [Fact]
    public void ASavedConsumerWithoutASwitchId_ReadsAsUnlinked_NotAsEntityZero()
    {
        var model = new ElectricPowerConsumerDataComponentSaveModel();
        // With the property missing, the id must read as -1, the mark for no switch. A default of
        // 0 would be taken for an entity id.
        model.Read(Coastborne.Game.Core.Json.JsonNode.Parse("{}"));

        Assert.Equal(-1, model.SwitchId);
    }

    [Fact]
    public void ASwitchIdNamingAnEntityWithoutASwitch_IsLogged_AndLeavesTheLampUnlinked()
    {
        DefineParts(capacity: 100f, remaining: 100f);
        var parts = Create("network", "lamp", "lamp");
        // The id belongs to the second lamp, an entity that exists but has no switch component.
        int other = parts[2].GetInstanceId();
        // The id is put in both the save model and the live data, and Restore is then run by hand,
        // so the lamp resolves it as it would when loading.
        parts[1].GetSaveModel<ElectricPowerConsumerDataComponentSaveModel>()!.SwitchId = other;
        parts[1].GetDataComponent<ElectricPowerConsumerDataComponent>()!.PowerSwitchId = other;
        parts[1].GetLogicComponent<ElectricPowerConsumerLogicComponent>()!.Restore();

        Assert.True(Log.Contains(LogLevel.Error, ElectricPowerConsumerLogicComponent.NoSwitchOnLinkedEntityMessage));
        Assert.Null(ConsumerOf(parts[1]).Switch);
    }

    [Theory]
    [InlineData(30f, 70f, false)]
    [InlineData(-5f, 100f, true)]
    [InlineData(130f, 0f, true)]
    public void SetConsumed_KeepsTheStoreWithinItsCapacity_AndLogsWhatItMended(float consumed, float remaining, bool logged)
    {
        DefineParts(capacity: 100f, remaining: 50f);
        Create("network");

        // Remaining is capacity minus consumed: 100 - 30 = 70. Consumed -5 would give 105 and is
        // held at 100; 130 would give -30 and is held at 0. Both corrections are logged with the
        // same words, and the starting 50 plays no part.
        Source.SetConsumed(consumed);

        Assert.Equal(remaining, Source.GetRemaining());
        Assert.Equal(logged, Log.Contains(LogLevel.Error, "less than zero"));
    }

    /// <summary>
    /// Lets a test unpack the first two created entities by name.
    /// </summary>
    private static (Coastborne.Game.Entities.EntityController, Coastborne.Game.Entities.EntityController) Pair(Coastborne.Game.Entities.EntityController[] made) => (made[0], made[1]);
}
