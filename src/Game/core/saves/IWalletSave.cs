namespace Coastborne.Game.Core.Saves;

/// <summary>A wallet saved along with the world when it has changes not yet saved.</summary>
public interface IWalletSave
{
    int UnsavedChangeCount { get; }

    /// <summary>Saves at once (<paramref name="now"/>) or through the module's worker.</summary>
    void Save(bool now);
}
