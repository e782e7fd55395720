/*
 * Adapts the global world controller to the interface that the start-up driver ticks. The
 * constructor adds the controller component to the world object, and Init hands it the services it
 * needs before running its own set-up. Afterwards each call is passed straight through.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.World;

namespace Coastborne.Game.Core.Startup.World;

/// <summary>
/// The global world controller on its "GlobalWorldController" object, given the start-up's services before its
/// set-up: the world save, the loader, the dialogs, the play-time start and the level manager beside it.
/// </summary>
public sealed class GameGlobalWorld : IGlobalWorldController
{
    private readonly GlobalWorldController controller;

    public GameGlobalWorld(SceneObject worldObject) => controller = worldObject.AddComponent<GlobalWorldController>();

    public GlobalWorldController Controller => controller;

    public void Init(GameManager game)
    {
        // Non-null here because GameManager.Init creates the save controller before it initializes
        // the world.
        var worldSave = game.WorldSaveController!;
        var loader = new LoaderStepsScreen();
        var save = new WorldSaveAccess(worldSave);
        controller.Services = new GlobalWorldServices
        {
            Save = save,
            Loader = loader,
            Dialogs = new DisplayWorldDialogs(),
            OnWorldStarted = () => game.DataManager?.GameUtilities?.PlayTime?.OnWorldStarted(save.Document?.IsNewGame ?? true),
            CreateLevel = worldObject =>
            {
                var level = worldObject.AddComponent<LevelManager>();
                // The level shares the loader and the save controller with the world controller,
                // so both show steps on one screen and work on one save.
                level.Init(new LevelServices { SceneLoader = game.SceneLoader, Loader = loader, WorldSave = worldSave });
                return new LevelManagerWorldLevel(level);
            },
        };
        // Must follow the Services assignment, since the set-up runs with whatever services the
        // controller holds.
        controller.Init();
    }

    public void EarlyTick(float deltaTime) => controller.EarlyTick(deltaTime);

    public void Tick(float deltaTime) => controller.Tick(deltaTime);

    public void FixedTick(float fixedDeltaTime) => controller.FixedTick(fixedDeltaTime);

    public void LoadWorld() => controller.LoadWorld();

    public void StartNewWorld() => controller.StartNewWorld();
}
