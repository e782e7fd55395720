/*
 * Checks that the layout pairs its forest stands with locations by list order, giving them
 * matching positions, numbered ids and a radius derived from the stand's size.
 */
using Coastborne.Game.Core.Events;
using Coastborne.Game.World.Generation;

namespace Coastborne.Game.Tests.World;

public sealed class LocationPlannerTests
{
    [Fact]
    public void EveryForestStand_GetsAForestLocation_ActiveOutToItsHalfSizeAndThirtyMetres()
    {
        var layout = GeneratedIsland.Layout;
        var stands = layout.ProducerZones.Where(zone => zone.Kind == ProducerZoneKind.Forest).ToList();

        Assert.Equal(ProducerZonePlanner.ForestCount, layout.Locations.Count);
        for (int i = 0; i < stands.Count; i++)
        {
            var location = layout.Locations[i];
            Assert.Equal($"forest_location@{i + 1}", location.Id);
            Assert.Equal(LocationModifierType.Forest, location.Type);
            Assert.Equal(stands[i].Position, location.Position);
            // The longer half side counts: half extents of 40 by 25 give a radius of 70.
            Assert.Equal(MathF.Max(stands[i].HalfExtents.X, stands[i].HalfExtents.Y) + 30f, location.ActiveRadius);
        }
    }
}
