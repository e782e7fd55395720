using Coastborne.Engine.Rendering;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Startup;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Traffic;
using Coastborne.Game.Traffic.Network;
using Coastborne.Game.Traffic.People;

namespace Coastborne.Game.Stations.Towns;

/// <summary>
/// Fills a town with walking citizens on every restore: as many as the player's citizen density asks for, each on
/// a different pedestrian waypoint inside the town's box. Nothing is saved.
/// </summary>
public sealed class TownLogicComponent : EntityLogicComponent
{
    public static readonly string[] CitizenTemplates = ["citizen_man_1", "citizen_woman_1"];
    public const string NoCitizensMessage = "Towns: no citizen templates yet, no citizens made";

    private static bool noCitizensLogged;
    private TownDataComponent? data;

    /// <summary>The player's citizen density, 0..1; the stored setting unless a test sets it.</summary>
    public static Func<float> Density { get; set; } = ReadDensity;

    /// <summary>Whether an entity template exists; the game's catalogue unless a test sets it.</summary>
    public static Func<string, bool> TemplateExists { get; set; } = ExistsInCatalogue;

    /// <summary>Citizens a town makes whatever the density says; null to follow it (a development run's option).</summary>
    public static int? CountOverride { get; set; }

    public int CitizensWanted { get; private set; }

    public static int CitizenCount(float density, int n) => (int)MathF.Ceiling((0.1f + 0.9f * Math.Clamp(density, 0f, 1f)) * n);

    internal static void ResetForTests()
    {
        noCitizensLogged = false;
        CountOverride = null;
        Density = ReadDensity;
        TemplateExists = ExistsInCatalogue;
    }

    public TrafficNavigationWaypoint? GetRandomWaypoint() =>
        data is { AllWaypoints.Count: > 0 } d ? d.AllWaypoints[GameRandom.Range(0, d.AllWaypoints.Count)] : null;

    public override void OnRestore()
    {
        data = Owner?.GetDataComponent<TownDataComponent>();
        if (data is null) return;
        data.AllWaypoints.Clear();
        if (RoadNetworkManager.Instance is { } roads)
            data.AllWaypoints.AddRange(roads.GetWaypointsInBounds(Transform.Position, new Bounds(System.Numerics.Vector3.Zero, data.BoundsExtents), TrafficNavigationWaypointType.Pedestrian));
        CitizensWanted = CountOverride ?? CitizenCount(Density(), data.CitizensCount.RandomInclusive());
        PlaceCitizens();
    }

    private void PlaceCitizens()
    {
        var registry = Owner?.Registry ?? LevelEntitiesManager.Instance;
        if (registry is null || !HasCitizenTemplates()) return;
        var free = new List<TrafficNavigationWaypoint>(data!.AllWaypoints);
        for (int i = 0; i < CitizensWanted && free.Count > 0; i++)
        {
            int pick = GameRandom.Range(0, free.Count);
            var waypoint = free[pick];
            free.RemoveAt(pick);
            if (waypoint.SceneObject.IsDestroyPending) continue;
            var citizen = registry.CreateEntityByTemplateName(CitizenTemplates[GameRandom.Range(0, CitizenTemplates.Length)], SceneObject, false);
            if (citizen is null) continue;
            citizen.Transform.Position = waypoint.Transform.Position;
            data.CitizensPool.Add(citizen);
        }
        registry.RestorePendingEntities();
        foreach (var citizen in data.CitizensPool)
            citizen.GetLogicComponent<SimpleHumanoidLogicComponent>()?.SetCurrentTown(this);
        Log.Info($"Town \"{Owner?.Name}\": {data.CitizensPool.Count} citizens on {data.AllWaypoints.Count} pavement waypoints");
    }

    // Citizens come with the NPCs; until their templates exist a town says so once and stays empty.
    private static bool HasCitizenTemplates()
    {
        foreach (string template in CitizenTemplates)
            if (TemplateExists(template)) return true;
        if (!noCitizensLogged) Log.Info(NoCitizensMessage);
        noCitizensLogged = true;
        return false;
    }

    // The object template's short name, so asking never loads the entity catalogue or logs a missing template.
    private static bool ExistsInCatalogue(string name) => Coastborne.Game.Core.Data.AssetResourcesManager.Paths.ContainsKey(name);

    private static float ReadDensity() =>
        GameManager.Instance?.DataManager?.GameResources?.SettingsStore?.Current.Gameplay.CitizenTrafficDensity ?? 0.5f;
}
