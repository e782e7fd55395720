namespace Coastborne.Game.Core.Saves;

/// <summary>What the save store needs of the running game: the main thread and the event bus.</summary>
public interface ISaveStoreHost
{
    /// <summary>Runs the action on the main thread at its next turn (the main-thread dispatcher).</summary>
    void RunOnMainThread(Action action);

    /// <summary>Posts "error_on_file_write" with the module name on the save topic.</summary>
    void PostWriteFailed(string module);
}
