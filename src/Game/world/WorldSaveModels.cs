/*
 * Fills SaveModelComponentFactory with the save models used by world objects, from doors and loot
 * to turrets and stations. Each call pairs a model class with that class's own TypeName, giving
 * the factory a name by which to find the type. The class holds no state and does nothing beyond
 * these calls.
 */
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Entities.Saves;
using Coastborne.Game.World.Doors;
using Coastborne.Game.World.Movable;
using Coastborne.Game.World.Inventories;
using Coastborne.Game.World.Items;
using Coastborne.Game.World.Lifetime;
using Coastborne.Game.World.Loot;
using Coastborne.Game.World.Producers;
using Coastborne.Game.World.Renewables;
using Coastborne.Game.World.Terminals;
using Coastborne.Game.World.Zones;

namespace Coastborne.Game.World;

/// <summary>The component save models of the world's objects, made known to the factory before a scene restores.</summary>
public static class WorldSaveModels
{
    /// <summary>
    /// Has to run before saved world components are restored, because the factory knows these
    /// models only once they are registered. A new world component with a save model needs its own
    /// line here or a registration elsewhere.
    /// </summary>
    public static void Register()
    {
        // The type argument and the name must come from the same class. The name is an ordinary
        // argument, so a line copied with only one half changed would tie a model to another
        // model's name.
        SaveModelComponentFactory.Register<DoorDataComponentSaveModel>(DoorDataComponentSaveModel.TypeName);
        SaveModelComponentFactory.Register<DoorSaveModel>(DoorSaveModel.TypeName);
        SaveModelComponentFactory.Register<DoorTerminalSaveModel>(DoorTerminalSaveModel.TypeName);
        SaveModelComponentFactory.Register<PasswordNoteSaveModel>(PasswordNoteSaveModel.TypeName);
        SaveModelComponentFactory.Register<MovableObjectSaveModel>(MovableObjectSaveModel.TypeName);
        SaveModelComponentFactory.Register<HealthDataComponentSaveModel>(HealthDataComponentSaveModel.TypeName);
        // Written with its full namespace, as are the cafe and pawn shop models below, since those
        // namespaces are not imported above.
        SaveModelComponentFactory.Register<Coastborne.Game.Combat.Turret.TurretDataComponentSaveModel>(Coastborne.Game.Combat.Turret.TurretDataComponentSaveModel.TypeName);
        SaveModelComponentFactory.Register<ConditionDataComponentSaveModel>(ConditionDataComponentSaveModel.TypeName);
        SaveModelComponentFactory.Register<ItemHolderDataComponentSaveModel>(ItemHolderDataComponentSaveModel.TypeName);
        SaveModelComponentFactory.Register<ItemHolderListDataComponentSaveModel>(ItemHolderListDataComponentSaveModel.TypeName);
        SaveModelComponentFactory.Register<InventoriesComponentSaveModel>(InventoriesComponentSaveModel.TypeName);
        SaveModelComponentFactory.Register<ResourceProducerDataSaveModel>(ResourceProducerDataSaveModel.TypeName);
        SaveModelComponentFactory.Register<LootboxDataComponentSaveModel>(LootboxDataComponentSaveModel.TypeName);
        SaveModelComponentFactory.Register<LifetimeDataComponentSaveModel>(LifetimeDataComponentSaveModel.TypeName);
        SaveModelComponentFactory.Register<RenewableComponentSaveModel>(RenewableComponentSaveModel.TypeName);
        SaveModelComponentFactory.Register<SpawnZoneSaveModel>(SpawnZoneSaveModel.TypeName);
        SaveModelComponentFactory.Register<Coastborne.Game.Stations.Cafe.CafeDataSaveModel>(Coastborne.Game.Stations.Cafe.CafeDataSaveModel.TypeName);
        SaveModelComponentFactory.Register<Coastborne.Game.Stations.PawnShop.PawnShopDataSaveModel>(Coastborne.Game.Stations.PawnShop.PawnShopDataSaveModel.TypeName);
        SaveModelComponentFactory.Register<ResourceProducersSpawnZoneDataSaveModel>(ResourceProducersSpawnZoneDataSaveModel.TypeName);
    }
}
