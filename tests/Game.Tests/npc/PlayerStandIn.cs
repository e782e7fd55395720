using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Combat.Targets;
using Coastborne.Game.Npc.Locations;

namespace Coastborne.Game.Tests.Npc;

/// <summary>The player as NPCs see him: a target of type Player whose hitable keeps every hit.</summary>
internal sealed class PlayerStandIn : Component, IHitable
{
    public List<HitMessage> Hits { get; } = new();

    public ImTarget Target { get; private set; } = null!;

    public Vector3 Position => Transform.Position;

    public static PlayerStandIn Make(Vector3 at)
    {
        var root = new SceneObject("Player") { Tag = TriggeredZone.PlayerTag };
        root.Transform.Position = at;
        var standIn = root.AddComponent<PlayerStandIn>();
        standIn.Target = root.AddComponent<ImTarget>();
        standIn.Target.TargetType = TargetType.Player;
        standIn.Target.RaycastShift = new Vector3(0f, 1.5f, 0f);
        standIn.Target.CacheHitable();
        return standIn;
    }

    public void Move(Vector3 to) => Transform.Position = to;

    public void OnHit(HitMessage message) => Hits.Add(message);

    public HitableMaterialType GetMaterialType() => default;

    /// <summary>
    /// Health is constant, so no number of hits ends a fight early.
    /// </summary>
    public float GetMaxHealth() => 100f;

    public float GetHealth() => 100f;

    public bool NeedShowDamage() => false;

    public bool IsAlive() => true;
}
