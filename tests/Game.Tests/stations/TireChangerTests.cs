/*
 * Tests the tire changer's price formula and the life of a wheel on it: placed, held, repaired,
 * released or lost. Changer and Wheel build the two entities by hand and restore them, and the
 * tests then drive the changer with its own methods and explicit Update steps instead of a running
 * world. Payment goes through the static soft currency wallet, which starts at 500 for each test
 * and is reset in Dispose.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Inventory.Wallets;
using Coastborne.Game.Stations.TireChanger;
using Coastborne.Game.Tests.Inventory.Wallets;
using Coastborne.Game.Tests.Vehicles;
using Coastborne.Game.Tests.World;
using Coastborne.Game.World.Items;
using Coastborne.Game.World.Movable;

namespace Coastborne.Game.Tests.Stations;

/// <summary>A loose wheel held on the tire changer and restored there for its missing points.</summary>
[Collection(WorldEngineCollection.Name)]
public sealed class TireChangerTests : IDisposable
{
    private readonly WalletRig wallets = new();

    public TireChangerTests()
    {
        // Old rig state is cleared before the items are loaded, and the items must be there before
        // Wheel asks the catalogue for "car_wheel_road".
        CarRig.ResetAll();
        CarRig.LoadItems();
        CarRig.FlatGround();
        SoftCurrencyWallet.Initialize(wallets.Soft()).SetAmount(500, 0);
    }

    public void Dispose()
    {
        SoftCurrencyWallet.ResetForTests();
        wallets.Dispose();
        CarRig.ResetAll();
    }

    /// <summary>
    /// The price is the missing share times the full points times the price per point. At condition
    /// 0.4 of 600 points, 360 are missing, and at 0.05 each they cost 18; a wheel in full condition
    /// costs nothing.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 80f, 0.5f, 30)]
    [InlineData(0.4f, 600f, 0.05f, 18)]
    [InlineData(1f, 600f, 0.05f, 0)]
    public void RestoringAWheelCostsItsMissingPoints(float condition, float points, float perPoint, int price) =>
        Assert.Equal(price, TireChangerLogicComponent.Price(condition, points, perPoint));

    /// <summary>
    /// The order of the calls matters, since the changer keeps time. Removal is refused right after
    /// placing and allowed once an Update of 1.1 seconds has passed; placing the same wheel again
    /// straight after its removal is refused too, so it is not caught while leaving. The 18 paid
    /// matches the second price row, with the wheel at 0.4 and the price per point from Changer.
    /// </summary>
    [Fact]
    public void AWornWheel_IsHeldStill_RestoredForItsPrice_AndFallsAgainOnceItLeaves()
    {
        var changer = Changer();
        var wheel = Wheel(0.4f, new Vector3(3f, 1f, 0f));
        var body = wheel.GetLogicComponent<MovableObjectLogicComponent>()!.GetRigidbody()!;

        Assert.True(changer.TryPlaceWheel(wheel));
        Assert.True(body.IsKinematic);
        Assert.False(body.UseGravity);
        Assert.Equal(changer.Data!.PlacerTransform!.Position, wheel.Transform.Position);
        Assert.False(changer.TryRemoveWheel(wheel));

        Assert.Equal(WheelRepairResult.Ok, changer.RepairWheel());
        Assert.Equal(500 - 18, SoftCurrencyWallet.Instance.GetAmount());
        Assert.Equal(1f, wheel.GetLogicComponent<ItemHolderLogicComponent>()!.GetItemHolder().Condition.Value);

        changer.Update(1.1f);
        Assert.True(changer.TryRemoveWheel(wheel));
        Assert.False(body.IsKinematic);
        Assert.True(body.UseGravity);
        Assert.False(changer.TryPlaceWheel(wheel));
        Assert.Equal(WheelRepairResult.HasNoWheelInPlacer, changer.RepairWheel());
    }

    [Fact]
    public void AWheelThatGoesAway_FreesTheChanger()
    {
        var changer = Changer();
        var wheel = Wheel(0.5f, new Vector3(3f, 1f, 0f));
        changer.TryPlaceWheel(wheel);

        // The holder is emptied with notify off, so no event tells the changer; it has to notice
        // the loss itself in its next Update and drop both the entity and the repair data.
        wheel.GetLogicComponent<ItemHolderLogicComponent>()!.SetItemHolder(NullItemHolder.Instance, notify: false);
        changer.Update(0.1f);

        Assert.Null(changer.Data!.PlacedEntity);
        Assert.Null(changer.GetWheelRepairData());
    }

    private static TireChangerLogicComponent Changer()
    {
        var root = new SceneObject("tire_changer");
        var entity = root.AddComponent<EntityController>();
        entity.TemplateName = "tire_changer";
        var data = root.AddComponent<TireChangerDataComponent>();
        var placer = new SceneObject("Placer", root);
        placer.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        data.PlacerTransform = placer.Transform;
        root.AddComponent<WheelEntityCheckerLogicComponent>();
        root.AddComponent<TireChangerLogicComponent>();
        Restore(entity);
        // Set after the restore, and equal to the price per point in the 600-point rows above. The
        // placer sits one metre up at the origin, while the tests create their wheels three metres
        // aside, so a placed wheel must really have moved.
        data.SetPrice(0.05f);
        return entity.GetLogicComponent<TireChangerLogicComponent>()!;
    }

    /// <summary>
    /// Builds a loose wheel with a body and collider, so that placing it can be seen in the body's
    /// kinematic and gravity flags. The movable data is linked to both before the restore.
    /// </summary>
    private static EntityController Wheel(float condition, Vector3 at)
    {
        var root = new SceneObject("wheel");
        root.Transform.Position = at;
        var entity = root.AddComponent<EntityController>();
        entity.TemplateName = "wheel";
        var holder = ItemHolderFactory.Instance.Create(ItemCatalog.Instance.GetItem("car_wheel_road"));
        ItemHolderOperations.SetCondition(holder, condition, notify: false);
        root.AddComponent<ItemHolderDataComponent>();
        root.AddComponent<ItemHolderLogicComponent>();
        var body = root.AddComponent<RigidBodyComponent>();
        body.Mass = 20f;
        var collider = root.AddComponent<BoxCollider>();
        collider.Size = new Vector3(0.7f, 0.7f, 0.3f);
        collider.Refresh();
        var movable = root.AddComponent<MovableObjectDataComponent>();
        movable.SingleRigidbody = body;
        movable.MovableColliders.Add(collider);
        root.AddComponent<MovableObjectLogicComponent>();
        Restore(entity);
        // The worn holder goes in after the restore, which ran without saved state, and with
        // notify off so that setting up raises no change event.
        entity.GetLogicComponent<ItemHolderLogicComponent>()!.SetItemHolder(holder, notify: false);
        return entity;
    }

    /// <summary>
    /// Brings the logic up from an empty template without saved data, layer by layer in ascending
    /// enum value; components must be added first.
    /// </summary>
    private static void Restore(EntityController entity)
    {
        entity.Init(EntityTemplate.CreateEmpty(entity.TemplateName));
        entity.Restore(null);
        foreach (var layer in Enum.GetValues<LogicRestoreOrder>()) entity.RestoreLogicLayer(layer);
    }
}
