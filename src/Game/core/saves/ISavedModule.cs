namespace Coastborne.Game.Core.Saves;

/// <summary>A save module of its own (a wallet, an inbox) that the world save writes along with the world when it needs it.</summary>
public interface ISavedModule
{
    /// <summary>True while the disk does not hold what the module holds: unsaved changes, a failed write, or files waiting to read.</summary>
    bool NeedsSave { get; }

    /// <summary>True while a change of the player's is not on the disk (a module only waiting to read has none).</summary>
    bool HasUnwrittenChanges { get; }

    /// <summary>Saves at once (<paramref name="now"/>) or through the module's worker; a module waiting to read tries the read first.</summary>
    void Save(bool now);

    /// <summary>Moves the module's files aside beside the old world's, then writes what it holds again at once.</summary>
    void KeepAside();
}
