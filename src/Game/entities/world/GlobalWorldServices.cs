using Coastborne.Game.Core.Saves;
using Coastborne.Game.Entities.Level;

namespace Coastborne.Game.Entities.World;

/// <summary>
/// The parts of other subsystems the global world controller calls, set by the start-up before its set-up.
/// A part that is not there is skipped (the loader screen, the map view) or logged where the world needs it.
/// </summary>
public sealed class GlobalWorldServices
{
    /// <summary>The world save module; its documents are <see cref="Saves.GameSaveData"/>.</summary>
    public WorldSaveController? WorldSave { get; set; }

    /// <summary>What the level manager is initialised with; it gets the world save when it has none.</summary>
    public LevelServices Level { get; set; } = new();

    public ILevelLoaderScreen? Loader { get; set; }

    public IWorldDialogs? Dialogs { get; set; }

    public IPlayerSaveRestorer? PlayerRestorer { get; set; }

    /// <summary>Resets the soft currency to its starting amount for a new game.</summary>
    public Action? ResetSoftCurrency { get; set; }

    /// <summary>Starts the play-time counting of this run; true for a new game.</summary>
    public Action<bool>? OnWorldStarted { get; set; }

    public IPlayerControls? PlayerControls { get; set; }

    /// <summary>Ends the run by the program's one quit path (the world is saved only when it loaded).</summary>
    public Action? Quit { get; set; }

    public IBagInventoryFactory? BagInventories { get; set; }
}
