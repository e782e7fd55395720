/*
 * Consider computes the score and ConsiderationUtilityScore hands it out, so call Consider first.
 */
namespace Coastborne.Game.Npc.Ai.Utility;

public interface IConsideration<in T>
{
    string NameId { get; }

    float Weight { get; set; }

    UtilityScore DefaultUtilityScore { get; set; }

    UtilityScore ConsiderationUtilityScore { get; }

    bool IsInverted { get; set; }

    void Consider(T context);
}
