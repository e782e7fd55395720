using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Startup;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Entities.World;
using Coastborne.Game.World.Ambience;

using Coastborne.Game.Player.Ui.Links;

namespace Coastborne.Game.Player.Spawn;

/// <summary>
/// The global world controller with the player in it, for the start-up's service plugins
/// (<c>GlobalWorld = PlayerGlobalWorldPlugin.Create</c>): the level makes the player character, and once the world
/// is set up the player's model, restorer, save source and controls join it, before any world loads.
/// </summary>
public sealed class PlayerGlobalWorldPlugin : IGlobalWorldController
{
    private readonly GlobalWorldController world;

    private PlayerGlobalWorldPlugin(GlobalWorldController world) => this.world = world;

    public static IGlobalWorldController Create(SceneObject holder)
    {
        var world = holder.AddComponent<GlobalWorldController>();
        world.Services.Level.Parts ??= new LodLevelParts(new AmbientLevelParts(new PlayerLevelParts()));
        return new PlayerGlobalWorldPlugin(world);
    }

    public void Init(GameManager game)
    {
        world.Init(game);
        if (world.IsReady)
        {
            HudLinks.Clock = new AmbienceHudClock(world.Ambience);
            HudLinks.Controls = game.DataManager?.GameResources?.SettingsStore?.Current.Control;
        }
        if (GameDataArchive.Instance is { } archive && world.IsReady) PlayerWorldSetup.Attach(world, archive, game);
        else Log.Error("The player could not join the global world: the game data archive is not open or the world did not set up");
    }

    public void EarlyTick(float deltaTime) => world.EarlyTick(deltaTime);

    public void Tick(float deltaTime) => world.Tick(deltaTime);

    public void FixedTick(float fixedDeltaTime) => world.FixedTick(fixedDeltaTime);

    public void LoadWorld() => world.LoadWorld();

    public void StartNewWorld() => world.StartNewWorld();
}
