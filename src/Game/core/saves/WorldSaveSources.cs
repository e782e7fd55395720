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

    public ISavedModule? MoneyWallet { get; set; }

    public ISavedModule? SoftCurrencyWallet { get; set; }

    /// <summary>The player's inbox and construction inbox, once the player exists.</summary>
    public List<ISavedModule> Inboxes { get; } = new();

    /// <summary>Every module saved along with the world, wallets first.</summary>
    public IEnumerable<ISavedModule> Modules
    {
        get
        {
            if (MoneyWallet is not null) yield return MoneyWallet;
            if (SoftCurrencyWallet is not null) yield return SoftCurrencyWallet;
            foreach (var inbox in Inboxes) yield return inbox;
        }
    }

    /// <summary>The display manager; null until it exists, and then failures are only logged.</summary>
    public ISaveDialogs? Dialogs { get; set; }
}
