/*
 * Walks the text once, gathering characters into a field, fields into a row and rows into the
 * result. Inside quotes, commas and line breaks are plain characters; outside they end a field or
 * row. Rows may differ in length, so callers must check before indexing.
 */
using System.Text;

namespace Coastborne.Engine.Ui.Localization;

/// <summary>Reads comma-separated text: quoted fields may hold commas, line breaks and doubled quotes.</summary>
public static class CsvReader
{
    public static List<string[]> Parse(string text)
    {
        var rows = new List<string[]>();
        var row = new List<string>();
        var field = new StringBuilder();
        bool quoted = false;
        // Tells a blank line, which yields no row, from a line holding only "", which yields one
        // empty field.
        bool rowHasContent = false;
        int start = text.Length > 0 && text[0] == '\uFEFF' ? 1 : 0;
        for (int i = start; i < text.Length; i++)
        {
            char c = text[i];
            if (quoted)
            {
                // Skips the second quote of a pair, so "a""b" gives a"b.
                if (c != '"') field.Append(c);
                else if (i + 1 < text.Length && text[i + 1] == '"') { field.Append('"'); i++; }
                else quoted = false;
                continue;
            }
            switch (c)
            {
                case '"':
                    quoted = true;
                    rowHasContent = true;
                    break;
                case ',':
                    row.Add(field.ToString());
                    field.Clear();
                    rowHasContent = true;
                    break;
                // Dropped outside quotes so CRLF ends a row once; a lone CR ends nothing.
                case '\r':
                    break;
                case '\n':
                    EndRow();
                    break;
                default:
                    field.Append(c);
                    rowHasContent = true;
                    break;
            }
        }
        if (quoted) throw new FormatException("unterminated quoted field at the end of the text");
        // Keeps a last row that has no line break after it.
        EndRow();
        return rows;

        void EndRow()
        {
            if (rowHasContent)
            {
                row.Add(field.ToString());
                rows.Add(row.ToArray());
            }
            row.Clear();
            field.Clear();
            rowHasContent = false;
        }
    }
}
