/*
 * A consideration whose score is folded from others by its measure.
 */
namespace Coastborne.Game.Npc.Ai.Utility;

public interface ICompositeConsideration<T> : IConsideration<T>
{
    IUtilityMeasure Measure { get; set; }

    bool AddConsideration(IConsideration<T> consideration);
}
