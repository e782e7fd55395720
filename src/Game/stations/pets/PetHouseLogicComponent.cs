using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Player.Ui;
using Coastborne.Game.Ui;
using Coastborne.Game.World.Inventories;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.Stations.Pets;

/// <summary>
/// A pet house owns one pet: the first restore makes it 2 m in front of the house, later restores find it again
/// (or make a new one when the saved one is gone); the house's feeder slot is what the pet eats from.
/// </summary>
public sealed class PetHouseLogicComponent : EntityLogicComponent
{
    public const string SET_PET_HOUSE = "set_pet_house";
    public const string FeederInventoryName = "feeder_inventory";
    public const string PetPanelTemplate = "PetPanel";
    public const string PetPanelViewKey = "pet_panel";
    public const string CustomPanelParameter = "custom_panel";
    public const string CustomViewDataParameter = "custom_view_data";
    public const string PetDataParameter = "pet_data";
    public const string FeederSlotParameter = "feeder_slot";
    public const float PetDistance = 2f;

    private static bool warnedNoPetTemplates;

    private PetHouseDataComponent? data;

    public Inventory.Inventory? Feeder { get; private set; }

    public EntityController? Pet { get; private set; }

    /// <summary>The level's entities; the current level's unless a test stands in.</summary>
    public LevelEntitiesManager? Entities { get; set; }

    private static readonly Func<string, bool> FromCatalogue = static name => EntityTemplateCatalog.Instance.Templates.ContainsKey(name);

    /// <summary>Whether an entity template exists, asked without logging a miss; the entity catalogue unless a test stands in.</summary>
    public static Func<string, bool> TemplateExists { get; set; } = FromCatalogue;

    public override void OnInit() => RestoreOrder = LogicRestoreOrder.PetHouse;

    public override void OnRestore()
    {
        data = Owner?.GetDataComponent<PetHouseDataComponent>();
        Feeder = Owner?.GetDataComponent<InventoryDataComponent>()?.GetInventory(FeederInventoryName);
        Entities ??= LevelEntitiesManager.Instance;
        if (data is null) return;
        // A gone pet's slot may hold another entity by now: only one made from the pet's own template is the pet.
        Pet = data.PetInstanceId >= 0 && Entities?.GetEntityByInstanceId(data.PetInstanceId) is { } saved && saved.TemplateName == data.PetTemplate?.NpcEntity
            ? saved
            : null;
        if (Pet is null) SpawnPet();
        else
        {
            Pet.SendEvent(SET_PET_HOUSE, this);
            Pet.Transform.Position = PetSpot();
            LogPet("restored");
        }
    }

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, InteractionPoint.START_INTERACTION_MESSAGE_NAME)) OpenPetPanel();
    }

    public override void OnDestroy()
    {
        Pet?.Destroy();
        Pet = null;
    }

    public Vector3 PetSpot() => Owner is null ? Vector3.Zero : Owner.Transform.Position + PetDistance * Owner.Transform.Forward;

    public ItemHolder? GetFeederHolder() => Feeder is null ? null : InventoryOperations.GetHolderAt(Feeder, 0);

    public void SpawnPet()
    {
        if (data?.PetTemplate is not { } template || Entities is null || !TemplateExists(template.NpcEntity) || !TemplateExists(template.NpcBehaviorEntity))
        {
            // The animals come later; until their templates exist the house stays empty and says so once. Their
            // absence is expected content, not a fault, so it is no warning.
            if (!warnedNoPetTemplates) Log.Info($"Pet house: no entity templates for the pet \"{data?.PetTemplateName}\" yet; no pet is made");
            warnedNoPetTemplates = true;
            return;
        }
        var pet = Entities.CreateEntityByTemplateName(template.NpcEntity, null, resetTransform: true);
        var behaviour = Entities.CreateEntityByTemplateName(template.NpcBehaviorEntity, null, resetTransform: true);
        if (pet is null) return;
        if (behaviour is not null) pet.AddChildEntity(behaviour, zeroLocalPose: true);
        Entities.RestorePendingEntities();
        pet.Transform.Position = PetSpot();
        pet.RegisterForSave();
        (behaviour ?? pet).SendEvent(SET_PET_HOUSE, this);
        Pet = pet;
        data.PetInstanceId = pet.GetInstanceId();
        Owner?.RegisterForSave();
        LogPet("made");
    }

    private void LogPet(string how)
    {
        var needs = Pet?.GetLogicComponentByInterface<IPetNeeds>(searchChildren: true);
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Pet house \"#{0}\": pet \"{1}\" {2} (energy {3:0}, hunger {4:0})",
            Owner?.GetInstanceId(), data?.PetTemplateName, how, needs?.Energy ?? 0f, needs?.Hunger ?? 0f));
    }

    public void OpenPetPanel()
    {
        if (WorldPlayer.View?.GetComponent<PlayerViewUiComponent>() is not { } ui) return;
        var parameters = new UiParams { [CustomPanelParameter] = PetPanelTemplate };
        if (GameDataModel.CustomPanelViews.TryGetValue(PetPanelViewKey, out var header))
        {
            if (data?.PetTemplate?.NpcNameLocalized is { Length: > 0 } name) header.LocalizedTitle = name;
            parameters[CustomViewDataParameter] = header;
        }
        if (Pet is not null) parameters[PetDataParameter] = Pet;
        if (Feeder is not null && InventoryOperations.GetSlot(Feeder, 0) is { } slot) parameters[FeederSlotParameter] = slot;
        ui.OpenInventoryInteractionPanel(parameters);
    }

    internal static void ResetForTests()
    {
        warnedNoPetTemplates = false;
        TemplateExists = FromCatalogue;
    }
}
