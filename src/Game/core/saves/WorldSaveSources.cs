namespace Coastborne.Game.Core.Saves;

/// <summary>
/// The parts the world save gathers from, set as they come into being (the player exists only once a
/// level is loaded). A part that is not there yet is skipped.
/// </summary>
public sealed class WorldSaveSources
{
    /// <summary>The level manager: stores its current scene's save model under the scene's name.</summary>
    public IWorldSaveContributor? CurrentScene { get; set; }

    /// <summary>The player save coordinator: sets a player save model built from the player's global entity.</summary>
    public IWorldSaveContributor? Player { get; set; }

    /// <summary>The global world controller: sets the world state save model.</summary>
    public IWorldSaveContributor? WorldState { get; set; }

    public IWalletSave? MoneyWallet { get; set; }

    public IWalletSave? SoftCurrencyWallet { get; set; }

    /// <summary>The display manager; null until it exists, and then failures are only logged.</summary>
    public ISaveDialogs? Dialogs { get; set; }
}
