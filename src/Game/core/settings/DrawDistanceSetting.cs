namespace Coastborne.Game.Core.Settings;

public sealed class DrawDistanceSetting
{
    public DrawDistanceLevel Level { get; set; } = DrawDistanceLevel.Med;

    /// <summary>0, 0.3, 0.7 or 1 for Min to Max; read by the car camera.</summary>
    public float GetFactor() => Level switch
    {
        DrawDistanceLevel.Min => 0f,
        DrawDistanceLevel.Med => 0.3f,
        DrawDistanceLevel.High => 0.7f,
        _ => 1f,
    };

    /// <summary>The player cameras' far distance: 100, 190, 310 or 400 metres.</summary>
    public float GetFarDistance() => Level switch
    {
        DrawDistanceLevel.Min => 100f,
        DrawDistanceLevel.Med => 190f,
        DrawDistanceLevel.High => 310f,
        _ => 400f,
    };
}
