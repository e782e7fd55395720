/*
 * A curve from an input to a utility, with its bounds.
 */
namespace Coastborne.Game.Npc.Ai.Utility;

public interface IUtilityEvaluator
{
    float MinX { get; }

    float MaxX { get; }

    float MinY { get; }

    float MaxY { get; }

    bool IsInverted { get; set; }

    float Evaluate(float x);
}
