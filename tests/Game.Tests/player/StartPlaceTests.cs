using System.Numerics;
using Coastborne.Game.Player.Spawn;

namespace Coastborne.Game.Tests.Player;

public sealed class StartPlaceTests
{
    public static TheoryData<string, StartPlace?> Places => new()
    {
        { "480.5,-1020", new StartPlace(null, new Vector2(480.5f, -1020f), 0f) },
        { "habitat@3", new StartPlace("habitat@3", Vector2.Zero, 0f) },
        { "habitat@3,40", new StartPlace("habitat@3", Vector2.Zero, 40f) },
        { "package_pickup@1,3,front", new StartPlace("package_pickup@1", Vector2.Zero, 3f, InFront: true) },
        { "465.5,-937.5,traffic_light@5", new StartPlace(null, new Vector2(465.5f, -937.5f), 0f, Facing: "traffic_light@5") },
        // A point faces a name: not a number, not the front word, not text with a space.
        { "465.5,-937.5,7", null },
        { "465.5,-937.5,the lights", null },
        { "465.5,-937.5,", null },
        // Only an object has a front, and only the one word says so.
        { "480.5,-1020,front", null },
        { "package_pickup@1,3,back", null },
        { "package_pickup@1,-3,front", null },
        // A lone number is neither a point nor a name, and a name can't stand a negative distance off.
        { "480", null },
        { "habitat@3,-5", null },
        { "habitat@3,far", null },
        { "1,2,3", null },
        { "a,2,front,4", null },
        { "", null },
        { "the dunes", null },
        { ",5", null },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void Parse_TakesAPointFacingANameOrNot_ANameOrANameAndADistance_OrBeforeItsFront_AndNothingElse(string text, StartPlace? expected) =>
        Assert.Equal(expected, StartPlace.Parse(text));
}
