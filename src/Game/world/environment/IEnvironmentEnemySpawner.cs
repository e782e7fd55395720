using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Npc.Records;

namespace Coastborne.Game.World.Environment;

/// <summary>Makes an encounter's creature at a found point, under the encounters' root; the NPC subsystem implements it.</summary>
public interface IEnvironmentEnemySpawner
{
    void Spawn(NpcType kind, Vector3 point, Transform root);
}
