using System.Collections;
using System.Numerics;
using Coastborne.Engine.Routines;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Inventory;
using Coastborne.Game.World.Inventories;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.Stations.Teleport;

/// <summary>
/// A safe-house terminal: five gasoline cells from its fuel slot jump the player to another terminal named by its id.
/// The player stands still while the screen dissolves, arrives at the dissolve's peak and moves again after it clears.
/// </summary>
public sealed class TeleportTerminalLogicComponent : EntityLogicComponent
{
    public const string ShowUi = "show_ui";
    public const string OnStartTeleportation = "on_start_teleportation";
    public const string FuelInventoryName = "fuel_inventory";
    public const string FuelItemName = "gasoline_cell";
    public const int FuelCost = 5;
    public const float JumpDelay = 5f;
    public const float ResumeDelay = 5f;

    private static readonly Dictionary<int, TeleportTerminalLogicComponent> Registry = new();

    private ItemBase? fuelItem;
    private Routine? routine;
    private bool playerHeld;

    /// <summary>Where a player arriving at this terminal stands; the terminal itself when unset.</summary>
    public Transform? _teleportPoint { get; set; }

    public int _teleportId { get; set; }

    /// <summary>Where the player is moved and frozen; the level's player unless a test sets it.</summary>
    public ITeleportPassenger? Passenger { get; set; }

    public InventorySlot? FuelSlot { get; private set; }

    public bool IsTeleporting => routine is { IsRunning: true };

    public int GetTeleportId() => _teleportId;

    public Transform GetTeleportPoint() => _teleportPoint ?? Transform;

    public InventorySlot? GetFuelSlot() => FuelSlot;

    public static TeleportTerminalLogicComponent? FindTerminal(int id) => Registry.GetValueOrDefault(id);

    public static int RegisteredCount => Registry.Count;

    internal static void ResetForTests() => Registry.Clear();

    public override void OnRestore()
    {
        fuelItem = ItemCatalog.Instance.GetItem(FuelItemName);
        var inventory = Owner?.GetDataComponent<InventoryDataComponent>()?.GetInventory(FuelInventoryName);
        FuelSlot = inventory is null ? null : InventoryOperations.GetSlot(inventory, 0);
        if (FuelSlot is null) Log.Error($"Teleport terminal {Owner?.Name}: its template has no \"{FuelInventoryName}\" with a slot");
        Registry[_teleportId] = this;
    }

    public override void OnDestroy()
    {
        StopTeleport();
        if (Registry.TryGetValue(_teleportId, out var registered) && registered == this) Registry.Remove(_teleportId);
    }

    public override void OnEvent(string name, object? payload)
    {
        if (!IsEvent(name, InteractionPoint.START_INTERACTION_MESSAGE_NAME)) return;
        Owner?.RegisterForSave();
        SendEvent(ShowUi, null);
    }

    public bool HasEnoughFuel() => FuelSlot is { } slot && fuelItem is not null && slot.CountOf(fuelItem) >= FuelCost;

    public bool Teleport(int id)
    {
        StopTeleport();
        if (id == _teleportId || FindTerminal(id) is not { } target || !HasEnoughFuel()) return false;
        FuelSlot!.TryRemoveAmount(FuelCost);
        Log.Info($"Teleport {_teleportId} -> {id}");
        routine = StartRoutine(TeleportRoutine(target));
        SendEvent(OnStartTeleportation, target);
        return true;
    }

    private IEnumerator TeleportRoutine(TeleportTerminalLogicComponent target)
    {
        var passenger = Passenger ?? LevelTeleportPassenger.Current;
        if (passenger is null) yield break;
        passenger.StopAndHideUi();
        playerHeld = true;
        yield return new WaitForSeconds(JumpDelay);
        passenger.TeleportTo(target.GetTeleportPoint().Position);
        yield return new WaitForSeconds(ResumeDelay);
        ReleasePlayer(passenger);
    }

    // A routine stopped early (a new jump, the terminal gone, the scene unloaded) must not leave the player frozen.
    private void StopTeleport()
    {
        if (routine is null) return;
        routine.Stop();
        routine = null;
        if (playerHeld) ReleasePlayer(Passenger ?? LevelTeleportPassenger.Current);
    }

    private void ReleasePlayer(ITeleportPassenger? passenger)
    {
        playerHeld = false;
        passenger?.ResumeMovementAndUi();
        Log.Info($"Teleport from {_teleportId}: the player moves again");
    }
}

/// <summary>What a terminal or taxi does with the player: hold them still, move them, let them go.</summary>
public interface ITeleportPassenger
{
    Vector3 Position { get; }

    void StopAndHideUi();

    void TeleportTo(Vector3 position);

    void ResumeMovementAndUi();
}

/// <summary>The level's player character as a passenger.</summary>
public sealed class LevelTeleportPassenger : ITeleportPassenger
{
    private readonly Coastborne.Game.Player.View.PlayerViewController view;

    private LevelTeleportPassenger(Coastborne.Game.Player.View.PlayerViewController view) => this.view = view;

    public static ITeleportPassenger? Current => WorldPlayer.View is { } view ? new LevelTeleportPassenger(view) : null;

    public Vector3 Position => view.Transform.Position;

    public void StopAndHideUi()
    {
        view.StopAndHideUi();
        view.Hud?.HideHud();
    }

    public void TeleportTo(Vector3 position) => view.TeleportTo(position);

    public void ResumeMovementAndUi()
    {
        view.ResumeMovement();
        view.Hud?.ShowHud();
    }
}
