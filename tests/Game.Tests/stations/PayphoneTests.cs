/*
 * Checks taxi fares as plain arithmetic and payphones as entities whose detail-level events decide
 * which one is active. The active payphone is static state shared by the instances, and
 * IsPlayerNear measures from it to the position supplied by a hook. That hook reads the player
 * field, so a test moves the player by assigning the field.
 */
using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Stations.Payphone;

namespace Coastborne.Game.Tests.Stations;

public sealed class PayphoneTests : CityServicesTest
{
    private Vector3 player;

    public PayphoneTests()
    {
        DefinePayphone("payphone", "payphone_camp");
        // An empty name forces the fallback name and its warning. Only the priced template carries
        // a price block, so the unnamed one also shows the multiplier falling back to 1.
        DefinePayphone("unnamed_payphone", string.Empty);
        DefinePayphone("priced_payphone", "payphone_cafe", """{"respawn_vehicle_properties":{"price_per_unit":2.5}}""");
        PayphoneLogicComponent.PlayerPosition = () => player;
    }

    /// <summary>
    /// The price rounds up: 95 / 10 = 9.5 becomes 10, and 0.5 still costs 1. Hours count whole
    /// blocks of 3800 with a minimum of one, so 3799 gives 1, 7600 gives 2 and 8000 stays at 2.
    /// </summary>
    [Theory]
    [InlineData(95f, 10, 1)]
    [InlineData(8000f, 800, 2)]
    [InlineData(3799f, 380, 1)]
    [InlineData(7600f, 760, 2)]
    [InlineData(0.5f, 1, 1)]
    public void ATaxi_CostsATenthOfTheDistance_RoundedUp_AndAnHourPer3800Metres(float distance, int price, int hours)
    {
        Assert.Equal(price, TaxiFare.Price(distance));
        Assert.Equal(hours, TaxiFare.Hours(distance));
    }

    /// <summary>
    /// The limit itself is outside: 5.9 is near and 6 is not. The Lod0 event comes first because
    /// distance counts only from an active payphone.
    /// </summary>
    [Theory]
    [InlineData(5.9f, true)]
    [InlineData(6f, false)]
    [InlineData(40f, false)]
    public void ThePlayerIsNear_OnlyWithinSixMetresOfTheActivePayphone(float distance, bool near)
    {
        var payphone = Payphone("payphone", Vector3.Zero);
        payphone.Owner!.SendEvent(LodEvents.LodStateChanged, EntityLodState.Lod0);
        player = new Vector3(distance, 0f, 0f);

        Assert.Equal(near, PayphoneLogicComponent.IsPlayerNear());
    }

    /// <summary>
    /// The latest payphone to reach Lod0 wins, and an earlier one dropping to Lod1 must not clear
    /// it. At the end the player still stands at the origin, on top of the first payphone, yet is
    /// not near because none is active.
    /// </summary>
    [Fact]
    public void ThePayphoneLeavingItsNearestDetail_IsNoLongerActive_AndAnotherCanBe()
    {
        var first = Payphone("payphone", Vector3.Zero);
        var second = Payphone("payphone", new Vector3(500f, 0f, 0f));
        first.Owner!.SendEvent(LodEvents.LodStateChanged, EntityLodState.Lod0);
        second.Owner!.SendEvent(LodEvents.LodStateChanged, EntityLodState.Lod0);
        Assert.Same(second, PayphoneLogicComponent.ActivePayphone);

        first.Owner.SendEvent(LodEvents.LodStateChanged, EntityLodState.Lod1);
        Assert.Same(second, PayphoneLogicComponent.ActivePayphone);
        second.Owner!.SendEvent(LodEvents.LodStateChanged, EntityLodState.Lod1);
        Assert.Null(PayphoneLogicComponent.ActivePayphone);
        Assert.False(PayphoneLogicComponent.IsPlayerNear());
    }

    [Fact]
    public void AnUnnamedPayphone_WarnsAndTakesTheDefaultName_AndCarsCostTheirDistanceWithoutAPriceBlock()
    {
        var unnamed = Payphone("unnamed_payphone", Vector3.Zero);
        var priced = Payphone("priced_payphone", Vector3.Zero);

        Assert.Equal(PayphoneDataComponent.DefaultPointName, unnamed.GetPointName());
        Assert.True(Log.Contains(LogLevel.Warning, PayphoneDataComponent.NoPointNameMessage));
        Assert.Equal(1f, unnamed.GetCarRespawnPriceMultiplier());
        Assert.Equal(2.5f, priced.GetCarRespawnPriceMultiplier());
    }

    private PayphoneLogicComponent Payphone(string template, Vector3 position)
    {
        var entity = Registry.CreateEntityByTemplateName(template, null, false)!;
        // The position is set before the pending entities are restored, so the payphone is already
        // in place when that step runs.
        entity.Transform.Position = position;
        Registry.RestorePendingEntities();
        return entity.GetLogicComponent<PayphoneLogicComponent>()!;
    }

    private void DefinePayphone(string template, string pointName, string? properties = null) => DefineEntity(template, root =>
    {
        root.AddComponent<PayphoneDataComponent>().PointName = pointName;
        root.AddComponent<PayphoneLogicComponent>();
    }, properties);
}
