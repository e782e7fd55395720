using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Npc.Rebels;
using Coastborne.Game.World.Ambience;

namespace Coastborne.Game.Npc.Sounds;

/// <summary>
/// A room or tent with its own sounds: while in the nearest LOD band it looks five times a second whether the player
/// stands in one of its boxes, and hands its sounds to the ambience on the way in and takes them back on the way out.
/// </summary>
public sealed class LocalSoundZoneLogicComponent : EntityLogicComponent, IEntityUpdatable, IAmbientLocalZone
{
    public const string NoZonePartsMessage = "Have no ZoneParts to check! Add new zone parts.";

    private LocalSoundZoneDataComponent data = null!;
    private readonly List<SoundEffectSettings> picked = new(1);
    private bool updating;
    private bool reportedNoParts;

    /// <summary>Where the player stands, or null without one; the player's target unless a test stands in.</summary>
    public Func<Vector3?> PlayerPosition { get; set; } = static () => RebelBaseLocationLogicComponent.PlayerTarget()?.GetTransform().Position;

    /// <summary>The ambience the zone's sounds go to; the level's unless a test stands in.</summary>
    public Func<WorldAmbientSoundsManager?> Ambience { get; set; } = static () => LevelManager.Instance?.AmbientSounds as WorldAmbientSoundsManager;

    public LocalSoundZoneDataComponent Data => data;

    public string Id => Owner is { IsPreplaced: true } owner ? owner.UniqueId : Name;

    IReadOnlyList<SoundEffectSettings> IAmbientLocalZone.Sounds => PickSoundsToPlay();

    public override void OnInit() => data = Owner?.GetDataComponent<LocalSoundZoneDataComponent>() ?? SceneObject.AddComponent<LocalSoundZoneDataComponent>();

    public override void OnEvent(string name, object? payload)
    {
        if (!IsEvent(name, LodEvents.LodStateChanged) || payload is not EntityLodState state) return;
        if (state == EntityLodState.Lod0)
        {
            if (updating || Owner is null) return;
            updating = true;
            Owner.AddUpdatable(this);
            return;
        }
        if (updating)
        {
            updating = false;
            Owner?.RemoveUpdatable(this);
        }
        // Left the near band: a zone the player has walked out of stops its sounds.
        CheckPlayerInside();
    }

    public override void OnDestroy()
    {
        if (!updating) return;
        updating = false;
        Owner?.RemoveUpdatable(this);
    }

    public void Update(float deltaTime)
    {
        data.CheckTimer -= deltaTime;
        if (data.CheckTimer > 0f) return;
        data.CheckTimer = data.CheckCooldown;
        CheckPlayerInside();
    }

    /// <summary>Inside any of the boxes, edges included; a zone without boxes says so once and is never entered.</summary>
    public bool IsPlayerInZone()
    {
        if (data.ZoneParts.Count == 0)
        {
            if (!reportedNoParts) Log.Error($"Local sound zone \"{Id}\": {NoZonePartsMessage}");
            reportedNoParts = true;
            return false;
        }
        if (PlayerPosition() is not { } at) return false;
        foreach (var part in data.ZoneParts)
        {
            if (part.Contains(at)) return true;
        }
        return false;
    }

    public void CheckPlayerInside()
    {
        bool inside = IsPlayerInZone();
        if (inside == data.IsPlayerInsideZone) return;
        data.IsPlayerInsideZone = inside;
        Log.Info($"Local sound zone \"{Id}\": {(inside ? "entered" : "left")}");
        if (inside) Ambience()?.EnterLocalZone(this, data.FadeoutTime);
        else Ambience()?.LeaveLocalZone(this, data.FadeoutTime);
    }

    /// <summary>One of the sounds at random when the zone asks for that, else all of them.</summary>
    public IReadOnlyList<SoundEffectSettings> PickSoundsToPlay()
    {
        if (!data.NeedPlayRandomClip || data.SoundZoneProperties.Count == 0) return data.SoundZoneProperties;
        picked.Clear();
        picked.Add(data.SoundZoneProperties[GameRandom.Range(0, data.SoundZoneProperties.Count)]);
        return picked;
    }

    public IReadOnlyList<SoundEffectSettings> GetZoneSounds() => data.SoundZoneProperties;
}
