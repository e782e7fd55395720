using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Entities;
using Coastborne.Game.Tests.World;
using Coastborne.Game.Traffic.Cars;
using Coastborne.Game.Vehicles;
using Coastborne.Game.Vehicles.Exterior;
using Coastborne.Game.Vehicles.Templates;

namespace Coastborne.Game.Tests.Vehicles;

/// <summary>Body colour sets: the player's pickup repainted by its exterior logic, and traffic cars drawing a set.</summary>
[Collection(WorldEngineCollection.Name)]
public sealed class CarExteriorTests : FlatRoadTest
{
    public override void Dispose()
    {
        TrafficMarkerData.ClearAll();
        base.Dispose();
    }

    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(2, 2, false)]
    // An unsaved index (-1) keeps the template's own paint instead of reading before the first set.
    [InlineData(-1, 0, false)]
    // Past the sets: told in the log, the paint shown before stays.
    [InlineData(3, 2, true)]
    public void ThePickupWearsTheSetItsExteriorNames(int index, int expectedPaint, bool told)
    {
        var rig = CarRig.Build(new Vector3(0f, 0.5f, 0f));
        rig.Vehicle.AttachOwnView();
        var exterior = rig.PhysicsEntity.GetLogicComponent<SimpleCarPlayerExteriorLogicComponent>()!;
        var view = rig.Vehicle.ViewPart!.SceneObject.GetComponent<SimpleCarExteriorViewComponent>()!;
        Assert.Equal(PickupTruckTemplate.PaintSets.Length, rig.Vehicle.SceneObject.GetComponent<SimpleCarSettingDataComponent>()!.ExteriorSetsCount);
        Assert.Equal(0, view.ShownSetIndex);
        Assert.True(view._exteriorParts.Count >= 6, "the chassis, bonnet, cab, bed sides and tailgate are painted");

        exterior.SetBodyColorSetIndex(2);
        exterior.SetBodyColorSetIndex(index);

        var expected = CarPaint.MaterialOf(PickupTruckTemplate.PaintSets[expectedPaint]);
        Assert.All(view._exteriorParts, part => Assert.Same(expected, part.MaterialLink!.Renderer!.SharedMaterial));
        Assert.Equal(told, logged.Contains($"Can't find body color with index {index}"));
    }

    [Fact]
    public void ATrafficCarDrawsEachOfItsSets_AndItsViewFollows()
    {
        var (name, body, paint) = TrafficCarTemplates.Models[3];
        var car = TrafficCarTemplates.BuildCar(name, body, paint).GetComponent<EntityController>()!;
        var child = TrafficCarTemplates.BuildExterior().GetComponent<EntityController>()!;
        foreach (var entity in new[] { car, child })
        {
            entity.Init(EntityTemplate.CreateEmpty(entity.TemplateName));
            entity.Restore(null);
        }
        car.AddChildEntity(child, zeroLocalPose: true);
        foreach (var layer in Enum.GetValues<LogicRestoreOrder>())
        {
            car.RestoreLogicLayer(layer);
            child.RestoreLogicLayer(layer);
        }
        car.AttachOwnView();
        var exterior = child.GetLogicComponent<SimpleCarExteriorLogicComponent>()!;
        var view = car.ViewPart!.SceneObject.GetComponent<SimpleCarExteriorViewComponent>()!;
        var sets = TrafficCarTemplates.PaintSetsOf(paint);
        Assert.Equal(3, sets.Distinct().Count());
        Assert.Equal(paint, sets[0]);

        var seen = new HashSet<int>();
        for (int i = 0; i < 40; i++)
        {
            exterior.PickNewSet();
            int index = exterior.GetBodyColorSetIndex();
            seen.Add(index);
            Assert.Equal(index, view.ShownSetIndex);
            Assert.Same(CarPaint.MaterialOf(sets[index]), view._exteriorParts[0].MaterialLink!.Renderer!.SharedMaterial);
        }
        Assert.Equal(new[] { 0, 1, 2 }, seen.Order());
    }
}
