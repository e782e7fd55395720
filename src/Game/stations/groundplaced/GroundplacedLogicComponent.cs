using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Inventory.PlayerSet;
using Coastborne.Game.Inventory.Ui.Items;

namespace Coastborne.Game.Stations.Groundplaced;

/// <summary>
/// Poses a ground-placed object; a long tap on it does nothing. Broken, an object that is an item of its own is
/// taken off as furniture is: its item goes back to the player's inbox (or lies where it stood when no inbox takes
/// it), what it held is dropped there, and it leaves the world.
/// </summary>
public sealed class GroundplacedLogicComponent : EntityLogicComponent
{
    public void SetPose(Vector3 position, Vector3 eulerAngles)
    {
        if (Owner is null) return;
        Owner.Transform.SetPositionAndRotation(position, EulerAngles.ToQuaternion(eulerAngles));
        Owner.RegisterForSave();
    }

    /// <summary>The item the object is picked up as; none for a station that is no item, which cannot be taken off.</summary>
    public static ItemBase ItemOf(EntityController entity) =>
        ItemCatalog.Instance.TryGetItem(entity.TemplateName, out var item) ? item : NullItemBase.Instance;

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, HealthLogicComponent.ON_DEATH_MESSAGE)) Break();
    }

    private void Break()
    {
        if (Owner is not { } entity || entity.IsDestroyQueued || ItemOf(entity) is not { IsNull: false } item) return;
        SelfDestroyOnDeathLogicComponent.DropInventories(entity);
        int rest = PlayerItemsLink.Inventory?.InboxOf(item)?.AddItem(item, 1, true) ?? 1;
        if (rest > 0) WorldItemSpawnerLink.Current?.CreateWorldItem(ItemHolderFactory.Instance.Create(item), entity.Transform.Position, Vector3.Zero);
        Log.Info($"Ground-placed {entity.TemplateName} broken: {item.GetName()} {(rest > 0 ? "left where it stood" : "back in the inbox")}");
        entity.Destroy();
    }
}
