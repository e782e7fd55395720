namespace Coastborne.Game.Entities.Level;

/// <summary>
/// A component whose first frame's work (a first fill, its buffers, the code it compiles on first use) is done once
/// behind the loading screen, after the physics settle, so play does not begin with it. The component joins
/// <see cref="SceneMembers{T}"/> of this interface in its constructor, so the warm-up finds it without walking the scene.
/// </summary>
public interface IWarmedAtLevelStart
{
    void WarmUp();
}
