/*
 * Checks that a distance in metres is turned into text with a unit fitting its size and the chosen
 * system, using a small label table loaded for each test.
 */
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Core.Settings;
using Coastborne.Game.World.Utils;

namespace Coastborne.Game.Tests.World;

[Collection(Coastborne.Game.Tests.Core.Data.GameDataCollection.Name)]
public sealed class DistanceTextTests : IDisposable
{
    public DistanceTextTests() => LocalizationTable.Load("KEY,English\nunit-meter,m\nunit-kilometer,km\nunit-foot,ft\nunit-mile,mi\n");

    /// <summary>
    /// 125 gives 120 and 135 gives 140: halves go to the even ten. 20 m is 65.6 ft, shown as 66,
    /// and 2000 m is 1.243 miles, shown as 1.24.
    /// </summary>
    [Theory]
    [InlineData(45f, SystemOfMeasurement.InternationalSystem, "45 m")]
    [InlineData(1234f, SystemOfMeasurement.InternationalSystem, "1.23 km")]
    [InlineData(125f, SystemOfMeasurement.InternationalSystem, "120 m")]
    [InlineData(135f, SystemOfMeasurement.InternationalSystem, "140 m")]
    [InlineData(20f, SystemOfMeasurement.ImperialSystem, "66 ft")]
    [InlineData(2000f, SystemOfMeasurement.ImperialSystem, "1.24 mi")]
    public void Distances_ReadInThePlayersUnits(float meters, SystemOfMeasurement system, string expected) =>
        Assert.Equal(expected, DistanceText.FormatDistance(meters, system));

    public void Dispose() => LocalizationTable.ResetForTests();
}
