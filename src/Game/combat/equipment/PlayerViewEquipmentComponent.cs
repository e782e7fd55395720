/*
 * Decides which manager runs the player's hands and forwards ticks, cancels and water changes to
 * it. Bind comes first: it sets up the hands rigs, builds the managers and subscribes to events,
 * leaving bare hands current but not yet activated. ActivateCurrent then activates them and lets
 * the quick slots sync. Equip requests go through SwitchTo, which deactivates the old manager
 * before the new one activates. Release ends the subscriptions and also runs on destruction.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Combat.Hands;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Player.Ui;
using Coastborne.Game.Player.Ui.Hud;
using Coastborne.Game.Player.View;
using Coastborne.Game.Player.Water;
using Coastborne.Game.Ui.Sound;
using Coastborne.Game.World.Movable;

namespace Coastborne.Game.Combat.Equipment;

/// <summary>
/// The player's hands: one manager per family of held things, exactly one of them current. Equipping asks the
/// managers in a fixed order whether they take the offered thing; bare hands stand in when none does.
/// </summary>
public sealed class PlayerViewEquipmentComponent : Component, IPlayerEquipment, IEventBusListener
{
    public const string ManagersObjectName = "ItemEquipmentManagers";
    public const string ConsumeItemSound = "consume_item";

    private readonly List<ItemEquipmentManagerBase> managers = new();
    /// <summary>
    /// Kept apart from the list, so the search in Equip never offers it a thing; it is only the
    /// fallback.
    /// </summary>
    private EmptyHandsItemEquipmentManager? emptyHands;
    private ItemEquipmentManagerBase? current;
    /// <summary>
    /// True from Bind until Release, so a second Release, such as the one from OnDestroy, does not
    /// unsubscribe again.
    /// </summary>
    private bool subscribed;

    /// <summary>The first-person hands rigs; a setting of the player's template.</summary>
    public PlayerHandsViewsController? HandsViews { get; set; }

    public PlayerViewController? Player { get; private set; }

    public PlayerInWaterState LastWaterState { get; private set; }

    public bool UpdatesEnabled { get; private set; }

    public IReadOnlyList<ItemEquipmentManagerBase> Managers => managers;

    public ItemEquipmentManagerBase? Current => current;

    /// <summary>
    /// Null unless the movable-object manager is current and what it carries has an entity.
    /// </summary>
    public object? CarriedObject => GetCarriedMovableObject()?.GetEntity()?.SceneObject;

    /// <summary>The hands of the current level's player, when there is one.</summary>
    public static PlayerViewEquipmentComponent? OfCurrentPlayer() =>
        (LevelManager.Instance?.PlayerView as PlayerViewController)?.Equipment as PlayerViewEquipmentComponent;

    public void Bind(PlayerViewController player)
    {
        Player = player;
        // The rigs are initialised before the managers exist, since managers look up their hands
        // controllers through HandsViews.
        HandsViews?.InitHandsControllers();
        BuildManagers();
        EventBus.Instance.Subscribe(Topic.PlayerWaterStateUpdate, this);
        EventBus.Instance.Subscribe(Topic.ItemUsed, this);
        subscribed = true;
        UpdatesEnabled = true;
    }

    public void ActivateCurrent()
    {
        current?.Activate();
        // Runs after the activation, so the quick slots sync against hands that are already
        // active; skipped while the player has no inventory.
        if (Player?.GlobalEntity?.Model.Inventory.Inventory is { } inventory) inventory.QuickSlots.SyncHandsWithSelection(this);
    }

    public void Tick(float dt)
    {
        if (UpdatesEnabled) current?.Tick(dt);
    }

    public void EnableUpdates() => UpdatesEnabled = true;

    public void DisableUpdates()
    {
        // The running action is cancelled before ticks stop, since no later tick would carry it to
        // its end.
        CancelCurrentAction();
        UpdatesEnabled = false;
    }

    public void CancelCurrentAction() => current?.CancelAction();

    public void Release()
    {
        if (subscribed)
        {
            EventBus.Instance.Unsubscribe(Topic.PlayerWaterStateUpdate, this);
            EventBus.Instance.Unsubscribe(Topic.ItemUsed, this);
            subscribed = false;
        }
        current?.Release();
    }

    protected override void OnDestroy() => Release();

    /// <summary>
    /// Passes the type ItemHolder whatever the holder's runtime class, because managers may compare
    /// the offered type exactly.
    /// </summary>
    public bool TryEquip(ItemHolder holder) => Equip(holder, typeof(ItemHolder));

    /// <summary>
    /// The type handed on is the caller's compile-time T, not the runtime type: an item held in a
    /// variable of a derived type is offered under that derived type.
    /// </summary>
    public bool Equip<T>(T? thing) where T : class => Equip(thing, typeof(T));

    /// <summary>The first manager, in priority order, that takes the thing becomes current; nothing taken gives bare hands.</summary>
    public bool Equip(object? thing, Type type)
    {
        if (thing is null)
        {
            // A null thing is a request for bare hands, so the result is false although the switch
            // takes place.
            SwitchTo(emptyHands);
            return false;
        }
        for (int i = 0; i < managers.Count; i++)
        {
            if (!managers[i].TryAccept(thing, type)) continue;
            SwitchTo(managers[i]);
            LogEquipped(thing, managers[i]);
            return true;
        }
        SwitchTo(emptyHands);
        return false;
    }

    public void EquipNone() => Equip(null, typeof(object));

    /// <summary>
    /// Unlike EquipNone, this also deselects the selected inventory slot, so the selection does not
    /// go on pointing at a thing no longer held.
    /// </summary>
    public void UnequipToEmptyHands()
    {
        SwitchTo(emptyHands);
        Coastborne.Game.Inventory.InventorySlot.GetSelectedSlot()?.SetSelected(false);
    }

    public void EquipConstructionPlan() => Equip(ConstructionPlanEquipmentManager.ConstructionPlan);

    public bool HasCurrentManager() => current is not null;

    /// <summary>
    /// False before Bind, when both fields are null and a bare reference comparison would say true.
    /// </summary>
    public bool IsEmptyHands() => current is not null && ReferenceEquals(current, emptyHands);

    /// <summary>Whether the map item is what the hands hold (it keeps the island's map open).</summary>
    public bool HoldsMapItem() => current is HandToolsEquipmentManager { Current: Tools.MapItemController };

    public IMovableObject? GetCarriedMovableObject() =>
        current is MovableObjectEquipmentManager movable ? movable.GetMovableObject() : null;

    public T? GetManager<T>() where T : ItemEquipmentManagerBase
    {
        // Bare hands are not in the list and need their own check. Asking for the base type
        // therefore returns them once Bind has run.
        if (emptyHands is T empty) return empty;
        foreach (var manager in managers)
        {
            if (manager is T match) return match;
        }
        return null;
    }

    public void OnEvent(EventBusMessage message)
    {
        if (message.Topic == Topic.ItemUsed)
        {
            SoundManager.Instance?.PlayGameFxUnique(ConsumeItemSound, 0f, 1f, false);
        }
        else if (message.Topic == Topic.PlayerWaterStateUpdate && message.Payload is PlayerInWaterState state)
        {
            // Stored as well as forwarded, so the latest state can still be read after the current
            // manager changes. A message whose payload has another type is ignored.
            LastWaterState = state;
            current?.OnWaterStateChanged(state);
        }
    }

    public void SetHudMode(PlayerHudMode mode) => Player?.GetComponent<PlayerViewUiComponent>()?.SetHudMode(mode);

    public void PlayGameFx(string name, float volume) => SoundManager.Instance?.PlayGameFx(name, 0f, volume, false);

    private void BuildManagers()
    {
        var holder = new SceneObject(ManagersObjectName, SceneObject);
        emptyHands = holder.AddComponent<EmptyHandsItemEquipmentManager>();
        emptyHands.Bind(this);
        // The order of the additions below is the priority order in Equip: when two managers would
        // take the same thing, the earlier one gets it.
        managers.Clear();
        managers.Add(holder.AddComponent<MeleeItemsEquipmentManager>());
        managers.Add(holder.AddComponent<PistolItemEquipmentManager>());
        managers.Add(holder.AddComponent<RifleItemEquipmentManager>());
        managers.Add(holder.AddComponent<RocketLauncherItemEquipmentManager>());
        managers.Add(holder.AddComponent<HandToolsEquipmentManager>());
        managers.Add(holder.AddComponent<ConstructionItemsEquipmentManager>());
        managers.Add(holder.AddComponent<CustomConstructionItemsEquipmentManager>());
        managers.Add(holder.AddComponent<RenovationItemsEquipmentManager>());
        managers.Add(holder.AddComponent<FurnitureItemsEquipmentManager>());
        managers.Add(holder.AddComponent<ConstructionPlanEquipmentManager>());
        managers.Add(holder.AddComponent<MovableObjectEquipmentManager>());
        foreach (var manager in managers) manager.Bind(this);
        // Set directly, without SwitchTo, so nothing is activated until ActivateCurrent or the
        // first equip.
        current = emptyHands;
    }

    /// <summary>Switching to the current manager deactivates and activates it again, so its controller starts with the new thing.</summary>
    private void SwitchTo(ItemEquipmentManagerBase? next)
    {
        // Before Bind there are no bare hands to switch to, and the request is dropped.
        if (next is null) return;
        // Read before current changes; afterwards it would describe the new manager, and the log
        // line for newly emptied hands would never be written.
        bool wasEmpty = IsEmptyHands();
        current?.Deactivate();
        current = next;
        current.Activate();
        if (ReferenceEquals(next, emptyHands) && !wasEmpty) Log.Info("Equipped empty hands");
    }

    private static void LogEquipped(object thing, ItemEquipmentManagerBase manager)
    {
        // A holder is logged by its item's name and a movable by its entity's name, or by the
        // manager's type name when it has no entity.
        string name = thing switch
        {
            ItemHolder holder => holder.Item.GetName(),
            IMovableObject movable => movable.GetEntity()?.Name ?? manager.GetType().Name,
            _ => thing.GetType().Name,
        };
        Log.Info($"Equipped {name} ({manager.GetType().Name})");
    }
}
