using System.Numerics;

namespace Coastborne.Game.Vehicles.Input;

/// <summary>Held directions as bits (2 forward, 4 back, 8 left, 16 right) and the axis pair they make.</summary>
public static class DirectionFlags
{
    public const int Forward = 2;
    public const int Backward = 4;
    public const int Left = 8;
    public const int Right = 16;

    public static int Set(int flags, int flag, bool on) => on ? flags | flag : flags & ~flag;

    /// <summary>x −1 left, +1 right, y +1 forward, −1 back; opposite flags together give 0.</summary>
    public static Vector2 ToAxes(int flags)
    {
        float x = ((flags & Right) != 0 ? 1f : 0f) - ((flags & Left) != 0 ? 1f : 0f);
        float y = ((flags & Forward) != 0 ? 1f : 0f) - ((flags & Backward) != 0 ? 1f : 0f);
        return new Vector2(x, y);
    }
}
