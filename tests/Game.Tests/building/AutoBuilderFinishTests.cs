/*
 * Checks what the auto-builder lays on a plot from one template: pieces, a door in a wall opening,
 * paint on a wall side, and chairs. The constructor registers the items, entities and the "room"
 * template, which mixes entries that fit with entries that must be skipped. Each test then calls
 * Build, which creates the plot and the auto-builder entity, and reads the result from slots, the
 * registry and the log. The reload tests set newWorld to false between Build and SaveAndReload, so
 * what they find afterwards must come from the save.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Building.AutoBuild;
using Coastborne.Game.Building.Constructions;
using Coastborne.Game.Building.Furniture;
using Coastborne.Game.Building.Placement;
using Coastborne.Game.Building.Placers;
using Coastborne.Game.Building.Records;
using Coastborne.Game.Building.Surfaces;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Properties;
using Coastborne.Game.Inventory;
using Coastborne.Game.Tests.Core.Data;
using Coastborne.Game.World.Props;
using M = Coastborne.Game.Building.Constructions.ConstructionPieceModels;

namespace Coastborne.Game.Tests.Building;

/// <summary>A template of a foundation and a wall with a door opening, a door for it and two chairs, one on the foundation.</summary>
public sealed class AutoBuilderFinishTests : PlotTest
{
    /// <summary>
    /// Starts with a comma and ends with an extra closing brace because it is spliced into
    /// ItemsJson: the constructor cuts that text's last brace, and this one closes the root object
    /// in its place.
    /// </summary>
    private const string OpeningsJson = """
        ,"openings": {
          "door": { "names": ["door"], "item_category": "house_custom_construction", "inventory_layer": "building_plot", "soft_price": 30 },
          "chair_item": { "names": ["chair_item"], "item_category": "house_decor_object", "inventory_layer": "building_plot" },
          "paint": { "names": ["paint"], "item_category": "house_renovation_item", "inventory_layer": "building_plot",
            "surface_changing_properties": { "material_name": "paint", "supported_surface_types": 4 } } }
        }
        """;

    /// <summary>
    /// Read through the IsNewWorld delegate at the time of the call, so changing it in the middle
    /// of a test changes what the auto-builder sees on the next load.
    /// </summary>
    private bool newWorld = true;

    public AutoBuilderFinishTests()
    {
        BuildingPlotAutoBuilderLogicComponent.IsNewWorld = () => newWorld;
        ItemCatalog.ResetForTests();
        TestArchive.Open(("Items.json", ItemsJson.TrimEnd()[..^1] + OpeningsJson));
        // The room template below writes "piece_foundation" as a literal, so PieceName must yield
        // that same name or its foundations find no construction template.
        foreach (string name in new[] { PieceName(ConstructionObjectType.Foundation), "door_wall" })
            GameDataModel.BaseConstructions[name] = new ConstructionTemplate(name, JsonNode.Parse("{\"entity_name\":\"" + name + "\",\"soft_price\":100,\"recipe\":{\"lumber\":10}}"));
        DefineEntity("door_wall", root =>
        {
            ConstructionObjects.AddPieceComponents(root, HitableMaterialType.Wood);
            var entity = root.GetComponent<EntityController>()!;
            // The same M.DoorOpening goes to the door's placer here and to the wall model below,
            // which keeps the mounted door and the hole in the wall together.
            ConstructionObjects.AddOpening(entity, PlacerType.SingleDoor, M.DoorOpening);
            var view = PropParts.View(entity);
            ConstructionSurfaceSkins.Add(root, view, view.AddComponent<HitableViewComponent>(), HitableMaterialType.Wood, ConstructionSurfaceSkins.Kind.Wall, M.WallWithOpening(M.Timber, M.DoorOpening));
        }, """{"construction_detail_properties":{"construction_type":"wall","construction_template_name":"door_wall"},"condition_properties":{"max_condition_points":100}}""");
        DefineEntity("door", root => PlacerDependentObjects.AddDependentComponents(root, HitableMaterialType.Wood),
            """{"condition_properties":{"max_condition_points":50},"placer_dependent_object_properties":{"placer_type":"single_door","rotation_states":5}}""");
        DefineEntity("chair", root => FurnitureObjects.AddFurnitureComponents(root, HitableMaterialType.Wood),
            """{"condition_properties":{"max_condition_points":50},"furniture_properties":{"required_surface":2}}""");
        // Of the four door entries on the wall and the one on the second foundation, the first
        // fits. The others fail on a taken placer, an unknown item, a missing placer 3, and a
        // piece without openings. Paint fits on surface 1, while surface 5 and the unknown paint
        // are refused. Two chairs are laid and the unknown one is not.
        GameDataModel.BuildingPlotTemplates["room"] = new BuildingPlotConstructionTemplate("room", JsonNode.Parse("""
            {"constructions":[
              {"construction_name":"piece_foundation","cluster_position":[0,0,0],"placer_index":0},
              {"construction_name":"door_wall","cluster_position":[0,0,0],"placer_index":2,"placer_dependent_parts":[
                {"item_name":"door","placer_id":0,"rotation":2},
                {"item_name":"door","placer_id":0},
                {"item_name":"no_such_item","placer_id":0},
                {"item_name":"door","placer_id":3}
              ],"surfaces_data":[
                {"item_name":"paint","surface_id":1},
                {"item_name":"paint","surface_id":5},
                {"item_name":"no_such_paint","surface_id":0}
              ]},
              {"construction_name":"piece_foundation","cluster_position":[1,0,0],"placer_index":0,"placer_dependent_parts":[{"item_name":"door","placer_id":0}]}
            ],
            "furniture":[
              {"entity_name":"chair","position":[1.5,0.3,1.5],"rotation":90,"parent":{"cluster_position":[0,0,0],"placer_index":0}},
              {"entity_name":"chair","position":[7.5,0.3,1.5],"parent":{"cluster_position":[2,0,0],"placer_index":0}},
              {"entity_name":"no_such_chair","position":[1.5,0.3,1.5]}
            ]}
            """));
        DefineEntity(BuildingPlotObjects.AutoBuilderTemplate, root =>
        {
            var data = root.AddComponent<BuildingPlotAutoBuilderDataComponent>();
            // Plot is read when the entity is built, so the plot has to exist before the
            // auto-builder is created; Build keeps that order.
            data.TargetBuildingPlot = Plot;
            data.TemplateName = "room";
            root.AddComponent<BuildingPlotAutoBuilderLogicComponent>();
        });
    }

    public override void Dispose()
    {
        // The delegate is static and holds this instance, so it is reset here to keep later tests
        // from reading this test's newWorld.
        BuildingPlotAutoBuilderLogicComponent.ResetForTests();
        base.Dispose();
    }

    [Fact]
    public void ANewWorld_MountsTheDoorInItsOpening_TurnedAsTheEntrySays_AndSkipsWhatDoesNotFit()
    {
        Build();

        var host = Host();
        var door = host.GetPlacedObject(0);
        Assert.NotNull(door);
        // A door's rotation counts quarter turns: entry value 2 gives the 180 degrees added to the
        // opening's yaw below. Furniture rotation is given in degrees instead.
        Assert.Equal(2, host.GetPlacerData(0)!.Rotation);
        var opening = host.GetPlacerData(0)!.PlacerView!.GetPlacerTransform();
        Assert.Equal(opening.Position, door.Transform.Position);
        Assert.Equal(Yaw(opening.EulerAnglesWorld.Y + 180f), Yaw(door.Transform.EulerAnglesWorld.Y), 2);
        // A single live door also proves that the refused door entries left no stray entity
        // behind.
        Assert.Single(Registry.FindEntities(e => e.TemplateName == "door" && !e.IsDestroyQueued));
        // The template's doors are laid, not taken from the plot's inventory.
        Assert.Equal(0, InventoryOperations.CountItem(Plot.GetPlotInventory(), Item("door")));
        // Four warnings are three for "door" (second on placer 0, placer 3, and the one on the
        // foundation) and one for "no_such_item".
        Assert.Equal(4, Log.Messages.Count(m => m.Level == LogLevel.Warning && m.Text.StartsWith("Auto-builder \"room\" on \"test_plot@1\": \"door\"", StringComparison.Ordinal)
            || m.Text.StartsWith("Auto-builder \"room\" on \"test_plot@1\": \"no_such_item\"", StringComparison.Ordinal)));
        // Totals count what was laid, not what was listed: two foundations and a wall, one door,
        // one paint, two chairs.
        Assert.Contains(Log.Messages, m => m.Text == "Auto-builder \"room\" on \"test_plot@1\": 3 pieces, 1 doors and windows, 1 finishes, 2 furniture");
    }

    [Fact]
    public void TheWallTakesItsFinishOnTheNamedSide_AndKeepsItThroughASave()
    {
        Build();
        // The searched text has no opening quote before paint, so it matches both "paint" on
        // surface 5 and "no_such_paint" on surface 0.
        Assert.Equal(2, Log.Messages.Count(m => m.Level == LogLevel.Warning && m.Text.Contains("paint\" on surface", StringComparison.Ordinal)));
        newWorld = false;

        SaveAndReload();

        var sides = Slot(0, 0, 0, 2).Construction!.Owner!.GetLogicComponent<ConstructionSurfaceLogicComponent>()!;
        Assert.Equal("paint", sides.GetSurfaceItem(1).GetName());
        // Side 0 was named by the entry with the unknown paint, so it must still be bare after the
        // reload.
        Assert.True(sides.GetSurfaceItem(0).IsNull);
    }

    [Fact]
    public void Furniture_StandsOnTheConstructionOfItsParentSlot_OrOnNothingWhenTheSlotIsEmpty()
    {
        Build();

        var chairs = Chairs();
        Assert.Equal(2, chairs.Count);
        // The chairs stand at X 1.5 and 7.5, so X = 3 tells them apart whatever order the registry
        // returns them in.
        var onFoundation = chairs.Single(c => c.Transform.Position.X < 3f);
        Assert.Same(Slot(0, 0, 0, 0).Construction!.Owner, onFoundation.ParentObject?.Owner);
        Assert.Equal(new Vector3(1.5f, 0.3f, 1.5f), onFoundation.Transform.Position);
        Assert.Equal(90f, Yaw(onFoundation.Transform.EulerAnglesWorld.Y), 2);
        // Its parent slot (2,0,0) holds no construction, yet the chair is still laid at its own
        // position, without a parent.
        Assert.Null(chairs.Single(c => c.Transform.Position.X > 3f).ParentObject);
    }

    [Fact]
    public void AfterAReload_TheDoorAndTheChairAreBack_AndNothingIsLaidAgain()
    {
        Build();
        // The id is kept rather than the object, because the reload may build new objects; the
        // chair must find its parent again by the same id.
        int foundationId = Slot(0, 0, 0, 0).Construction!.Owner!.GetInstanceId();
        newWorld = false;

        SaveAndReload();

        Assert.NotNull(Host().GetPlacedObject(0));
        Assert.Single(Registry.FindEntities(e => e.TemplateName == "door" && !e.IsDestroyQueued));
        var chairs = Chairs();
        Assert.Equal(2, chairs.Count);
        Assert.Equal(foundationId, chairs.Single(c => c.Transform.Position.X < 3f).ParentObject?.Owner?.GetInstanceId());
    }

    private void Build()
    {
        // The order matters: the plot comes first because the auto-builder targets it, and the
        // pending entities are restored last. The tests read the finished building straight after
        // this returns.
        CreatePlot();
        Registry.CreateEntityByTemplateName(BuildingPlotObjects.AutoBuilderTemplate, null, false);
        Registry.RestorePendingEntities();
    }

    /// <summary>
    /// Slot index 2 is the wall's placer_index in the template. The host is looked up on each call,
    /// so it is also right after a reload.
    /// </summary>
    private PlacerHostLogicComponent Host() => Slot(0, 0, 0, 2).Construction!.Owner!.GetLogicComponent<PlacerHostLogicComponent>()!;

    private List<FurnitureObjectLogicComponent> Chairs() =>
        Registry.FindEntities(e => e.TemplateName == "chair" && !e.IsDestroyQueued).Select(e => e.GetLogicComponent<FurnitureObjectLogicComponent>()!).ToList();

    /// <summary>
    /// Brings an angle into 0 to 360 so equal headings compare equal. The remainder keeps the sign
    /// in C#, hence the added turn: -90 gives -90, then 270; 450 gives 90, then 450, then 90.
    /// </summary>
    private static float Yaw(float degrees) => ((degrees % 360f) + 360f) % 360f;
}
