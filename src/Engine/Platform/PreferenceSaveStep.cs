namespace SnowyKitchen.Engine;

/// <summary>The points of a preferences save, in order; a test can stop a save before any of them.</summary>
public enum PreferenceSaveStep
{
    /// <summary>Writing the new values into the temporary file.</summary>
    WriteTemp,
    /// <summary>Flushing the temporary file to the disk.</summary>
    FlushTemp,
    /// <summary>Moving the current file to the backup.</summary>
    KeepBackup,
    /// <summary>Renaming the temporary file into place.</summary>
    Replace,
}
