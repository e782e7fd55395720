using Coastborne.Game.Npc.Records;

namespace Coastborne.Game.World.Environment;

/// <summary>A development encounter asked for on the command line: the director's first roll passes with this kind.</summary>
public static class EncounterRequest
{
    private static NpcType requested;

    public static void Set(NpcType kind) => requested = kind;

    /// <summary>The kind asked for, or none; the request is used up.</summary>
    public static NpcType Take()
    {
        var was = requested;
        requested = NpcType.None;
        return was;
    }

    /// <summary>The kind's name on the command line, or none when the text names none of the three.</summary>
    public static NpcType? Parse(string text) => text.ToLowerInvariant() switch
    {
        "wolf" => NpcType.Wolf,
        "fox" => NpcType.Fox,
        "zombie" => NpcType.Zombie,
        _ => null,
    };

    internal static void ResetForTests() => requested = NpcType.None;
}
