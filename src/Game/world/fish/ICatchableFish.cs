namespace Coastborne.Game.World.Fish;

/// <summary>A fish that bites on a rod's float and can be pulled out.</summary>
public interface ICatchableFish
{
    /// <summary>Takes the fish out of its water for good.</summary>
    void Catch();
}
