/*
 * Exercises placed station objects by building entities from templates defined in the constructor
 * and driving them with the events the game would send. Where state has to last, SaveAndRestore
 * returns a new registry and Single finds the component there, so assertions after a save must use
 * the restored object and not the earlier reference. The tree is assembled by hand from scene
 * objects, and the pet panel is opened through the UI templates. The pet house relies on static
 * hooks, set in the constructor and reset in Dispose.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Npc.Records;
using Coastborne.Game.Stations;
using Coastborne.Game.Stations.Colors;
using Coastborne.Game.Stations.Decor;
using Coastborne.Game.Stations.Groundplaced;
using Coastborne.Game.Stations.Pets;
using Coastborne.Game.Stations.Windows;
using Coastborne.Game.Tests.World.Items;
using Coastborne.Game.World.Inventories;

namespace Coastborne.Game.Tests.Stations;

/// <summary>Windows, the colour store, the Christmas tree, ground-placed hits and the pet house on a level registry.</summary>
public sealed class PlacedObjectTests : WorldItemsTest
{
    /// <summary>
    /// The crowbar deals only 1 point, so a 500-point crate reaching zero cannot be ordinary
    /// damage. There is a crate item but no workbench item, and the hit test depends on that
    /// difference.
    /// </summary>
    private const string Items = """
        {
          "tools": {
            "crowbar": { "names": ["crowbar"], "damage_points": 1 },
            "crate": { "names": ["crate"] },
            "knife": { "names": ["knife"], "damage_points": 7 }
          }
        }
        """;

    public PlacedObjectTests() : base(Items)
    {
        // Registered before a test saves, since the window, colour and pet house tests pass
        // station state through a save.
        StationSaveModels.Register();
        DefineEntity("window", root =>
        {
            root.AddComponent<WindowDataComponent>();
            root.AddComponent<SingleOpeningWindowLogicComponent>();
        });
        DefineEntity("locked_window", root =>
        {
            root.AddComponent<WindowDataComponent>().IsLocked = true;
            root.AddComponent<SingleOpeningWindowLogicComponent>();
        });
        DefineEntity("painted", root =>
        {
            root.AddComponent<ColorSaverDataComponent>();
            root.AddComponent<ColorSaverLogicComponent>();
        });
        // Both templates get the same components and health, so a different result from the
        // crowbar can come only from the template name having an item or not.
        foreach (var placed in new[] { "crate", "workbench" })
        {
            DefineEntity(placed, root =>
            {
                root.AddComponent<HealthDataComponent>();
                root.AddComponent<HealthLogicComponent>();
                root.AddComponent<GroundplacedHitableLogicComponent>();
                root.AddComponent<GroundplacedLogicComponent>();
            }, """{ "health_properties": { "max_health_points": 500, "init_health_points": 500 } }""");
        }
        DefineEntity("kennel", root =>
        {
            root.AddComponent<InventoryDataComponent>();
            root.AddComponent<PetHouseDataComponent>();
            root.AddComponent<PetHouseLogicComponent>();
        }, """{ "pet_house_properties": { "pet_template_name": "dog" }, "inventory_properties": { "feeder_inventory": { "slot_count": 1, "layer": "base" } } }""");
        DefineEntity("dog", _ => { });
        DefineEntity("dog_behavior", root => root.AddComponent<PetNeedsStub>());
        // The kennel's pet_template_name leads to this entry, which names one template for the
        // pet's body and one for its behaviour. The TemplateExists hook below must accept both
        // names.
        GameDataModel.Animals["dog"] = new NpcTemplateData(JsonNode.Parse("""{ "npc_entity": "dog", "npc_behavior_entity": "dog_behavior", "npc_name_localized": "npc_dog" }"""));
        PetHouseLogicComponent.TemplateExists = name => name is "dog" or "dog_behavior";
    }

    public override void Dispose()
    {
        // The hook is static and would outlive this test instance, so it is cleared before the
        // base class tears down the rest.
        PetHouseLogicComponent.ResetForTests();
        base.Dispose();
    }

    /// <summary>
    /// A tap cannot open a locked window, so the open state is written straight into the data and
    /// carried through a save. Of the two taps that follow, the first closes the window and the
    /// second has to be refused; if the lock were ignored, the second would open it again.
    /// </summary>
    [Fact]
    public void ALockedWindow_StaysShut_ButOneSavedOpenStillCloses_AndThenStaysClosed()
    {
        var window = Create("locked_window");
        var logic = window.GetLogicComponent<SingleOpeningWindowLogicComponent>()!;
        Tap(window);
        Assert.False(logic.IsOpened());

        window.GetDataComponent<WindowDataComponent>()!.IsOpened = true;
        var restored = Single<SingleOpeningWindowLogicComponent>(SaveAndRestore(Registry));
        Assert.True(restored.IsOpened());
        Tap(restored.Owner!);
        Tap(restored.Owner!);
        Assert.False(restored.IsOpened());
    }

    [Fact]
    public void AWindow_TogglesOnEachTap_AndKeepsItsStateOverASave()
    {
        var window = Create("window");
        Tap(window);
        Assert.True(window.GetLogicComponent<SingleOpeningWindowLogicComponent>()!.IsOpened());
        Assert.True(Single<SingleOpeningWindowLogicComponent>(SaveAndRestore(Registry)).IsOpened());
    }

    /// <summary>
    /// White is the answer for a name with no stored colour. Asking for "walls" after the restore
    /// shows that saving "roof" did not spill over to other names.
    /// </summary>
    [Fact]
    public void TheColourStore_GivesWhiteForAnUnknownName_AndKeepsColoursOverASave()
    {
        var colors = Create("painted").GetLogicComponent<ColorSaverLogicComponent>()!;
        Assert.Equal(Vector4.One, colors.GetColor("roof"));
        colors.SetColor(new Vector4(0.25f, 0.5f, 0.75f, 1f), "roof");

        var restored = Single<ColorSaverLogicComponent>(SaveAndRestore(Registry));

        Assert.Equal(new Vector4(0.25f, 0.5f, 0.75f, 1f), restored.GetColor("roof"));
        Assert.Equal(Vector4.One, restored.GetColor("walls"));
    }

    /// <summary>
    /// The knife leaves 500 - 7 = 493 although the hit carries a coefficient of 3, so the
    /// coefficient does not scale the damage; scaled, it would leave 479. On the workbench the
    /// crowbar does not even deal its own 1 point.
    /// </summary>
    [Theory]
    [InlineData("crate", "crowbar", 0f)]
    [InlineData("crate", "knife", 493f)]
    // A station that is no item of its own cannot be taken off: the crowbar leaves it whole.
    [InlineData("workbench", "crowbar", 500f)]
    public void ACrowbarBreaksAGroundPlacedObjectInOneHit_OtherItemsDealTheirDamagePoints(string placed, string item, float left)
    {
        var entity = Create(placed);
        var hits = entity.GetLogicComponent<GroundplacedHitableLogicComponent>()!;
        hits.OnHit(HitMessage.CreateWithCoefficient(null, Item(item), 3f));
        Assert.Equal(left, hits.GetHealth());
        Assert.Equal(left > 0f, hits.IsAlive());
        // Broken, it leaves the world and its item is not lost: with no inbox to take it, it lies where the object stood.
        Assert.Equal(left <= 0f, entity.IsDestroyQueued);
        // The message can name the crate outright because it is the only case here that ends at
        // zero health.
        Assert.Equal(left <= 0f, Log.Contains(LogLevel.Info, "Ground-placed crate broken: crate left where it stood"));
    }

    /// <summary>
    /// The first garland is lit at the start, so three half-second updates give the indexes 1, 2
    /// and then 0, wrapping after the last.
    /// </summary>
    [Fact]
    public void TheChristmasTree_LightsOneGarlandAfterAnotherEveryHalfSecond_AndNotBeyondLod0()
    {
        var entity = new SceneObject("Tree").AddComponent<EntityController>();
        var view = new SceneObject("View", entity.SceneObject).AddComponent<ChristmasTreeViewComponent>();
        var colors = new[] { new Color(1f, 0f, 0f), new Color(0f, 1f, 0f), new Color(0f, 0f, 1f) };
        var materials = new List<Material>();
        // Garland and colour are paired by index, which is what lets the point light be compared
        // with colors[LitIndex] later.
        for (int i = 0; i < 3; i++)
        {
            var renderer = new SceneObject("Garland" + i, view.SceneObject).AddComponent<MeshRenderer>();
            renderer.SharedMaterial = new Material("garland");
            view.GarlandMaterials.Add(new MaterialLink { Renderer = renderer });
            view.Colors.Add(colors[i]);
        }
        view.PointLight = new SceneObject("Light", view.SceneObject).AddComponent<PointLight>();
        // Attached only once the garlands, colours and light are filled in, because from here the
        // entity's Update drives the view.
        view.AttachTo(entity);

        var lit = new List<int>();
        for (int step = 0; step < 3; step++)
        {
            entity.Update(0.5f);
            lit.Add(view.LitIndex);
            Assert.Equal(colors[view.LitIndex], view.PointLight.Color);
            // The following garland must be dark, which catches a view that lights new ones
            // without putting others out. The modulo turns index 2 into 0.
            Assert.Equal(Color.Black, view.GarlandMaterials[(view.LitIndex + 1) % 3].GetMaterial()!.Color);
        }
        Assert.Equal(new[] { 1, 2, 0 }, lit);

        // Leaving Lod0 has to stop the blinking and also switch off the light, which would
        // otherwise go on shining in the last colour.
        view.OnEvent(LodEvents.LodStateChanged, EntityLodState.Lod1);
        Assert.False(view.IsBlinking);
        Assert.False(view.PointLight.Enabled);
    }

    [Fact]
    public void APetHouse_MakesOnePetTwoMetresAlongItsForward_AndFindsItAgainAfterASave()
    {
        var house = Registry.CreateEntityByTemplateName("kennel", null, false)!;
        // The pose is set while the house is still pending, because the pet is made during the
        // restore step and placed from the house's transform.
        house.Transform.Position = new Vector3(10f, 0f, 5f);
        house.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        Registry.RestorePendingEntities();
        var logic = house.GetLogicComponent<PetHouseLogicComponent>()!;
        Assert.NotNull(logic.Pet);
        Assert.Equal(logic.PetSpot(), logic.Pet!.Transform.Position);
        // The distance alone would allow a pet on any side. A distance of 2 together with a
        // projection of 2 on the forward vector leaves only the spot straight ahead, and the
        // quarter turn keeps a fixed world axis from passing.
        Assert.Equal(2f, Vector3.Distance(house.Transform.Position, logic.Pet.Transform.Position), 3);
        Assert.Equal(2f, Vector3.Dot(logic.Pet.Transform.Position - house.Transform.Position, house.Transform.Forward), 3);
        // The id is kept across the save: the same id means the house found its old pet, and the
        // single "dog" below means it did not make a second.
        int petId = logic.Pet.GetInstanceId();

        var next = SaveAndRestore(Registry);

        var restored = Single<PetHouseLogicComponent>(next);
        Assert.Equal(petId, restored.Pet!.GetInstanceId());
        Assert.Single(next.FindEntities(e => e.TemplateName == "dog"));
    }

    [Fact]
    public void APetHouseWhosePetIsGone_MakesANewOne()
    {
        var house = Create("kennel");
        var pet = house.GetLogicComponent<PetHouseLogicComponent>()!.Pet!;
        // The pet is taken out of the save as well as destroyed, and the frame is ended so that
        // the destruction is carried out. The saved house then comes back with no pet to find and
        // has to make one.
        pet.UnregisterFromSave();
        pet.Destroy();
        EndFrame();

        var next = SaveAndRestore(Registry);

        Assert.NotNull(Single<PetHouseLogicComponent>(next).Pet);
        Assert.Single(next.FindEntities(e => e.TemplateName == "dog" && !e.IsDestroyQueued));
    }

    /// <summary>
    /// Suits tests that do not care where the entity stands. The pet placement test creates its
    /// house by hand because the transform must be set before the restore step.
    /// </summary>
    private EntityController Create(string template)
    {
        var entity = Registry.CreateEntityByTemplateName(template, null, false)!;
        Registry.RestorePendingEntities();
        entity.RegisterForSave();
        return entity;
    }

    private static void Tap(EntityController entity) => entity.SendEvent(InteractionPoint.START_INTERACTION_MESSAGE_NAME, null);

    /// <summary>
    /// Throws unless exactly one entity holds the component, so each use after a restore also
    /// proves that it was neither lost nor doubled.
    /// </summary>
    private static T Single<T>(LevelEntitiesManager registry) where T : EntityLogicComponent =>
        registry.FindEntities(e => e.GetLogicComponent<T>() is not null).Single().GetLogicComponent<T>()!;

    /// <summary>
    /// Both bars run from 0 to 1. Energy 80 fills 0.8, while hunger is turned round: 30 leaves 100
    /// - 30 = 70, so that bar fills 0.7.
    /// </summary>
    [Fact]
    public void ThePetPanel_FillsItsBarsFromThePetsEnergyAndWhatItsHungerLeaves_AndHidesThemWithoutAPet()
    {
        Coastborne.Game.Stations.Ui.StationUiTemplates.RegisterAll();
        var house = Registry.CreateEntityByTemplateName("kennel", null, false)!;
        Registry.RestorePendingEntities();
        var logic = house.GetLogicComponent<PetHouseLogicComponent>()!;

        var panel = OpenPetPanel(logic.Pet);
        panel.Tick(0.1f);
        Assert.True(panel.NeedsRoot!.ActiveSelf);
        Assert.Equal((0.8f, 0.7f), (panel.EnergyProgress!.FillAmount, panel.HungerProgress!.FillAmount));

        Assert.False(OpenPetPanel(null).NeedsRoot!.ActiveSelf);
    }

    /// <summary>
    /// Without a pet the parameter is left out entirely instead of being passed as null. Init comes
    /// before Show, and both receive the same parameters.
    /// </summary>
    private static PetPanel OpenPetPanel(EntityController? pet)
    {
        var panel = Game.Ui.UiTemplates.InstantiateView<PetPanel>(PetHouseLogicComponent.PetPanelTemplate, null)!;
        var parameters = pet is null ? new Game.Ui.UiParams() : Game.Ui.UiParams.With(PetHouseLogicComponent.PetDataParameter, pet);
        panel.Init(new Engine.Scene.SceneObject("Screen").AddComponent<Coastborne.Game.Inventory.Ui.Items.InventorySlotsPanel>(), parameters);
        panel.Show(parameters);
        return panel;
    }

    /// <summary>
    /// Sits on the behaviour template, not on the dog itself. Unequal fixed values mean that
    /// swapped bars would be noticed.
    /// </summary>
    private sealed class PetNeedsStub : EntityLogicComponent, IPetNeeds
    {
        public float Energy => 80f;

        public float Hunger => 30f;
    }
}
