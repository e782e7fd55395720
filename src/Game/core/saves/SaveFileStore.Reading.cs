using Coastborne.Engine.Services;

namespace Coastborne.Game.Core.Saves;

public sealed partial class SaveFileStore
{
    /// <summary>On the main thread: logs what failed, moves damaged files aside and makes a fallback file current.</summary>
    private SaveReadResult Conclude(SaveDataFileReading reading)
    {
        var slot = reading.Slot;
        var current = reading.Current;
        var other = reading.Other;
        bool stale = slot.DataWrites != reading.DataWritesAtStart;
        if (!stale) slot.AwaitingRead = false;
        if (reading.ReadFile == current) return new SaveReadResult(SaveReadStatus.Current, reading.Text);

        // The newest save is there but the disk refused it: loading the older one would let the next write
        // replace the newest, so the module waits until it reads.
        if (current.IsDiskError || (reading.ReadFile is null && other.IsDiskError))
        {
            if (current.Exists) SetAside(slot, current, stale);
            if (other.Exists && reading.ReadFile is null) SetAside(slot, other, stale);
            if (!stale) slot.AwaitingRead = true;
            string problem = (Describe(current) + Describe(other)).TrimEnd();
            Log.Error($"{CantReadFile} Save module {slot.Module}: its files are there but can't be read; nothing is written to it until they read. {problem}");
            return new SaveReadResult(SaveReadStatus.Unreadable, string.Empty) { Problem = problem };
        }
        if (current.Exists) SetAside(slot, current, stale);
        if (reading.ReadFile == other)
        {
            Log.Warning($"Save module {slot.Module}: {Path.GetFileName(current.Path)} {(current.Exists ? "did not read" : "is missing")}; the older save {Path.GetFileName(other.Path)} was loaded");
            // The older file is current from now on, so the next write goes to the damaged one's place and not over it.
            if (!stale) slot.Mode = slot.ModeOf(other.Path);
            return new SaveReadResult(SaveReadStatus.Older, reading.Text);
        }

        if (other.Exists) SetAside(slot, other, stale);
        if (!current.Exists && !other.Exists)
        {
            if (!reading.HasModeFile) return new SaveReadResult(SaveReadStatus.NoSave, string.Empty);
            Log.Error($"{CantReadFile} Save module {slot.Module} has a mode file but no data file");
            return new SaveReadResult(SaveReadStatus.Failed, string.Empty) { Problem = $"{Path.GetFileName(slot.ModeFile)}: there is no data file beside it" };
        }
        return new SaveReadResult(SaveReadStatus.Failed, string.Empty) { Problem = (Describe(current) + Describe(other)).TrimEnd() };
    }

    private static string Describe(SaveDataFileReading.SaveDataFile file) =>
        file.Exists ? $"{Path.GetFileName(file.Path)}: {file.Failure}\n" : string.Empty;

    private void SetAside(SaveFileSlot slot, SaveDataFileReading.SaveDataFile file, bool stale)
    {
        if (file.IsDiskError) return;
        Log.Error($"{CantReadFile} {Path.GetFileName(file.Path)}: {file.Failure}");
        // A write since the bytes were taken may have replaced this file with a good one.
        if (stale) return;
        try
        {
            string? aside = files.MoveAside(file.Path);
            if (aside is not null) Log.Warning($"Save module {slot.Module}: the damaged {Path.GetFileName(file.Path)} was kept as {Path.GetFileName(aside)}");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Save module {slot.Module}: could not move the damaged {Path.GetFileName(file.Path)} aside: {exception.Message}");
        }
    }
}
