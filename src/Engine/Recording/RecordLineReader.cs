using System.Text;

namespace SnowyKitchen.Engine;

/// <summary>
/// The lines of a session record, each of bounded length and all of them together of bounded
/// size, whatever the file holds: a file with no line breaks, or one that keeps growing, is
/// refused at the bound instead of being taken into memory whole.
/// </summary>
internal sealed class RecordLineReader(TextReader reader, string name)
{
    private readonly StringBuilder line = new();
    private long charsRead;

    /// <summary>The number of the line <see cref="Next"/> gave last, counted from 1.</summary>
    public int Number { get; private set; }

    /// <summary>The next line without its line break, or null at the end of the text.</summary>
    /// <param name="whole">False for a last line that has no line break after it: where writing stopped.</param>
    /// <exception cref="RecordFormatException">The line is too long, or the record has too many lines or characters.</exception>
    public string? Next(out bool whole)
    {
        line.Clear();
        whole = false;
        int c;
        while ((c = reader.Read()) >= 0)
        {
            // A UTF-8 file has at least as many bytes as characters, so this bounds the bytes too.
            if (++charsRead > SessionRecord.MaxBytes)
                throw new RecordFormatException($"{name} is larger than {SessionRecord.MaxBytes / (1024 * 1024)} MiB, more than any session record");
            if (c == '\n')
            {
                whole = true;
                break;
            }
            if (line.Length == SessionRecord.MaxLineChars)
                throw new RecordFormatException($"{name} line {Number + 1} is longer than {SessionRecord.MaxLineChars / (1024 * 1024)} MiB characters, "
                    + $"more than any record line: '{SessionRecord.Shown(line.ToString(0, 61))}'");
            line.Append((char)c);
        }
        if (!whole && line.Length == 0) return null;
        if (++Number > SessionRecord.MaxLines)
            throw new RecordFormatException($"{name} has more than {SessionRecord.MaxLines} lines, more than any session record");
        // A record written on Windows ends its lines with CR LF.
        if (whole && line.Length > 0 && line[^1] == '\r') line.Length--;
        return line.ToString();
    }
}
