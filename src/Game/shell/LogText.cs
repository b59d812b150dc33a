using System.Text;

namespace SnowyKitchen.Game.Shell;

/// <summary>
/// Makes downloaded text safe to write to the log: one line, no control characters, and short,
/// so a hostile or broken server cannot forge log lines or fill the log file.
/// </summary>
public static class LogText
{
    public const int MaxLength = 200;

    public static string Clean(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var s = new StringBuilder(Math.Min(text.Length, MaxLength + 1));
        foreach (var c in text)
        {
            if (s.Length == MaxLength)
            {
                s.Append('…');
                break;
            }
            s.Append(char.IsControl(c) || char.IsSurrogate(c) ? ' ' : c);
        }
        return s.ToString();
    }
}
