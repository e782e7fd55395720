/*
 * Creates the peaceful states once per dog; the live part's logic ties them to the dog on restore
 * and wraps them in tree nodes.
 */
using Coastborne.Game.Entities;

namespace Coastborne.Game.Npc.Pet;

/// <summary>The dog's peaceful states.</summary>
public sealed class NpcPetDogLiveBehaviorPartDataComponent : EntityDataComponent
{
    public PetDogIdleState IdleState { get; } = new();

    public PetDogFollowPlayerState FollowPlayerState { get; } = new();

    public PetDogStuckState StuckState { get; } = new();

    public PetDogWalkAroundState WalkAroundState { get; } = new();
}
