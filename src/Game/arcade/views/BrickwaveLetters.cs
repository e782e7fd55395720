namespace Coastborne.Game.Arcade.Views;

/// <summary>The capsules' letters as 3 × 5 cells, rows from the top; '#' is lit.</summary>
public static class BrickwaveLetters
{
    private static readonly Dictionary<char, string[]> Glyphs = new()
    {
        ['E'] = ["###", "#..", "##.", "#..", "###"],
        ['D'] = ["##.", "#.#", "#.#", "#.#", "##."],
        ['S'] = ["###", "#..", "###", "..#", "###"],
        ['C'] = ["###", "#..", "#..", "#..", "###"],
        ['P'] = ["###", "#.#", "###", "#..", "#.."],
        ['L'] = ["#..", "#..", "#..", "#..", "###"],
    };

    public const int Columns = 3;
    public const int Rows = 5;

    /// <summary>The lit cells of a letter; none for a letter without a glyph.</summary>
    public static IEnumerable<(int Column, int Row)> Cells(string letter)
    {
        if (letter.Length == 0 || !Glyphs.TryGetValue(letter[0], out var rows)) yield break;
        for (int row = 0; row < Rows; row++)
            for (int column = 0; column < Columns; column++)
                if (rows[row][column] == '#') yield return (column, row);
    }
}
