/*
 * Exercises the electric link tool from selection to wiring: using it on a switch entity and then
 * on a lamp entity connects the lamp to that switch and draws lines and markers for the
 * connection. The constructor defines the marker, lamp and switch templates, then activates one
 * shared tool that aims through AimAt. Tests drive it either through Press, which covers aim, tick
 * and dispatched command, or through tool.Use, which hands it the entity directly. Entities from
 * Make stay pending until the test restores them through the registry, before the tool or any
 * wiring touches them.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Templates;
using Coastborne.Game.Building.Power;
using Coastborne.Game.Combat.Building;
using Coastborne.Game.Combat.Commands;
using Coastborne.Game.Combat.Tools;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Tests.Building;

public sealed class ElectricLinkToolTests : PowerNetworkTest
{
    private const string MarkerPath = "test/wire_marker";

    private readonly AimAt aim = new();
    private readonly ElectricLinkToolController tool;

    public ElectricLinkToolTests()
    {
        // Physics and the command dispatcher hold static state shared between tests, so both are
        // cleared before the tool is built and activated. Colliders or command catchers left by
        // another test could otherwise answer in this one.
        PhysicsSystem.ResetForTests();
        ActionCommandDispatcher.ResetForTests();
        // The template registry outlives a single test instance and Dispose leaves this
        // registration in place, so the marker is registered only when the path is still unknown.
        // The path mapping below is different: it is set for each test and removed again in
        // Dispose.
        if (!TemplateRegistry.Exists(MarkerPath)) TemplateRegistry.Register(MarkerPath, () => new SceneObject("marker"));
        AssetResourcesManager.Paths[ElectricLinkToolController.MarkerTemplate] = MarkerPath;
        DefineParts(100f, 100f);
        DefineEntity("wired_lamp", root =>
        {
            var data = root.AddComponent<ElectricPowerConsumerDataComponent>();
            data.PowerConsumptionPerSecond = 0.1f;
            root.AddComponent<ElectricPowerConsumerLogicComponent>();
            root.AddComponent<ElectricPowerConsumerManualConnectLogicComponent>();
            root.AddComponent<NetworkHubFinder>();
            // The bulb hangs 1.3 above the lamp's root and serves as its connection point. A wire
            // to a lamp at (3, 0, 0) therefore ends at (3, 1.3, 0), and the consumer marker
            // appears there too.
            var bulb = new SceneObject("Bulb", root);
            bulb.Transform.LocalPosition = new Vector3(0f, 1.3f, 0f);
            data.ConnectionPoint = bulb.Transform;
            Body(root);
        });
        // No connection point is set for the switch; the wire is expected to start at the position
        // of the switch entity itself.
        DefineEntity("wired_switch", root =>
        {
            root.AddComponent<ElectricPowerSwitchDataComponent>();
            root.AddComponent<ElectricPowerSwitchLogicComponent>();
            root.AddComponent<ElectricPowerSwitchManualConnectLogicComponent>();
            Body(root);
        });
        tool = new ElectricLinkToolController(null, aim);
        tool.Activate();
    }

    public override void Dispose()
    {
        // Two tests put the tool away themselves, hence the check. Deactivation comes before the
        // resets, so it still runs against the dispatcher and physics state the tool was working
        // with.
        if (tool.IsActive) tool.Deactivate();
        ActionCommandDispatcher.ResetForTests();
        PhysicsSystem.ResetForTests();
        AssetResourcesManager.Paths.Remove(ElectricLinkToolController.MarkerTemplate);
        base.Dispose();
    }

    [Fact]
    public void PointingAtASwitch_ThenAtALamp_WiresTheLamp_AndTheSwitchThenLightsAndDarkensIt()
    {
        var (switchEntity, lamp) = (Make("wired_switch", Vector3.Zero), Make("wired_lamp", new Vector3(3f, 0f, 0f)));
        Registry.RestorePendingEntities();

        Press(switchEntity);
        Press(lamp);

        Assert.Same(SwitchOf(switchEntity), ConsumerOf(lamp).Switch);
        Assert.True(Log.Contains(LogLevel.Info, "Linked \"wired_lamp\" to \"wired_switch\""));
        var line = Assert.Single(tool.Lines).GetComponent<LineRenderer>()!;
        // The line runs from the switch at the origin to the lamp's bulb, not to the lamp's root
        // at height 0.
        Assert.Equal([Vector3.Zero, new Vector3(3f, 1.3f, 0f)], line.Points);
        Assert.Equal((ElectricLinkToolController.LineStartColor, ElectricLinkToolController.LineEndColor, ElectricLinkToolController.LineWidth), (line.StartColor, line.EndColor, line.Width));
        Assert.Equal(new Vector3(3f, 1.3f, 0f), Assert.Single(tool.ConsumerMarkers).Transform.Position);

        // The same message is sent twice without arguments: the first turns the lamp on, the
        // second turns it off, so the message works as a toggle.
        switchEntity.SendEvent(ElectricPowerSwitchLogicComponent.ELECTRIC_POWER_SWITCH_MESSAGE_NAME, null);
        Assert.True(ConsumerOf(lamp).IsPowerOn);
        switchEntity.SendEvent(ElectricPowerSwitchLogicComponent.ELECTRIC_POWER_SWITCH_MESSAGE_NAME, null);
        Assert.False(ConsumerOf(lamp).IsPowerOn);
    }

    /// <summary>
    /// Neither Make nor this test calls RegisterForSave, so finding the lamp after the restore
    /// shows that wiring it with the tool is enough to get it saved.
    /// </summary>
    [Fact]
    public void AWireMadeWithTheTool_OutlivesASaveAndRestore_EvenForALampNothingElseSaves()
    {
        var (switchEntity, lamp) = (Make("wired_switch", Vector3.Zero), Make("wired_lamp", new Vector3(3f, 0f, 0f)));
        Registry.RestorePendingEntities();
        tool.Use(switchEntity);
        tool.Use(lamp);
        tool.Deactivate();

        SaveAndRestore();

        // Both entities are looked up afresh by template, because the earlier references belong to
        // the state before the restore. Single also fails if the restore produced a duplicate.
        var restored = Registry.FindEntities(e => e.TemplateName == "wired_lamp").Single();
        Assert.Same(SwitchOf(Registry.FindEntities(e => e.TemplateName == "wired_switch").Single()), ConsumerOf(restored).Switch);
    }

    [Fact]
    public void SelectingASwitch_DrawsAWireToEachOfItsLamps_AndASwitchWithoutLampsShowsOnlyItsMarker()
    {
        var wired = Make("wired_switch", Vector3.Zero);
        var bare = Make("wired_switch", new Vector3(0f, 0f, 5f));
        var lamps = new[] { Make("wired_lamp", new Vector3(2f, 0f, 0f)), Make("wired_lamp", new Vector3(4f, 0f, 0f)) };
        Registry.RestorePendingEntities();
        // The lamps are wired directly, not with the tool, so the lines counted below can come
        // only from selecting the switch.
        foreach (var lamp in lamps) ConsumerOf(lamp).ConnectSwitch(SwitchOf(wired));

        tool.Use(wired);
        Assert.Equal(2, tool.Lines.Count);
        Assert.Equal(2, tool.ConsumerMarkers.Count);
        Assert.Same(wired.Transform, tool.SwitchMarker!.Transform.Parent);
        Assert.Equal(new Vector3(0.5f), tool.SwitchMarker.Transform.LocalScale);

        // The list is copied first because selecting the other switch empties tool.Lines. The copy
        // lets the test see that the old line objects were marked for destruction and not merely
        // forgotten.
        var oldLines = tool.Lines.ToList();
        tool.Use(bare);
        Assert.Empty(tool.Lines);
        Assert.Empty(tool.ConsumerMarkers);
        Assert.All(oldLines, line => Assert.True(line.IsDestroyPending));
        Assert.Same(bare.Transform, tool.SwitchMarker!.Transform.Parent);
    }

    [Fact]
    public void ALampWithNoSwitchSelected_OrOneAlreadyOnIt_GetsNoNewWire()
    {
        var switchEntity = Make("wired_switch", Vector3.Zero);
        var lamp = Make("wired_lamp", new Vector3(2f, 0f, 0f));
        Registry.RestorePendingEntities();

        // With no switch selected, using a lamp neither wires it nor draws anything.
        tool.Use(lamp);
        Assert.Null(ConsumerOf(lamp).Switch);
        Assert.Empty(tool.Lines);

        tool.Use(switchEntity);
        tool.Use(lamp);
        // The repeated use must add neither a second line nor a second consumer entry on the
        // switch.
        tool.Use(lamp);
        Assert.Single(tool.Lines);
        Assert.Single(SwitchOf(switchEntity).GetConsumers());
    }

    [Fact]
    public void ALampWiredElsewhere_MovesToTheSelectedSwitch()
    {
        var first = Make("wired_switch", Vector3.Zero);
        var second = Make("wired_switch", new Vector3(0f, 0f, 5f));
        var lamp = Make("wired_lamp", new Vector3(2f, 0f, 0f));
        Registry.RestorePendingEntities();
        ConsumerOf(lamp).ConnectSwitch(SwitchOf(first));

        tool.Use(second);
        tool.Use(lamp);

        // The link is held on both sides, so both are checked: the first switch must drop the lamp
        // from its consumers when the lamp's Switch changes to the second.
        Assert.Empty(SwitchOf(first).GetConsumers());
        Assert.Same(SwitchOf(second), ConsumerOf(lamp).Switch);
    }

    [Fact]
    public void PuttingTheToolAway_TakesItsWiresAndMarkersDown_AndItNoLongerActs()
    {
        var switchEntity = Make("wired_switch", Vector3.Zero);
        var lamp = Make("wired_lamp", new Vector3(2f, 0f, 0f));
        Registry.RestorePendingEntities();
        Press(switchEntity);
        Press(lamp);
        // Collected before Deactivate, since the tool clears its reference to the switch marker
        // and the objects could not be checked through it afterwards.
        var drawn = tool.Lines.Concat(tool.ConsumerMarkers).Append(tool.SwitchMarker!).ToList();

        tool.Deactivate();
        // The command is still dispatched here, but the tool no longer catches it, so
        // SelectedSwitch stays null.
        Press(switchEntity);

        Assert.All(drawn, shown => Assert.True(shown.IsDestroyPending));
        Assert.Null(tool.SelectedSwitch);
        Assert.Null(tool.SwitchMarker);
        Assert.False(ActionCommandDispatcher.HasCatcher<ActionPressedCommand>(tool));
    }

    /// <summary>
    /// Creates and positions the entity but leaves it pending, so a test can make several and then
    /// restore them together with one RestorePendingEntities call.
    /// </summary>
    private EntityController Make(string template, Vector3 position)
    {
        var entity = Registry.CreateEntityByTemplateName(template, null, false)!;
        entity.Transform.Position = position;
        return entity;
    }

    /// <summary>
    /// Plays one frame of input. The order matters: the aim is set first, the tick lets the tool
    /// take in the new target, and only then is the action dispatched.
    /// </summary>
    private void Press(EntityController entity)
    {
        aim.Target = entity.SceneObject.Transform.Find("Body")!.SceneObject;
        tool.Tick(0.02f);
        ActionCommandDispatcher.Execute<ActionPressedCommand>();
    }

    /// <summary>
    /// The collider sits on a child that Press finds by the name "Body", so the tool has to get
    /// from the struck child to the entity that owns it. Renaming the child breaks Press.
    /// </summary>
    private static void Body(SceneObject root)
    {
        var body = new SceneObject("Body", root) { Layer = PhysicsLayers.Props };
        body.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.2f, 0.2f);
    }

    /// <summary>
    /// An aim that strikes whatever Target is set to, ignoring distance, layer mask and the trigger
    /// flag. Without a target, or with one that has no BoxCollider, it reports no hit.
    /// </summary>
    private sealed class AimAt : IPlacementAim
    {
        public SceneObject? Target { get; set; }

        public bool Raycast(float distance, int layerMask, bool ignoreTriggers, out PhysicsHit hit)
        {
            hit = default;
            if (Target?.GetComponent<BoxCollider>() is not { } box) return false;
            // Refresh comes before box.Collider is read, because the hit below relies on that
            // collider being there.
            box.Refresh();
            hit = new PhysicsHit(box.Collider!, Target.Transform.Position, Vector3.UnitZ, 1f);
            return true;
        }

        public (Vector3 Position, Quaternion Rotation) InHand(float ahead) => (Vector3.Zero, Quaternion.Identity);
    }
}
