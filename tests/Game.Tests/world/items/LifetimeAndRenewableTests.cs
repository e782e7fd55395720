/*
 * Checks two kinds of change over time: items that vanish once their lifetime has passed, and
 * resources that refill. The lifetime tests set TestClock and then save and restore, because
 * expiry is decided on a restore. The refill test instead passes seconds to Registry.Update and to
 * OnOfflineTime.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.World.Lifetime;
using Coastborne.Game.World.Renewables;

namespace Coastborne.Game.Tests.World.Items;

public sealed class LifetimeAndRenewableTests : WorldItemsTest
{
    private static readonly DateTime Noon = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    public LifetimeAndRenewableTests()
    {
        DefineEntity("driftwood", root =>
        {
            root.AddComponent<LifetimeDataComponent>();
            root.AddComponent<LifetimeLogicComponent>();
            root.AddComponent<DestroyByLifetimeLogicComponent>();
        }, """{"lifetime_properties":{"lifetime_minutes":30}}""");
        DefineEntity("well", root =>
        {
            root.AddComponent<RenewableResourceDataComponent>();
            root.AddComponent<RenewableResourceLogicComponent>();
        }, """{"renewable_properties":{"water":{"max":100,"recovery_per_second":0.5}}}""");
        // Set before a test creates anything, so lifetimes are counted from a known instant.
        TestClock.Set(Noon);
    }

    /// <summary>
    /// The limit itself still counts as alive: at 12:30:00 the wood is kept, and one second later
    /// it is gone.
    /// </summary>
    [Theory]
    [InlineData(30, 0, false)]
    [InlineData(30, 1, true)]
    public void ALifetimeOfThirtyMinutes_EndsOnlyOnARestoreAfterIt(int minutes, int seconds, bool expired)
    {
        Create("driftwood");

        TestClock.Set(Noon.AddMinutes(minutes).AddSeconds(seconds));
        var registry = SaveAndRestore(Registry);

        // An expired entity may still be in the registry with its destruction queued, so those are
        // filtered out before counting.
        Assert.Equal(expired, registry.FindEntities(e => !e.IsDestroyQueued && e.GetLogicComponent<LifetimeLogicComponent>() is not null).Count == 0);
    }

    [Fact]
    public void AThrow_StartsTheCountAgain()
    {
        var wood = Create("driftwood");
        TestClock.Set(Noon.AddMinutes(20));
        wood.SendEvent(DestroyByLifetimeLogicComponent.ON_OBJECT_WAS_THROWED, null);

        // This is 45 minutes after creation but 25 after the throw at 12:20. The wood survives
        // only because the throw restarted the 30 minutes.
        TestClock.Set(Noon.AddMinutes(45));
        var registry = SaveAndRestore(Registry);

        Assert.Single(registry.FindEntities(e => !e.IsDestroyQueued && e.GetLogicComponent<LifetimeLogicComponent>() is not null));
    }

    [Fact]
    public void WithoutALifetimeBlock_TheStartIsAnError()
    {
        DefineEntity("plain", root =>
        {
            root.AddComponent<LifetimeDataComponent>();
            root.AddComponent<LifetimeLogicComponent>();
            root.AddComponent<DestroyByLifetimeLogicComponent>();
        });

        Create("plain");

        Assert.Contains(Log.Messages, m => m.Level == LogLevel.Error && m.Text.Contains("not initialized EntityPropertiesLifetime in plain template", StringComparison.Ordinal));
    }

    [Fact]
    public void EachWell_RefillsItsOwnStock_WhileRunningAndWhileAway()
    {
        var first = Create("well");
        var second = Create("well");
        Water(first).CurrentAmount = 10f;

        Registry.Update(1f);
        Registry.Update(0.1f);
        // 1.1 seconds have passed at 0.5 per second, yet 0.5 was added and not 0.55: the fraction
        // of a second doesn't count yet. The second well shows that the stocks aren't shared.
        Assert.Equal(10.5f, Water(first).CurrentAmount);
        Assert.Equal(0.5f, Water(second).CurrentAmount);

        // 200 whole seconds would add 100 to the 10.5 already there, so the result is capped at
        // the maximum of 100.
        first.GetLogicComponent<RenewableResourceLogicComponent>()!.OnOfflineTime(200.9);
        Assert.Equal(100f, Water(first).CurrentAmount);
        Assert.Equal(0.5f, Water(second).CurrentAmount);
    }

    /// <summary>
    /// Pending entities have to be restored before the components can be used, and registering for
    /// save is what lets SaveAndRestore carry the entity over.
    /// </summary>
    private EntityController Create(string template)
    {
        var entity = Registry.CreateEntityByTemplateName(template, null, false)!;
        Registry.RestorePendingEntities();
        entity.RegisterForSave();
        return entity;
    }

    private static Coastborne.Game.World.Records.RenewableResource Water(EntityController well) =>
        well.GetDataComponent<RenewableResourceDataComponent>()!.GetRenewableResource("water")!;
}
