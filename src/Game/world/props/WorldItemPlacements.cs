using Coastborne.Engine.Scene;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Loot;
using Coastborne.Game.World.Zones;

namespace Coastborne.Game.World.Props;

/// <summary>Puts the generator's loot boxes and world-item zones into the island as entities placed with their scene ids.</summary>
public static class WorldItemPlacements
{
    public const string ObjectName = "WorldItemSites";

    /// <summary>What the sand by the landing always holds, so a new player finds something at once.</summary>
    public static readonly IReadOnlyList<SerializedWorldItemSpawnType> LandingItems = new SerializedWorldItemSpawnType[]
    {
        new("wood", 2, 100f),
        new("empty_bottle", 1, 100f),
        new("rope", 1, 60f),
    };

    public static SceneObject Build(SceneObject parent, IslandLayout layout)
    {
        var root = new SceneObject(ObjectName, parent);
        foreach (var site in layout.WorldItemSites)
        {
            switch (site.Kind)
            {
                case WorldItemSiteKind.BeachZone:
                    ZoneObjects.Beach(root, site.Id, site.Position, site.Yaw, site.Size);
                    break;
                case WorldItemSiteKind.LandingZone:
                    Landing(root, site);
                    break;
                case WorldItemSiteKind.TownZone:
                    ZoneObjects.Town(root, site.Id, site.Position, site.Yaw, site.Size);
                    break;
                case WorldItemSiteKind.VillageBox:
                    LootboxObjects.Village(root, site.Id, site.Position, site.Yaw);
                    break;
                case WorldItemSiteKind.CoastBox:
                    LootboxObjects.Coast(root, site.Id, site.Position, site.Yaw);
                    break;
                case WorldItemSiteKind.CargoBox:
                    LootboxObjects.HarbourCargo(root, site.Id, site.Position, site.Yaw);
                    break;
            }
        }
        return root;
    }

    /// <summary>The landing's zone rolls on its own stream, so zones added or moved elsewhere cannot shift its items.</summary>
    private static void Landing(SceneObject root, WorldItemSite site)
    {
        var zone = ZoneObjects.Zone(root, ZoneObjects.BeachTemplate, site.Id, site.Position, site.Yaw, site.Size, LandingItems, ZoneObjects.BeachCooldownHours);
        zone.SceneObject.GetComponent<WorldItemsSpawnZoneDataComponent>()!.OwnStreamSeed = ZoneObjects.StreamSeedOf(site.Id);
    }
}
