using Coastborne.Engine.Services;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Entities.StartConfig;

/// <summary>
/// Gives, once per world, the items that each newer start-game configuration adds: car wheels in the player's base
/// plot (version 1), a christmas tree in the construction inbox (version 2), building resources in the base plot
/// (version 3), furniture, doors and paints in the base plot (version 4), and the building tools in the player's
/// inbox (version 5).
/// A new game starts at version 0.
/// </summary>
public sealed class StartGameConfigurationManager : LevelLogicPreplacedController
{
    public const int CurrentConfigurationVersion = 5;
    public const string SaveKey = "StartGameConfigurationManagerSaveModel";
    public const string BasePlotTemplateName = "city_player_base_building_plot";
    public const string WheelItemName = "car_wheel_5";
    public const int WheelCount = 4;
    public const float WheelConditionMin = 0.6f;
    public const float WheelConditionMax = 0.9f;
    public const string TreeItemName = "christmas_tree";

    /// <summary>What a base plot starts building with.</summary>
    public static readonly IReadOnlyList<(string Item, int Amount)> BasePlotResources = [("lumber", 120), ("bricks", 60), ("roof_tiles", 40), ("glass", 6), ("metal_parts", 12), ("house_elevator_cabin", 1)];

    /// <summary>What a base plot starts furnishing with; the floor lamps first, so they head the furniture list.</summary>
    public static readonly IReadOnlyList<(string Item, int Amount)> BasePlotFurnishings =
    [
        ("floor_lamp", 2), ("wall_lamp", 2), ("wall_switch", 1), ("wooden_door", 1), ("wooden_window", 2),
        ("white_wall_paint", 1), ("blue_wall_paint", 1), ("wood_floor_boards", 2), ("wooden_table", 1), ("wooden_chair", 2),
        ("ceiling_lamp", 1), ("wall_shelf", 1), ("rug", 1), ("vase", 1), ("electric_oven", 1),
    ];

    /// <summary>The building tools and the generator's fuel the player starts with.</summary>
    public static readonly IReadOnlyList<(string Item, int Amount)> PlayerBuildingKit =
        [("wiring_tool", 1), ("furniture_packer", 1), ("sledgehammer", 1), ("crowbar", 1), ("gasoline_cell", 5)];

    private StartGameConfigurationManagerSaveModel saveModel = new();
    private bool saveAfterGrants;

    /// <summary>Set by the subsystems that own the plot inventory and the construction inbox; without them no grant is given.</summary>
    public static IStartGameGrantTargets? GrantTargets { get; set; }

    protected override void OnLevelStart()
    {
        saveModel = StartGameConfigurationManagerSaveModel.FromJson(PreplacedLevelLogicSaveStorage.Get(SaveKey));
        ApplyConfiguration();
    }

    protected override void OnSave() => PreplacedLevelLogicSaveStorage.Set(SaveKey, saveModel.ToJson());

    protected override void OnUpdate(float deltaTime)
    {
        if (!saveAfterGrants) return;
        saveAfterGrants = false;
        // Saved at once, so a quit before the next auto-save cannot give the grants a second time.
        EventBus.Instance.Publish(Topic.SaveGame, MessageNames.SaveGame.SaveGameSync);
    }

    private void ApplyConfiguration()
    {
        int version = saveModel.LastStartConfigurationVersion;
        if (version == CurrentConfigurationVersion) return;
        if (version < CurrentConfigurationVersion)
        {
            if (GrantTargets is not { } targets)
            {
                // Keeping the version lets a build that has the inventories give the grants later.
                Log.Warning($"Start-game grants of version {version + 1} to {CurrentConfigurationVersion} wait: no inventory takes them in this build");
                return;
            }
            if (version <= 0) GrantBasePlotWheels(targets);
            if (version <= 1) GrantInboxTree(targets);
            if (version <= 2) GrantBasePlot(targets, BasePlotResources);
            if (version <= 3) GrantBasePlot(targets, BasePlotFurnishings);
            // The building kit waits in the inboxes: a new game's pockets hold only the starting kit. Version 4 put it
            // where it was refused, so those saves get it again.
            foreach (var (item, amount) in PlayerBuildingKit)
                if (targets.AddToConstructionInbox(item, amount) > 0) Log.Warning($"Start-game grant: no inbox took {item} x{amount}");
        }
        saveModel.LastStartConfigurationVersion = CurrentConfigurationVersion;
        saveAfterGrants = true;
    }

    private static void GrantBasePlotWheels(IStartGameGrantTargets targets)
    {
        var plot = FindBasePlot();
        if (plot is null) return;
        int overflow = 0;
        for (int i = 0; i < WheelCount; i++)
        {
            float condition = GameRandom.Range(WheelConditionMin, WheelConditionMax);
            overflow += targets.PutIntoBuildingPlot(plot, WheelItemName, condition);
        }
        // What the plot cannot hold goes to the construction inbox instead of being lost.
        if (overflow > 0) targets.AddToConstructionInbox(WheelItemName, overflow);
    }

    private static void GrantBasePlot(IStartGameGrantTargets targets, IReadOnlyList<(string Item, int Amount)> grants)
    {
        var plot = FindBasePlot();
        if (plot is null) return;
        foreach (var (item, amount) in grants)
        {
            int overflow = 0;
            for (int i = 0; i < amount; i++) overflow += targets.PutIntoBuildingPlot(plot, item, 1f);
            if (overflow > 0) targets.AddToConstructionInbox(item, overflow);
        }
    }

    private static void GrantInboxTree(IStartGameGrantTargets targets)
    {
        if (!targets.ConstructionInboxHolds(TreeItemName, 1)) targets.AddToConstructionInbox(TreeItemName, 1);
    }

    private static EntityController? FindBasePlot()
    {
        var registry = LevelEntitiesManager.Instance;
        if (registry is null) return null;
        foreach (var entity in registry.EnumerateEntities(static e => string.Equals(e.TemplateName, BasePlotTemplateName, StringComparison.Ordinal)))
            return entity;
        return null;
    }
}
