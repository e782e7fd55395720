/*
 * Keeps the plant models in the world matching the bed's logic, and opens the bed's inventory
 * panel when an interaction starts. Models are created on attach or when seeds are planted,
 * rescaled on a refresh message and destroyed when the bed is empty or the view detaches. The
 * plantModels list holds what this view has spawned, and both scaling and removal work through it.
 * Nothing here ticks, so the size changes only on attach and on those messages.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Player.Ui;
using Coastborne.Game.Ui;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.Stations.Garden;

/// <summary>Shows the bed's plant models scaled by growth, and opens the bed's panel on a tap.</summary>
public sealed class GardenBedViewComponent : EntityViewComponent
{
    public const string PanelTemplate = "GardenBedPanel";
    public const string PanelViewKey = "garden_bed_panel";
    public const string CustomPanelParameter = "custom_panel";
    public const string ModelParameter = "model";
    public const string CustomViewDataParameter = "custom_view_data";

    private readonly List<SceneObject> plantModels = new();
    private GardenBedLogicComponent? logic;

    public SceneObject? PlantPlaceCentral { get; set; }

    public List<SceneObject> PlantPlaces { get; } = new();

    public IReadOnlyList<SceneObject> PlantModels => plantModels;

    public override void OnAttach()
    {
        logic = GetLogicComponent<GardenBedLogicComponent>();
        // A bed that already has a plant when the view attaches gets its models here, without
        // waiting for a planting message.
        if (logic?.GetCurrentPlant() is null) return;
        CreatePlantModels();
        ApplyGrowthScale();
    }

    public override void OnDetach() => DestroyPlantModels();

    public override void OnEvent(string name, object? payload)
    {
        if (EntityLogicComponent.IsEvent(name, InteractionPoint.START_INTERACTION_MESSAGE_NAME)) OpenPanel();
        else if (EntityLogicComponent.IsEvent(name, GardenBedLogicComponent.SeedPlantedMessage))
        {
            // Models must exist before scaling, because ApplyGrowthScale only touches those
            // already in the list.
            CreatePlantModels();
            ApplyGrowthScale();
        }
        else if (EntityLogicComponent.IsEvent(name, GardenBedLogicComponent.RefreshViewMessage))
        {
            // A missing logic component gives null and is treated like an empty bed.
            if (logic?.GetState() is null or GardenBedState.Empty) DestroyPlantModels();
            else ApplyGrowthScale();
        }
    }

    public void OpenPanel()
    {
        // Does nothing without an owner or while the player's view has no UI component.
        if (Owner is null || WorldPlayer.View?.GetComponent<PlayerViewUiComponent>() is not { } ui) return;
        var parameters = new UiParams { [CustomPanelParameter] = PanelTemplate, [ModelParameter] = Owner };
        if (GameDataModel.CustomPanelViews.TryGetValue(PanelViewKey, out var header)) parameters[CustomViewDataParameter] = header;
        ui.OpenInventoryInteractionPanel(parameters);
    }

    private void CreatePlantModels()
    {
        // Clears the earlier models first, so repeated calls do not stack plants on the same
        // places.
        DestroyPlantModels();
        if (logic?.GetCurrentPlant() is not { } plant) return;
        // A single plant uses the central place; otherwise each entry of PlantPlaces gets its own
        // copy.
        if (plant.IsSingle) AddModel(plant.PlantPrefab, PlantPlaceCentral);
        else foreach (var place in PlantPlaces) AddModel(plant.PlantPrefab, place);
    }

    private void AddModel(string prefab, SceneObject? place)
    {
        if (place is null) return;
        var model = AssetResourcesManager.InstantiateUnder(prefab, place, reset: true);
        if (model is null) return;
        model.Transform.LocalPosition = Vector3.Zero;
        plantModels.Add(model);
    }

    private void ApplyGrowthScale()
    {
        if (logic?.GetCurrentPlant() is not { } plant) return;
        float progress = Math.Clamp(logic.GetProgress(), 0f, 1f);
        // Linear blend from start to end size: from 0.2 to 1.0 at progress 0.5 gives 0.6. The
        // clamp above keeps the result between the two sizes.
        var scale = plant.StartSize + (plant.EndSize - plant.StartSize) * progress;
        foreach (var model in plantModels) model.Transform.LocalScale = scale;
    }

    private void DestroyPlantModels()
    {
        foreach (var model in plantModels) model.Destroy();
        plantModels.Clear();
    }
}
