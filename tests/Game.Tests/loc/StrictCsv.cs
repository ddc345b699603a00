/*
 * Splits CSV text into rows in a single pass. The index i moves through the text while field
 * collects the current cell and row the finished cells; a comma closes the cell, and a line break
 * closes both. The line counter serves only the error messages.
 */
using System.Text;

namespace Game.Tests.Loc;

/// <summary>
/// A deliberately unforgiving RFC 4180 reader: a quote inside an unquoted field, text
/// after a closing quote or an unterminated quoted field is an error rather than
/// something to guess around, so the table stays readable by any spreadsheet or library.
/// </summary>
internal static class StrictCsv
{
    public static List<string[]> Parse(string text)
    {
        var rows = new List<string[]>();
        var row = new List<string>();
        var field = new StringBuilder();
        var i = 0;
        var line = 1;
        while (i < text.Length)
        {
            // A quote opens a quoted field only at its start; after other characters it reaches
            // the error case below.
            if (text[i] == '"' && field.Length == 0)
            {
                i++;
                while (true)
                {
                    if (i >= text.Length)
                    {
                        throw new FormatException($"line {line}: quoted field never closed");
                    }

                    if (text[i] == '"')
                    {
                        // A doubled quote stands for one quote: "a""b" reads as a"b.
                        if (i + 1 < text.Length && text[i + 1] == '"')
                        {
                            field.Append('"');
                            i += 2;
                            continue;
                        }

                        i++;
                        break;
                    }

                    // Line breaks inside quotes belong to the cell but still count, so later
                    // errors name the right line.
                    if (text[i] == '\n')
                    {
                        line++;
                    }

                    field.Append(text[i++]);
                }

                if (i < text.Length && text[i] is not (',' or '\r' or '\n'))
                {
                    throw new FormatException($"line {line}: text after a closing quote");
                }

                // The separator is not consumed here; the switch handles it on the next turn and
                // stores the cell.
                continue;
            }

            switch (text[i])
            {
                case ',':
                    row.Add(field.ToString());
                    field.Clear();
                    i++;
                    break;
                // This case must stand before the bare carriage return, which is an error.
                case '\r' when i + 1 < text.Length && text[i + 1] == '\n':
                case '\n':
                    row.Add(field.ToString());
                    field.Clear();
                    // Copies the cells, because row is cleared and reused for the next line.
                    rows.Add([.. row]);
                    row.Clear();
                    i += text[i] == '\r' ? 2 : 1;
                    line++;
                    break;
                case '"':
                    throw new FormatException($"line {line}: quote inside an unquoted field");
                case '\r':
                    throw new FormatException($"line {line}: carriage return without line feed");
                default:
                    field.Append(text[i++]);
                    break;
            }
        }

        // Stores a last line that has no line break; text ending in a line break gains no extra
        // row.
        if (field.Length > 0 || row.Count > 0)
        {
            row.Add(field.ToString());
            rows.Add([.. row]);
        }

        return rows;
    }
}
