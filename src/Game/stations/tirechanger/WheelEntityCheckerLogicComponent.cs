/*
 * Decides whether a scene object offered to the placer is a loose wheel, by climbing to its owning
 * entity and checking the item that entity holds.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Placer;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.Stations.TireChanger;

/// <summary>The tire changer takes a loose wheel: a world item holding a car wheel.</summary>
public sealed class WheelEntityCheckerLogicComponent : EntityLogicComponent, IEntityChecker
{
    public EntityController? AcceptEntity(SceneObject sceneObject) => LooseWheel(EntityController.FindEntityInParents(sceneObject));

    public static EntityController? LooseWheel(EntityController? entity)
    {
        // A missing entity, component or holder gives null here, so the next line turns it down.
        var holder = entity?.GetLogicComponent<ItemHolderLogicComponent>()?.GetItemHolder();
        return holder is { IsNull: false } && !holder.Item.IsNull && holder.Item.CarWheel.IsSet ? entity : null;
    }
}
