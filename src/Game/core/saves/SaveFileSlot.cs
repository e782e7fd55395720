namespace Coastborne.Game.Core.Saves;

/// <summary>One module's files, current mode and write queue. Touched only on the main thread.</summary>
internal sealed class SaveFileSlot
{
    public const byte FirstMode = 1;
    public const byte SecondMode = 2;

    public SaveFileSlot(string module, string directory)
    {
        Module = module;
        DataFile1 = Path.Combine(directory, string.Format(SaveFileStore.DataFile1Name, module));
        DataFile2 = Path.Combine(directory, string.Format(SaveFileStore.DataFile2Name, module));
        ModeFile = Path.Combine(directory, string.Format(SaveFileStore.ModeFileName, module));
        PendingFile = Path.Combine(directory, string.Format(SaveFileStore.PendingFileName, module));
        PendingModeFile = Path.Combine(directory, string.Format(SaveFileStore.PendingModeFileName, module));
    }

    public string Module { get; }

    public string DataFile1 { get; }

    public string DataFile2 { get; }

    public string ModeFile { get; }

    /// <summary>Where the worker puts an asynchronous write's record until the main thread makes it a data file.</summary>
    public string PendingFile { get; }

    /// <summary>Where the worker puts the mode byte that will make its record current, flushed, so the main thread only renames it.</summary>
    public string PendingModeFile { get; }

    /// <summary>1 makes data file 1 current; any other value data file 2.</summary>
    public byte Mode { get; set; } = FirstMode;

    /// <summary>Counts data-file writes, so a reading that took its bytes before a write does not act on stale files.</summary>
    public int DataWrites { get; set; }

    /// <summary>True after a read the disk refused, until a read gets through: the module is not written meanwhile.</summary>
    public bool AwaitingRead { get; set; }

    /// <summary>How the module's last write ended: true when it failed or was refused, false once one reached the disk.</summary>
    public bool LastWriteFailed { get; set; }

    public SaveWriteRun? Running { get; set; }

    public Queue<SaveWriteRequest> Pending { get; } = new();

    public string CurrentFile => Mode == FirstMode ? DataFile1 : DataFile2;

    public string OtherFile => Mode == FirstMode ? DataFile2 : DataFile1;

    public byte NextMode => Mode == FirstMode ? SecondMode : FirstMode;

    /// <summary>The mode that makes the given data file current.</summary>
    public byte ModeOf(string dataFile) => dataFile == DataFile1 ? FirstMode : SecondMode;
}
