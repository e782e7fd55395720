namespace Coastborne.Game.Core.Saves;

public enum SaveReadStatus
{
    /// <summary>The module has never been saved (or was deleted): a new game.</summary>
    NoSave,

    /// <summary>The current data file was read.</summary>
    Current,

    /// <summary>The current data file was missing or damaged; the other, older one was read and is current now.</summary>
    Older,

    /// <summary>The module has files but none of them reads; the damaged ones were moved aside.</summary>
    Failed,

    /// <summary>
    /// A file of the module is there but the disk refused it (no access, an I/O error): not damage, so nothing
    /// was moved aside, and the store writes nothing to the module until a later read gets through.
    /// </summary>
    Unreadable,
}
