using Coastborne.Engine.Services;
using Coastborne.Game.Core.Events;

namespace Coastborne.Game.Core.Saves;

/// <summary>The running game's main thread and event bus, as the save store uses them.</summary>
public sealed class GameSaveStoreHost : ISaveStoreHost
{
    public void RunOnMainThread(Action action) => MainThreadDispatcher.Run(action);

    public void PostWriteFailed(string module) => EventBus.Instance.Publish(Topic.SaveGame, MessageNames.SaveGame.ErrorOnFileWrite, module);
}
