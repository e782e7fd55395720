/*
 * Checks that the paint a car shows matches the colour set its exterior logic has chosen, for the
 * player's pickup and for traffic cars. Logic and view are separate: the logic component holds the
 * index, and the view puts that set's material on the painted parts as soon as the index changes.
 * The pickup comes from CarRig, while the TrafficCar helper joins a car to its exterior child
 * entity and restores both by hand. Materials are compared by reference in places, so
 * CarPaint.MaterialOf has to return the same object for the same colour.
 */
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
        // The marker data is static and would outlive the test, so it is cleared here before the
        // base class cleans up.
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
        // The view part does not come with the rig's build here; it has to be attached before
        // ViewPart can be read.
        rig.Vehicle.AttachOwnView();
        var exterior = rig.PhysicsEntity.GetLogicComponent<SimpleCarPlayerExteriorLogicComponent>()!;
        var view = rig.Vehicle.ViewPart!.SceneObject.GetComponent<SimpleCarExteriorViewComponent>()!;
        Assert.Equal(PickupTruckTemplate.PaintSets.Length, rig.Vehicle.SceneObject.GetComponent<SimpleCarSettingDataComponent>()!.ExteriorSetsCount);
        Assert.Equal(0, view.ShownSetIndex);
        Assert.True(view._exteriorParts.Count >= 6, "the chassis, bonnet, cab, bed sides and tailgate are painted");

        // Starting from set 2 tells the two odd cases apart: -1 must go back to paint 0, while 3
        // must leave paint 2 showing. From set 0 both would look the same.
        exterior.SetBodyColorSetIndex(2);
        exterior.SetBodyColorSetIndex(index);

        var expected = CarPaint.MaterialOf(PickupTruckTemplate.PaintSets[expectedPaint]);
        Assert.All(view._exteriorParts, part => Assert.Same(expected, part.MaterialLink!.Renderer!.SharedMaterial));
        // The log is searched for the exact message, so -1 must pass silently and only the index
        // past the end is reported.
        Assert.Equal(told, logged.Contains($"Can't find body color with index {index}"));
    }

    [Fact]
    public void ATrafficCarDrawsEachOfItsSets_AndItsViewFollows()
    {
        var (name, body, paints) = TrafficCarTemplates.Models[3];
        var (exterior, view) = TrafficCar(name, body, paints);
        Assert.Equal(4, paints.Distinct().Count());

        var seen = new HashSet<int>();
        // If the four sets are equally likely, the chance that 60 draws miss one is about 1 in 8
        // million, so the check for all four is steady without a seed.
        for (int i = 0; i < 60; i++)
        {
            exterior.PickNewSet();
            int index = exterior.GetBodyColorSetIndex();
            seen.Add(index);
            Assert.Equal(index, view.ShownSetIndex);
            Assert.All(view._exteriorParts, part => Assert.Same(CarPaint.MaterialOf(paints[index]), part.MaterialLink!.Renderer!.SharedMaterial));
        }
        Assert.Equal(new[] { 0, 1, 2, 3 }, seen.Order());
    }

    [Fact]
    public void TheSameDraws_PaintTwoCarsOfAModelAlike_AndEveryPaintIsOfTheModelsSet()
    {
        foreach (var (name, body, paints) in TrafficCarTemplates.Models)
        {
            var shown = new List<Material>[2];
            for (int car = 0; car < 2; car++)
            {
                var (exterior, view) = TrafficCar(name, body, paints);
                Assert.Equal(paints.Length, view._materialsSet.Count);
                // Both cars get a generator with the same seed, so equal paints show that the
                // choice depends on nothing but Draw. It is set after the car is built, so picks
                // made while restoring cannot use up part of the sequence.
                var draws = new Random(11);
                exterior.Draw = draws.Next;
                shown[car] = new List<Material>();
                for (int i = 0; i < 12; i++)
                {
                    exterior.PickNewSet();
                    shown[car].Add(view._exteriorParts[0].MaterialLink!.Renderer!.SharedMaterial!);
                }
            }
            Assert.Equal(shown[0], shown[1]);
            // Equal sequences could still both be wrong, so each material is also looked up among
            // the model's own paints.
            Assert.All(shown[0], material => Assert.Contains(material, paints.Select(CarPaint.MaterialOf)));
        }
    }

    [Fact]
    public void EveryModelHasSeveralPaints_ItsOwnFirst_AndTheFleetShowsManyColours()
    {
        foreach (var (name, body, paints) in TrafficCarTemplates.Models)
        {
            // Having no paint twice within a model also gives the last check its meaning: a colour
            // counted five times is worn by five different models.
            Assert.True(paints.Length >= 4 && paints.Distinct().Count() == paints.Length, $"{name} has {paints.Length} paints, or one twice");
            var car = TrafficCarTemplates.BuildCar(name, body, paints);
            Assert.Equal(paints.Length, car.GetComponent<SimpleCarSettingDataComponent>()!.ExteriorSetsCount);
            Assert.Equal(paints[0], TrafficCarTemplates.ShapeOf(body, paints[0]).Paint);
            car.Destroy();
        }
        var fleet = TrafficCarTemplates.Models.SelectMany(m => m.Paints).ToList();
        Assert.True(fleet.Distinct().Count() >= 15, $"the fleet wears only {fleet.Distinct().Count()} colours");
        // No colour crowds out the rest.
        Assert.True(fleet.GroupBy(p => p).Max(g => g.Count()) <= 5);
    }

    /// <summary>
    /// Returns the logic from the child entity but the view from the car itself, since the
    /// exterior's choice is shown on the car's body.
    /// </summary>
    private static (SimpleCarExteriorLogicComponent Exterior, SimpleCarExteriorViewComponent View) TrafficCar(string name, TrafficCarTemplates.Body body, Color32[] paints)
    {
        var car = TrafficCarTemplates.BuildCar(name, body, paints).GetComponent<EntityController>()!;
        var child = TrafficCarTemplates.BuildExterior().GetComponent<EntityController>()!;
        foreach (var entity in new[] { car, child })
        {
            entity.Init(EntityTemplate.CreateEmpty(entity.TemplateName));
            entity.Restore(null);
        }
        car.AddChildEntity(child, zeroLocalPose: true);
        // Layers run in ascending order, each on the car and then on the child before the next
        // begins, so a later layer finds the earlier ones finished on both. The child must already
        // be attached, and the view follows once all logic is restored.
        foreach (var layer in Enum.GetValues<LogicRestoreOrder>())
        {
            car.RestoreLogicLayer(layer);
            child.RestoreLogicLayer(layer);
        }
        car.AttachOwnView();
        return (child.GetLogicComponent<SimpleCarExteriorLogicComponent>()!, car.ViewPart!.SceneObject.GetComponent<SimpleCarExteriorViewComponent>()!);
    }
}
