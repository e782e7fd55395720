namespace Coastborne.Engine.Services;

/// <summary>The system's real UTC time.</summary>
public sealed class WallClock : IClock
{
    public static readonly WallClock Instance = new();

    private WallClock()
    {
    }

    public DateTime UtcNow => DateTime.UtcNow;
}
