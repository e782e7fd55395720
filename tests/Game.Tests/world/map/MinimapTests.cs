/*
 * Checks the minimap in three steps: where a marker is placed on the disc, when an object counts
 * as in range, and which events the registry sends as objects come and go. Placement is tested as
 * a pure calculation. Range and events use real components built by Object with a base range of
 * 50, and Listener writes down what the registry reports.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities;
using Coastborne.Game.Player.Ui.Map;
using Coastborne.Game.World.Map;
using Coastborne.Game.World.Records;

namespace Coastborne.Game.Tests.World.Map;

public sealed class MinimapTests : WorldEngineTest
{
    /// <summary>
    /// A range of 50 maps onto a disc radius of 70, so 40 east lands at 40 / 50 * 70 = 56. At 60
    /// the marker is held on the rim at 70 and becomes OffScreen. Height plays no part: 80 straight
    /// up stays at the centre.
    /// </summary>
    [Theory]
    [InlineData(40f, 0f, 0f, 56f, 0f, MinimapMarkerMode.OnScreen)]
    [InlineData(60f, 0f, 0f, 70f, 0f, MinimapMarkerMode.OffScreen)]
    [InlineData(0f, 80f, 0f, 0f, 0f, MinimapMarkerMode.OnScreen)]
    [InlineData(0f, 0f, -25f, 0f, -35f, MinimapMarkerMode.OnScreen)]
    public void AMarkerSitsOnTheDiscByItsGroundOffset(float east, float up, float north, float x, float y, MinimapMarkerMode mode)
    {
        var (position, placed, _) = MinimapPlacement.Place(new Vector3(east, up, north), 50f, UiMinimapView.Radius, 0f);
        Assert.Equal(mode, placed);
        Assert.Equal(x, position.X, 3);
        Assert.Equal(y, position.Y, 3);
    }

    /// <summary>
    /// Zero points up and angles grow to the left, so an object to the east has -90. The compass
    /// turn is added: -90 + 90 = 0 in the last row.
    /// </summary>
    [Theory]
    [InlineData(60f, 0f, 0f, -90f)]
    [InlineData(-60f, 0f, 0f, 90f)]
    [InlineData(0f, 60f, 0f, 0f)]
    [InlineData(60f, 0f, 90f, 0f)]
    public void ARimArrowPointsAtTheObjectAfterTheCompassTurn(float east, float north, float compass, float arrow)
    {
        var (_, mode, angle) = MinimapPlacement.Place(new Vector3(east, 0f, north), 50f, UiMinimapView.Radius, compass);
        Assert.Equal(MinimapMarkerMode.OffScreen, mode);
        Assert.Equal(arrow, angle, 3);
    }

    /// <summary>
    /// The template's extra 30 lengthens the base range of 50 to 80, so 79 is in and 81 is out.
    /// Being 300 above the player doesn't count.
    /// </summary>
    [Theory]
    [InlineData(79f, 0f, true)]
    [InlineData(81f, 0f, false)]
    [InlineData(0f, 300f, true)]
    public void TheExtraDistanceLengthensTheRange_MeasuredOnTheGround(float east, float up, bool visible)
    {
        var item = Object(new MinimapMarkerTemplate(JsonNode.Parse("""{"additional_distance_to_show": 30}""")), new Vector3(east, up, 0f));
        item.UpdateFromPlayer(Vector3.Zero);
        Assert.Equal(visible, item.IsVisible);
    }

    [Fact]
    public void TheRegistryTellsWhoCameIntoRangeAndWhoLeft_LastAddedFirst()
    {
        var registry = new MinimapObjectsRegistry();
        var near = Object(new MinimapMarkerTemplate(JsonNode.Parse("{}")), new Vector3(10f, 0f, 0f));
        var far = Object(new MinimapMarkerTemplate(JsonNode.Parse("{}")), new Vector3(500f, 0f, 0f));
        var heard = new List<string>();
        var listener = new Listener(heard);
        registry.AddListener(listener);
        registry.Add(near);
        registry.Add(far);
        // Adding an object twice must be silent and must not list it twice.
        registry.Add(near);
        registry.Update(0.1f);
        far.Owner!.Transform.Position = new Vector3(20f, 0f, 0f);
        near.Owner!.Transform.Position = new Vector3(90f, 0f, 0f);
        // Both objects cross the range in one update. The far one is reported first although it
        // was added second, so the walk goes from the last added to the first.
        registry.Update(0.1f);
        registry.Remove(far);

        // Removing the far object while it is shown sends only the removed event, with no hidden
        // event before it.
        Assert.Equal(["minimap_object_added 10", "minimap_object_added 500", "minimap_object_shown 10",
            "minimap_object_shown 500", "minimap_object_hidden 10", "minimap_object_removed 500"], heard);
    }

    private static MinimapObjectLogicComponent Object(MinimapMarkerTemplate template, Vector3 position)
    {
        var obj = new SceneObject("Marker " + position.X);
        obj.Transform.Position = position;
        var entity = obj.AddComponent<EntityController>();
        obj.AddComponent<MinimapObjectDataComponent>();
        var item = obj.AddComponent<MinimapObjectLogicComponent>();
        item.Init(entity);
        // 50 is the base range, to which the template's additional distance is added.
        item.Apply(template, 50);
        return item;
    }

    private sealed class Listener(List<string> heard) : IMinimapListener
    {
        private readonly Dictionary<MinimapObjectLogicComponent, float> firstX = new();

        public void OnMinimapEvent(string name, MinimapObjectLogicComponent item)
        {
            // The label is the x an object had at its first event, so the far one is still called
            // 500 after it has moved to 20.
            if (!firstX.TryGetValue(item, out float x)) firstX[item] = x = item.Owner!.Transform.Position.X;
            heard.Add($"{name} {x}");
        }
    }
}
