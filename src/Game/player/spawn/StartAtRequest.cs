using System.Globalization;
using System.Numerics;

namespace Coastborne.Game.Player.Spawn;

/// <summary>
/// Where a scripted run asks the player to stand once the island is up: a point on the ground, facing
/// <see cref="Facing"/> when one is named, or a scene object by name, either on it or <see cref="StandOff"/> metres
/// short of it on the way from where the player stood, facing it; or, <see cref="InFront"/>, that far before the
/// object's front, facing it (a counter, a locker).
/// </summary>
public sealed record StartPlace(string? ObjectName, Vector2 Point, float StandOff, bool InFront = false, string? Facing = null)
{
    public const string FrontWord = "front";

    /// <summary>
    /// "X,Z" in metres is a point; "X,Z,NAME" that point facing a scene object; "NAME" or "NAME,METRES" a scene
    /// object; "NAME,METRES,front" before its front. Null for text that is none of them.
    /// </summary>
    public static StartPlace? Parse(string text)
    {
        string[] parts = text.Split(',');
        if (parts.Length == 3 && Parse(parts[0] + "," + parts[1]) is { ObjectName: null } point)
            return IsName(parts[2]) && parts[2] != FrontWord ? point with { Facing = parts[2] } : null;
        if (parts.Length == 3)
            return parts[2] == FrontWord && Parse(parts[0] + "," + parts[1]) is { ObjectName: not null } named ? named with { InFront = true } : null;
        if (parts.Length > 2 || parts[0].Length == 0 || parts[0].Any(char.IsWhiteSpace)) return null;
        bool firstIsNumber = TryMetres(parts[0], out float x);
        if (parts.Length == 1) return firstIsNumber ? null : new StartPlace(parts[0], Vector2.Zero, 0f);
        if (!TryMetres(parts[1], out float second)) return null;
        if (firstIsNumber) return new StartPlace(null, new Vector2(x, second), 0f);
        return second >= 0f ? new StartPlace(parts[0], Vector2.Zero, second) : null;
    }

    public override string ToString() => ObjectName is { } name
        ? InFront ? string.Create(CultureInfo.InvariantCulture, $"\"{name}\", {StandOff:0.#} m before its front")
        : StandOff > 0f ? string.Create(CultureInfo.InvariantCulture, $"\"{name}\", {StandOff:0.#} m short") : $"\"{name}\""
        : Facing is { } facing ? string.Create(CultureInfo.InvariantCulture, $"({Point.X:0.#}, {Point.Y:0.#}) facing \"{facing}\"")
        : string.Create(CultureInfo.InvariantCulture, $"({Point.X:0.#}, {Point.Y:0.#})");

    private static bool IsName(string text) => text.Length > 0 && !text.Any(char.IsWhiteSpace) && !TryMetres(text, out _);

    private static bool TryMetres(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}

/// <summary>A start place asked for on the command line, taken once by the player's first frames.</summary>
public static class StartAtRequest
{
    private static StartPlace? requested;

    public static void Set(StartPlace place) => requested = place;

    public static StartPlace? Take()
    {
        var place = requested;
        requested = null;
        return place;
    }
}
