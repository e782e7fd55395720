namespace Coastborne.Game.Arcade.Brickwave.Data;

/// <summary>The table's names of block colours and bonus kinds, compared exactly; an unknown name is the first value.</summary>
public static class BrickwaveNames
{
    private static readonly string[] ColorNames = ["yellow", "grey", "white", "lightred", "lightblue", "green", "red", "blue", "pink", "orange"];
    private static readonly string[] BonusNames = ["None", "Expand", "Divide", "Slow", "Catch", "Player", "Laser"];

    public static BrickwaveBlockColor ParseColor(string name)
    {
        int index = Array.IndexOf(ColorNames, name);
        return index < 0 ? BrickwaveBlockColor.Yellow : (BrickwaveBlockColor)index;
    }

    public static bool IsColorName(string name) => Array.IndexOf(ColorNames, name) >= 0;

    public static string NameOf(BrickwaveBlockColor color) => ColorNames[(int)color];

    public static BrickwaveBonusType ParseBonus(string name)
    {
        int index = Array.IndexOf(BonusNames, name);
        return index < 0 ? BrickwaveBonusType.None : (BrickwaveBonusType)index;
    }

    public static string NameOf(BrickwaveBonusType kind) => BonusNames[(int)kind];

    /// <summary>The capsule's letter: E, D, S, C, P, L; none for <see cref="BrickwaveBonusType.None"/>.</summary>
    public static string LetterOf(BrickwaveBonusType kind) => kind == BrickwaveBonusType.None ? string.Empty : BonusNames[(int)kind][..1];
}
