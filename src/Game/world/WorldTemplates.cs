/*
 * Gathers the template registration of the world's objects in one call and gives builders a shared
 * way to register under the entity folder. RegisterAll asks each group to register itself; groups
 * such as LampObjects then call back into Register with a name and a build function. The templates
 * themselves live in TemplateRegistry, so this class keeps no state.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Templates;
using Coastborne.Game.World.Activators;
using Coastborne.Game.World.Bags;
using Coastborne.Game.World.Items;
using Coastborne.Game.World.Loot;
using Coastborne.Game.World.Zones;
using Coastborne.Game.World.Doors;
using Coastborne.Game.World.Props;
using Coastborne.Game.World.Terminals;

namespace Coastborne.Game.World;

/// <summary>The object templates of the world's entities, built in code under "entities/&lt;template name&gt;".</summary>
public static class WorldTemplates
{
    public const string Folder = "entities/";

    public static void RegisterAll()
    {
        DoorObjects.RegisterTemplates();
        TerminalObjects.RegisterTemplates();
        LampObjects.RegisterTemplates();
        Coastborne.Game.World.Map.MapLevelObjects.RegisterTemplates();
        Coastborne.Game.World.Map.NavMarkerTemplate.Register();
        Coastborne.Game.World.Map.MapTemplates.RegisterAll();
        LooseCrates.RegisterTemplate();
        LiddedCrate.RegisterTemplate();
        PracticeGround.RegisterTemplate();
        Coastborne.Game.Combat.Turret.TurretTemplate.Register();
        WorldItemObjects.RegisterTemplates();
        LootboxObjects.RegisterTemplates();
        BagObjects.RegisterTemplates();
        ZoneObjects.RegisterTemplates();
        Coastborne.Game.World.Producers.ResourceProducerObjects.RegisterTemplates();
        Coastborne.Game.World.Producers.GatheringSpot.RegisterTemplates();
        Coastborne.Game.Stations.Placement.CityServicesTemplates.RegisterAll();
        Coastborne.Game.World.Producers.ResourceProducerZoneObjects.RegisterTemplates();
        Coastborne.Game.World.Spawners.CoastItemSpawnLogicComponent.RegisterTemplates();
        Coastborne.Game.World.Trade.TradeObjects.RegisterTemplates();
    }

    /// <summary>
    /// Prefixes the name with the folder, so "hut_lamp" is stored as "entities/hut_lamp". The first
    /// registration of a name wins: a later one is skipped silently and its build function is
    /// dropped, so two different objects must not share a name.
    /// </summary>
    public static void Register(string templateName, Func<SceneObject> build)
    {
        string path = Folder + templateName;
        if (!TemplateRegistry.Exists(path)) TemplateRegistry.Register(path, build);
    }
}
