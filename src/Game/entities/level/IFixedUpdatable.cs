namespace Coastborne.Game.Entities.Level;

/// <summary>A subscriber of the level's <see cref="FixedUpdateQueue"/>.</summary>
public interface IFixedUpdatable
{
    void OnFixedStep(float fixedDeltaTime);
}
