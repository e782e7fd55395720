namespace Coastborne.Game.Npc.Records;

/// <summary>The texts of the stat names; any other text stands for worry, both ways.</summary>
public static class NpcStatNamesText
{
    public static NpcStatNames Parse(string text) => text switch
    {
        "bored" => NpcStatNames.Bored,
        "energy" => NpcStatNames.Energy,
        "hunger" => NpcStatNames.Hunger,
        _ => NpcStatNames.Worry,
    };

    public static string Of(NpcStatNames name) => name switch
    {
        NpcStatNames.Bored => "bored",
        NpcStatNames.Energy => "energy",
        NpcStatNames.Hunger => "hunger",
        _ => "worry",
    };
}
