using Coastborne.Engine.Physics;

namespace Coastborne.Game.Entities.Interaction;

/// <summary>A collider entering or leaving one of the entity's triggers, and which trigger it was.</summary>
public sealed record TriggerContactData(string LinkId, Collider OwnCollider, Collider OtherCollider);
