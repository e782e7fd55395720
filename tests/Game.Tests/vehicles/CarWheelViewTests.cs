/*
 * Checks which model the car's view shows at each wheel place. The fixture registers the part
 * models, builds a car and attaches its view; tests then change the fitted item on the suspension,
 * raise the wheel-changed event through Changed where needed, and read what the view shows. The
 * view's Shown and Roots lists use the same index as the suspension's wheels.
 */
using System.Numerics;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Tests.World;
using Coastborne.Game.Vehicles;
using Coastborne.Game.Vehicles.Views;

namespace Coastborne.Game.Tests.Vehicles;

/// <summary>The pickup's visible wheels: the mounted item's model, or the bare brake disk.</summary>
[Collection(WorldEngineCollection.Name)]
public sealed class CarWheelViewTests : IDisposable
{
    private readonly CarRig rig;
    private readonly SimpleCarSuspensionViewComponent wheels;

    public CarWheelViewTests()
    {
        CarRig.ResetAll();
        CarRig.LoadItems();
        CarRig.FlatGround();
        // The models are registered before the view is attached, because the view is expected to
        // show road wheels straight away, with no change event sent.
        CarPartViewModels.Register();
        rig = CarRig.Build(new Vector3(0f, 0.5f, 0f));
        rig.Vehicle.AttachOwnView();
        wheels = rig.Vehicle.ViewPart!.SceneObject.GetComponent<SimpleCarSuspensionViewComponent>()!;
    }

    public void Dispose() => CarRig.ResetAll();

    [Fact]
    public void AWheelTakenOffShowsTheDiskWhereItWas_AndAnotherItemSwapsTheModel()
    {
        Assert.All(wheels.Shown, shown => Assert.Equal(CarPartViewModels.RoadWheel, shown.Name));
        var wheel = rig.Suspension.GetWheels()[0];

        rig.Suspension.SetWheelItem(NullItemHolder.Instance, wheel);
        Changed();
        Assert.Equal(CarPartViewModels.BrakeDiskPrefab, wheels.Shown[0].Name);
        Assert.NotNull(wheels.Shown[0].Model);
        // The bare disk has to sit at the wheel's interaction point, so that it appears where the
        // player reaches for it.
        Assert.Equal(wheel.InteractionPoint!.Position, wheels.Roots[0].Position);

        rig.Suspension.SetWheelItem(ItemHolderFactory.Instance.Create(ItemCatalog.Instance.GetItem("car_wheel_offroad")), wheel);
        Changed();
        Assert.Equal(CarPartViewModels.OffroadWheel, wheels.Shown[0].Name);
    }

    [Fact]
    public void RefittingTheSameItemKeepsItsModel_AndRightWheelsAreTurnedRound()
    {
        // ToList takes the models as they are now; a lazy query would run after the refit and
        // compare the new state with itself.
        var before = wheels.Shown.Select(s => s.Model).ToList();
        rig.Suspension.FitWheelsFromItem(ItemCatalog.Instance.GetItem("car_wheel_road"));
        Assert.Equal(before, wheels.Shown.Select(s => s.Model).ToList());
        var suspensionWheels = rig.Suspension.GetWheels();
        for (int i = 0; i < suspensionWheels.Length; i++)
        {
            bool right = suspensionWheels[i].Collider.Transform.LocalPosition.X > 0f;
            var turn = wheels.Shown[i].Model!.Transform.LocalRotation;
            // A half turn about the vertical is the quaternion (0, 1, 0, 0), or its negative,
            // which is the same rotation; hence the absolute value. Wheels at positive local X are
            // the right ones and need the turn, while the left ones must not have it.
            Assert.Equal(right, MathF.Abs(turn.Y) > 0.99f);
        }
    }

    [Fact]
    public void AFarCarShowsTheCoarseLevel_AndADisabledOneNone()
    {
        var model = wheels.Shown[0].Model!;
        wheels.ApplyLodState(Coastborne.Game.Entities.Lod.EntityLodState.Lod1);
        // The first renderer is the fine level and the second the coarse one; Lod1 swaps them, and
        // Disabled switches both off.
        Assert.Equal(new[] { false, true }, model._lodRenderer.Select(r => r.Enabled));
        wheels.ApplyLodState(Coastborne.Game.Entities.Lod.EntityLodState.Disabled);
        Assert.Equal(new[] { false, false }, model._lodRenderer.Select(r => r.Enabled));
    }

    /// <summary>
    /// The payload is null, so the view has to find out from the suspension which item is fitted
    /// now.
    /// </summary>
    private void Changed() => rig.PhysicsEntity.SendEvent(SimpleCarSuspensionLogicComponent.SUSPENSION_WHEEL_CHANGED, null);
}
