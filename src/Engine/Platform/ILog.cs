namespace SnowyKitchen.Engine;

/// <summary>The debug log: plain lines and error lines.</summary>
public interface ILog
{
    void Info(string line);
    void Error(string line);
}
