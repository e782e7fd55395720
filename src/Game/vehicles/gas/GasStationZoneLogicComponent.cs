using System.Globalization;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Inventory.Trade;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.Vehicles.Gas;

/// <summary>
/// A gas station's forecourt: while the station is near it looks twice a second whether the player stands in it
/// and tells the level's station list; fuel is sold at its pump's price, by cash carried or from the account.
/// </summary>
public sealed class GasStationZoneLogicComponent : EntityLogicComponent, IEntityUpdatable
{
    private GasStationZoneDataComponent? data;
    private bool updating;

    /// <summary>Where the player stands; the level's player unless a test sets it.</summary>
    public static Func<System.Numerics.Vector3?> PlayerPosition { get; set; } = static () => WorldPlayer.BodyPosition;

    public string Id => Owner is { IsPreplaced: true } owner ? owner.UniqueId : Owner?.TemplateName ?? string.Empty;

    public bool IsPlayerInZone => data?.PlayerInZone ?? false;

    public override void OnRestore()
    {
        data = Owner?.GetDataComponent<GasStationZoneDataComponent>();
        if (data is null) return;
        data.GasStationColumnLogicComponent ??= Owner?.GetLogicComponent<ItemsBuyLogicComponent>(searchChildren: true);
        ApplyLodState(Owner?.GetLogicComponent<LodLogicComponent>()?.GetLodState() ?? EntityLodState.Lod0);
    }

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, LodEvents.LodStateChanged) && payload is EntityLodState state) ApplyLodState(state);
    }

    public override void OnDestroy() => ApplyLodState(EntityLodState.Disabled);

    public int GetFuelPrice() => data?.GasStationColumnLogicComponent?.GetPrice() ?? 0;

    /// <summary>The whole price of the litres, rounded up to a whole unit.</summary>
    public long PriceOf(float litres) => (long)MathF.Ceiling(litres * GetFuelPrice() - 1e-4f);

    /// <summary>Takes the price of the litres: notes first, then coins, when enough is carried, or from the account.</summary>
    public bool TryBuyFuel(float litres, bool withCashItems) =>
        data?.GasStationColumnLogicComponent is not null && litres > 0f && ItemsBuyLogicComponent.PayFrom(WorldPlayer.Inventory, PriceOf(litres), withCashItems, out _);

    public void Update(float deltaTime)
    {
        if (data is null) return;
        data.CheckTimer -= deltaTime;
        if (data.CheckTimer > 0f) return;
        data.CheckTimer = GasStationZoneDataComponent.CheckSeconds;
        CheckPlayerInZone();
    }

    /// <summary>Only the nearest detail checks; leaving it lets the player go from the station at once.</summary>
    public void ApplyLodState(EntityLodState state)
    {
        if (data is null) return;
        if (state == EntityLodState.Lod0)
        {
            if (!updating && Owner is not null)
            {
                Owner.AddUpdatable(this);
                updating = true;
            }
            CheckPlayerInZone();
            return;
        }
        if (data.PlayerInZone) SetPlayerInZone(false);
        if (updating) Owner?.RemoveUpdatable(this);
        updating = false;
    }

    public void CheckPlayerInZone()
    {
        if (data is null || Owner is null || PlayerPosition() is not { } player) return;
        bool inside = data.ZoneBounds.Contains(Owner.Transform.InverseTransformPoint(player));
        if (inside != data.PlayerInZone) SetPlayerInZone(inside);
    }

    private void SetPlayerInZone(bool inside)
    {
        data!.PlayerInZone = inside;
        var manager = GasStationZonesManager.Current();
        if (inside)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Gas station \"{0}\": player in", Id));
            manager?.Add(this);
        }
        else
        {
            manager?.Remove(this);
        }
    }

    internal static void ResetForTests() => PlayerPosition = static () => WorldPlayer.BodyPosition;
}
