/*
 * Pre-builds the pooled parts that city buildings need, sized for the most demanding standpoint
 * instead of the whole city. OnLevelStart hands the level's pool and the buildings it finds to
 * Fill. Fill stands at each building in turn, counts the templates in range into two "here" tables
 * and folds them into running maximums. Make then compares those maximums with what the pool holds
 * and builds only the shortfall.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Pool;
using Coastborne.Game.Entities.Level;

namespace Coastborne.Game.Stations.City;

/// <summary>
/// Fills the level's pool behind the loading screen with the window blocks and rooms the city's detailed buildings
/// show at once, counted from the busiest building's door, so coming into the city builds none mid-play.
/// </summary>
public sealed class CityBuildingPoolFiller : LevelLogicPreplacedController
{
    protected override void OnLevelStart()
    {
        // Without a level manager, a pool or a pool root nothing is filled; Make relies on this
        // root as the parent of new parts.
        if (LevelManager.Instance?.ObjectPool is not { Root: not null } pool) return;
        var (windows, rooms) = Fill(pool, SceneManager.FindAll<CityBuildingController>());
        if (windows + rooms > 0) Log.Info($"City buildings' pool filled ahead of play: {windows} window blocks, {rooms} rooms");
    }

    /// <summary>Tops the pool up to the most of each template in view at once from any building; gives how many were made.</summary>
    public static (int Windows, int Rooms) Fill(ObjectPool pool, IReadOnlyList<CityBuildingController> buildings)
    {
        // Maximums, not sums, are kept per template: if one standpoint needs 12 of a template and
        // another 9, 12 are wanted, and a pool holding 5 gets 7 more.
        var windows = new Dictionary<string, int>(StringComparer.Ordinal);
        var rooms = new Dictionary<string, int>(StringComparer.Ordinal);
        var windowsHere = new Dictionary<string, int>(StringComparer.Ordinal);
        var roomsHere = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var standpoint in buildings)
        {
            windowsHere.Clear();
            roomsHere.Clear();
            foreach (var building in buildings)
            {
                // The inner loop also meets the standpoint itself, at distance zero, so a
                // building's own slots are counted with its neighbours'.
                float distance = Vector3.Distance(standpoint.Transform.Position, building.Transform.Position);
                if (distance >= building._onlyDetailsDistance) continue;
                // Reached only inside the details distance, so a larger room distance adds no
                // rooms beyond it.
                bool withRooms = distance < building._roomPlacementDistance;
                foreach (var slot in building.Rooms)
                {
                    if (slot._windowDetailedPlacer is not null) CountOne(windowsHere, slot.WindowTemplate);
                    if (withRooms && slot._roomPlacer is not null) CountOne(roomsHere, slot.RoomTemplate);
                }
            }
            KeepMost(windows, windowsHere);
            KeepMost(rooms, roomsHere);
        }
        return (Make<BuildingDetailedWindowController>(pool, windows), Make<BuildingRoomController>(pool, rooms));
    }

    private static int Make<T>(ObjectPool pool, Dictionary<string, int> wanted) where T : Component, IPoolable
    {
        int made = 0;
        foreach (var (template, count) in wanted)
        {
            // Starting from the pool's own count makes this a top-up: a template already at or
            // above its count is skipped.
            for (int i = pool.CountOf(template); i < count; i++)
            {
                // A template that yields no part is given up at once, while the remaining
                // templates are still filled.
                if (BuildingRoomStateManager.Make<T>(template, pool.Root!, nameof(CityBuildingPoolFiller)) is not { } part) break;
                pool.Return(template, part, underRoot: true);
                made++;
            }
        }
        return made;
    }

    private static void CountOne(Dictionary<string, int> counts, string template) => counts[template] = counts.GetValueOrDefault(template) + 1;

    private static void KeepMost(Dictionary<string, int> most, Dictionary<string, int> here)
    {
        foreach (var (template, count) in here)
        {
            // A template not yet recorded reads as zero, so its first count is stored.
            if (count > most.GetValueOrDefault(template)) most[template] = count;
        }
    }
}
