/*
 * Exercises how windows and doors are mounted in a wall's openings on a building plot, then kept,
 * hit, reloaded and removed. The constructor loads the item data, defines the wall, window and
 * door templates and creates the plot. A test then calls Wall for a host whose openings 0 and 1
 * take windows and 2 takes a single door. From there it either mounts objects directly through
 * Mount or drives the placement tool, with AimAt supplying the aim. Wall has to come first, since
 * both ways need its host. The item catalogue and the command dispatcher are static, so they are
 * reset before use.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Building;
using Coastborne.Game.Building.Constructions;
using Coastborne.Game.Combat.Building;
using Coastborne.Game.Building.Furniture;
using Coastborne.Game.Building.Parts;
using Coastborne.Game.Building.Placers;
using Coastborne.Game.Building.Plots;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Properties;
using Coastborne.Game.Tests.Core.Data;

namespace Coastborne.Game.Tests.Building;

/// <summary>A plot with a wall holding two window openings and a door opening, and windows and doors to put in them.</summary>
public sealed class PlacerHostTests : PlotTest
{
    /// <summary>
    /// Starts with a comma and ends with one brace more than it opens, because the constructor cuts
    /// the closing brace off the base item JSON and appends this text. Changing either end breaks
    /// the joined document.
    /// </summary>
    private const string OpeningsJson = """
        ,"openings": {
          "window": { "names": ["window"], "item_category": "house_custom_construction", "inventory_layer": "building_plot", "max_in_slot": 5, "soft_price": 25 },
          "door": { "names": ["door"], "item_category": "house_custom_construction", "inventory_layer": "building_plot", "max_in_slot": 5, "soft_price": 30 },
          "crowbar": { "names": ["crowbar"], "damage_points": 2 } }
        }
        """;

    public PlacerHostTests()
    {
        ItemCatalog.ResetForTests();
        // The [..^1] drops just the final brace, and TrimEnd makes sure that the last character is
        // that brace and not a line break.
        TestArchive.Open(("Items.json", ItemsJson.TrimEnd()[..^1] + OpeningsJson));
        DefineEntity("opening_wall", root =>
        {
            ConstructionObjects.AddPieceComponents(root, HitableMaterialType.Wood);
            var host = root.AddComponent<PlacerHostDataComponent>();
            foreach (var type in new[] { PlacerType.Window, PlacerType.Window, PlacerType.SingleDoor })
            {
                // The count is read before the opening is added, so the names run Opening0,
                // Opening1, Opening2 and match the indexes the tests pass to the host.
                var opening = new SceneObject("Opening" + host.Placers.Count, root);
                var view = opening.AddComponent<ObjectPlacerViewController>();
                // The trigger collider is what the tests read to see whether an opening is shown,
                // and what AimAt needs enabled to report a hit.
                view.TriggerCollider = opening.AddComponent<BoxCollider>();
                host.Placers.Add(new PlacerData { PlacerView = view, PlacerType = type });
            }
            root.AddComponent<PlacerHostLogicComponent>();
        }, """{"construction_detail_properties":{"construction_type":"wall","construction_template_name":"piece_wall"},"condition_properties":{"max_condition_points":100}}""");
        // The template name and the placer type differ for the door: items and entities are called
        // "door", while the opening it fits is "single_door". With 5 as its rotation states, the
        // door steps from turn 0 to 2 and back to 0 in the tool test.
        foreach (var (name, kind, turns) in new[] { ("window", "window", 1), ("door", "single_door", 5) })
        {
            DefineEntity(name, root => PlacerDependentObjects.AddDependentComponents(root, HitableMaterialType.Wood), "{\"condition_properties\":{\"max_condition_points\":50},\"placer_dependent_object_properties\":{\"placer_type\":\"" + kind + "\",\"rotation_states\":" + turns + "}}");
        }
        CreatePlot();
    }

    [Theory]
    [InlineData(PlacerType.Window, 1)]
    [InlineData(PlacerType.SingleDoor, 2)]
    [InlineData(PlacerType.DoubleDoor, -1)]
    public void FindFreePlacer_GivesTheFirstEmptyOpeningOfTheKind(PlacerType type, int index)
    {
        // With a window in opening 0, the next free window opening is 1. The door opening at 2 is
        // untouched, and no opening takes a double door, hence -1.
        var host = Wall();
        Mount("window", host, 0);

        Assert.Equal(index, host.FindFreePlacer(type));
    }

    [Fact]
    public void ADisabledHost_ShowsNoOpenings_AndDisablingHidesThemAll()
    {
        var host = Wall();
        Plot.ShowHostPlacers(PlacerType.Window);
        Assert.True(Trigger(host, 0).Enabled);
        Assert.False(Trigger(host, 2).Enabled);

        // Disabling has to hide what is already showing and also block later requests, so the host
        // is asked again after the triggers have gone off.
        host.SetHostEnabled(false);
        Assert.False(Trigger(host, 0).Enabled);
        host.ShowHostPlacers(PlacerType.Window);
        Assert.False(Trigger(host, 0).Enabled);
    }

    [Fact]
    public void ASecondObjectForAFilledOpening_IsRefusedAndLogged()
    {
        var host = Wall();
        var first = Mount("window", host, 0);

        // PlaceDependentObject is called directly here because Mount discards its result, and the
        // refusal is what counts. The first window must stay in place.
        Assert.False(host.PlaceDependentObject(0, Make("window"), 0));
        Assert.Same(first, host.GetPlacedObject(0));
        Assert.True(Log.Contains(LogLevel.Error, "Placer with id 0 already has placed object!"));
    }

    [Fact]
    public void RemovingTheWall_TakesTheDoorOffFirst_AndItsPriceWithIt()
    {
        var host = Wall();
        var door = Mount("door", host, 2);
        // Counted with foundation, wall and door in place. Removing the wall must lower it by two,
        // one for the wall and one for the door it carried, which leaves the foundation's share
        // alone.
        int withDoor = Plot.GetPriceObjectCount();

        host.PartObject!.RemoveFromPlot();

        Assert.True(door.Owner!.IsDestroyQueued);
        Assert.Null(host.GetPlacedObject(2));
        Assert.Equal(withDoor - 2, Plot.GetPriceObjectCount());
    }

    /// <summary>
    /// The window starts at 50 condition points. The axe wears it to 20, while the crowbar brings
    /// it to 0 although its damage_points is only 2, so that result can't come from ordinary
    /// damage. Without the right to build, both tools leave it at 50.
    /// </summary>
    [Theory]
    [InlineData("crowbar", true, 0f)]
    [InlineData("axe", true, 20f)]
    [InlineData("crowbar", false, 50f)]
    [InlineData("axe", false, 50f)]
    public void Hits_WearAWindowDown_AndTheCrowbarTakesItOutAtOnce_OnlyWhereThePlayerMayBuild(string tool, bool mayBuild, float conditionLeft)
    {
        var host = Wall();
        var window = Mount("window", host, 0);
        // Ownership is written straight into the plot's data once the window is mounted, so it
        // affects the hit and not the setup.
        Plot.Data.PlayerIsOwner = mayBuild;
        var sent = new List<string>();
        window.Owner!.EventSource.AddListener(new NameRecorder(sent));

        window.Owner.GetLogicComponent<PlacerDependentObjectHitableLogicComponent>()!.OnHit(HitMessage.Create(null, Item(tool)));

        Assert.Equal(conditionLeft, window.Owner.GetLogicComponent<ConditionLogicComponent>()!.GetCondition());
        // A window at zero must be queued for destruction, be gone from its opening and have sent
        // the instant-break message. One with condition left must show none of the three, so a
        // single flag drives the checks.
        bool broken = conditionLeft == 0f;
        Assert.Equal(broken, window.Owner.IsDestroyQueued);
        Assert.Equal(broken, host.GetPlacedObject(0) is null);
        Assert.Equal(broken, sent.Contains(PlacerDependentObjectHitableLogicComponent.INSTANT_BRAKE_PLACER_DEPENDED_OBJECT_MESSAGE_NAME));
    }

    [Fact]
    public void AfterAReload_TheWindowSitsInItsOpeningAgain_WithItsTurns()
    {
        var host = Wall();
        Mount("window", host, 1, rotation: 2);
        // Read before the reload, because the wall is looked up again by this id in the registry
        // afterwards instead of through the old host reference.
        int wallId = host.Owner!.GetInstanceId();

        SaveAndReload();

        var reloaded = Registry.GetEntityByInstanceId(wallId)!.GetLogicComponent<PlacerHostLogicComponent>()!;
        Assert.NotNull(reloaded.GetPlacedObject(1));
        Assert.Equal(2, reloaded.GetPlacerData(1)!.Rotation);
    }

    [Fact]
    public void ARestoredWindowWhoseHostIsGone_LeavesThePlot_AndItsItemGoesBackIntoTheInventory()
    {
        var host = Wall();
        Mount("window", host, 0);

        // Rewrites the saved parent id to 1400 so that the window no longer refers to its wall
        // when it is restored.
        SaveAndReload(edit: text => text.Replace("\"parent_host_id\":" + host.Owner!.GetInstanceId(), "\"parent_host_id\":1400"));

        Assert.Empty(Registry.FindEntities(e => e.TemplateName == "window" && !e.IsDestroyQueued));
        // Mount creates the window without putting an item into the inventory, so the one counted
        // here can only have come from the window leaving the plot.
        Assert.Equal(1, Coastborne.Game.Inventory.InventoryOperations.CountItem(Plot.GetPlotInventory(), Item("window")));
    }

    [Fact]
    public void TheTool_MountsADoorFromThePlotsInventory_AndTurnsItAmongItsAllowedTurns()
    {
        Coastborne.Game.Combat.Commands.ActionCommandDispatcher.ResetForTests();
        var host = Wall();
        // Exactly one door is stocked, so the count of 0 at the end shows that confirming used it
        // up.
        Plot.AddItems(Item("door"), 1);
        PlayerConstructionsManager.SetCurrentPlot(Plot);
        var tool = new CustomConstructionPlacementController(new AimAt(host.GetPlacerData(2)!.PlacerView!.SceneObject));
        tool.Setup(Item("door"));
        tool.Activate();
        // The tool looks at its aim during Tick, so validity is checked after one tick and the
        // confirm command comes later still.
        tool.Tick(0.02f);
        Assert.True(tool.IsValid);

        tool.RotateStep(true);
        Assert.Equal(2, tool.Rotation);
        tool.RotateStep(true);
        // The second step wraps from turn 2 to 0, so the door is confirmed unturned.
        Assert.Equal(0, tool.Rotation);

        // The confirm goes through the dispatcher, as a command would in play, so the tool has to
        // be still active. Deactivate therefore follows it.
        Coastborne.Game.Combat.Commands.ActionCommandDispatcher.Execute<Coastborne.Game.Combat.Commands.ConfirmPlacementCommand>();
        tool.Deactivate();
        Coastborne.Game.Combat.Commands.ActionCommandDispatcher.ResetForTests();

        Assert.NotNull(host.GetPlacedObject(2));
        Assert.Equal(0, Coastborne.Game.Inventory.InventoryOperations.CountItem(Plot.GetPlotInventory(), Item("door")));
        Assert.True(Log.Contains(LogLevel.Info, $"Placed construction \"door\" on \"{PlotId}\" in opening 2"));
    }

    [Fact]
    public void AWindowOfferedToADoorOpening_IsNotValid()
    {
        var host = Wall();
        var (tool, notices) = ConfirmAtTheOpening(host, "window");

        Assert.False(tool.IsValid);
        // The refusal is told to the player exactly once, by a single confirm.
        Assert.Equal([BuildingToolNotices.CantBuildHere], notices);
    }

    [Fact]
    public void ConfirmWithoutTheDoorInThePlotsInventory_MountsNothing_AndSaysNothing()
    {
        var host = Wall();
        var (tool, notices) = ConfirmAtTheOpening(host, "door");

        // The aim itself is valid, so the missing item is the only thing that stops the door here.
        // No door entity may be left behind by the failed attempt.
        Assert.True(tool.IsValid);
        Assert.Null(host.GetPlacedObject(2));
        Assert.Empty(Registry.FindEntities(e => e.TemplateName == "door" && !e.IsDestroyQueued));
        Assert.Empty(notices);
    }

    // The door-and-window tool aimed at the wall's door opening confirms once; the notices it raised come back.
    private (CustomConstructionPlacementController Tool, List<string> Notices) ConfirmAtTheOpening(PlacerHostLogicComponent host, string item)
    {
        Coastborne.Game.Combat.Commands.ActionCommandDispatcher.ResetForTests();
        PlayerConstructionsManager.SetCurrentPlot(Plot);
        var tool = new CustomConstructionPlacementController(new AimAt(host.GetPlacerData(2)!.PlacerView!.SceneObject));
        tool.Setup(Item(item));
        tool.Activate();
        var notices = new List<string>();
        // Subscribed after Activate and before the tick, so the list holds just the notices raised
        // while aiming, confirming and deactivating.
        Coastborne.Game.Core.Events.EventBus.Instance.Subscribe(Coastborne.Game.Core.Events.Topic.NotificationEvents, new Notices(notices));

        tool.Tick(0.02f);
        Coastborne.Game.Combat.Commands.ActionCommandDispatcher.Execute<Coastborne.Game.Combat.Commands.ConfirmPlacementCommand>();
        tool.Deactivate();
        Coastborne.Game.Combat.Commands.ActionCommandDispatcher.ResetForTests();
        return (tool, notices);
    }

    private sealed class Notices(List<string> names) : Coastborne.Game.Core.Events.IEventBusListener
    {
        public void OnEvent(Coastborne.Game.Core.Events.EventBusMessage message) => names.Add(message.Name);
    }

    private sealed class NameRecorder(List<string> names) : Coastborne.Game.Core.Events.IModelViewEventListener
    {
        public void OnModelViewEvent(Coastborne.Game.Core.Events.IModelViewEventSource source, string name, object? payload) => names.Add(name);
    }

    /// <summary>
    /// Answers the tool's raycast without a physics world. Distance, layer mask and trigger flag
    /// are ignored: the result depends only on whether the target's box collider is enabled and has
    /// a physics collider, and the reported hit lies at the target's own position.
    /// </summary>
    private sealed class AimAt(SceneObject target) : IPlacementAim
    {
        public bool Raycast(float distance, int layerMask, bool ignoreTriggers, out PhysicsHit hit)
        {
            // A switched-off opening's trigger is not there to be struck.
            hit = default;
            if (target.GetComponent<BoxCollider>() is not { Enabled: true, Collider: { } collider }) return false;
            hit = new PhysicsHit(collider, target.Transform.Position, Vector3.UnitZ, 2f);
            return true;
        }

        public (Vector3 Position, Quaternion Rotation) InHand(float ahead) => (Vector3.Zero, Quaternion.Identity);
    }

    private PlacerHostLogicComponent Wall()
    {
        // The foundation gives the wall slot its support; on an empty plot the side slots accept
        // no wall.
        Place(ConstructionObjectType.Foundation, 0, 0, 0, BuildingPlotCell.FaceBottom);
        var slot = Plot.GetPlacer(0, 0, 0, 2)!;
        var piece = ConstructionObjects.CreateConstructionObject("opening_wall", Plot)!;
        Plot.PlaceConstruction(slot, piece, 0);
        // Runs the restores still pending for the new wall before its host logic is handed to the
        // test.
        Registry.RestorePendingEntities();
        return piece.Owner!.GetLogicComponent<PlacerHostLogicComponent>()!;
    }

    /// <summary>
    /// Creates the object and ties it to the plot, but leaves it outside any opening, so a test can
    /// offer it to the host itself.
    /// </summary>
    private PlacerDependentObjectLogicComponent Make(string name)
    {
        var entity = Registry.CreateEntityByTemplateName(name, null, false)!;
        entity.GetLogicComponent<BuildingPlotPartObjectLogicComponent>()!.SetBuildingPlot(Plot);
        return entity.GetLogicComponent<PlacerDependentObjectLogicComponent>()!;
    }

    /// <summary>
    /// Returns the object whether or not the host accepted it, so callers must pass a free opening
    /// of the matching kind.
    /// </summary>
    private PlacerDependentObjectLogicComponent Mount(string name, PlacerHostLogicComponent host, int index, int rotation = 0)
    {
        var placed = Make(name);
        host.PlaceDependentObject(index, placed, rotation);
        Registry.RestorePendingEntities();
        return placed;
    }

    private static ColliderComponent Trigger(PlacerHostLogicComponent host, int index) => host.GetPlacerData(index)!.PlacerView!.TriggerCollider!;
}
