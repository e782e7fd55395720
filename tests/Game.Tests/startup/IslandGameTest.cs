using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Player.View;

namespace Coastborne.Game.Tests.Startup;

/// <summary>
/// The real game booted headless on a save folder of its own, the privacy consent given; <see cref="Reboot"/> starts it
/// again on the same folder, as a restart would.
/// </summary>
public abstract class IslandGameTest : IDisposable
{
    protected IslandGameTest(string folderPrefix)
    {
        SaveFolder = Directory.CreateTempSubdirectory(folderPrefix).FullName;
        Harness = new GameBootHarness(SaveFolder);
        GameBootHarness.AcceptPrivacy(SaveFolder);
    }

    protected string SaveFolder { get; }

    internal GameBootHarness Harness { get; private set; }

    /// <summary>Boots with the player and runs to the last loader step and two frames more.</summary>
    protected void PlayToTheLocation()
    {
        Harness.Boot(withPlayer: true);
        Assert.True(Harness.RunUntilStep("L014", 20f));
        Harness.RunFrames(2);
    }

    protected void Reboot()
    {
        Harness.Dispose();
        Harness = new GameBootHarness(SaveFolder);
    }

    protected static void Use(EntityController entity, PlayerViewController player) =>
        entity.SceneObject.GetComponentInChildren<InteractionPoint>()!.Interact(player);

    protected static EntityController Entity(string uniqueId) =>
        SceneManager.FindAll<EntityController>().Single(e => e.UniqueId == uniqueId);

    public void Dispose()
    {
        Harness.Dispose();
        try
        {
            Directory.Delete(SaveFolder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
