using Coastborne.Engine.Scene;

namespace Coastborne.Game.Entities.World;

/// <summary>
/// The parts of other subsystems the global world controller calls, set by the start-up before its set-up.
/// A part that is not there is skipped (the loader screen, the map view) or logged where the world needs it.
/// </summary>
public sealed class GlobalWorldServices
{
    /// <summary>Adds the level manager to the controller's object and initialises it.</summary>
    public Func<SceneObject, IWorldLevel>? CreateLevel { get; set; }

    public IWorldSaveAccess? Save { get; set; }

    public IWorldLoaderScreen? Loader { get; set; }

    public IWorldDialogs? Dialogs { get; set; }

    public IPlayerSaveRestorer? PlayerRestorer { get; set; }

    /// <summary>Resets the soft currency to its starting amount for a new game.</summary>
    public Action? ResetSoftCurrency { get; set; }

    /// <summary>Starts the play-time counting of this run.</summary>
    public Action? OnWorldStarted { get; set; }

    public IPlayerControls? PlayerControls { get; set; }

    public IBagInventoryFactory? BagInventories { get; set; }
}
