using Coastborne.Engine.Physics;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities;
using Coastborne.Game.Npc.Records;
using Coastborne.Game.World.Ambience;

namespace Coastborne.Game.Npc.Sounds;

/// <summary>A local sound zone's boxes (world space), its check rhythm and the sounds of its template's block.</summary>
public sealed class LocalSoundZoneDataComponent : EntityDataComponent
{
    public const float DefaultCheckCooldown = 0.2f;

    public List<PhysicsBounds> ZoneParts { get; } = new();

    public float CheckTimer { get; set; }

    public float CheckCooldown { get; set; } = DefaultCheckCooldown;

    public bool IsPlayerInsideZone { get; set; }

    public List<SoundEffectSettings> SoundZoneProperties { get; } = new();

    public float FadeoutTime { get; set; }

    public bool NeedPlayRandomClip { get; set; }

    public override void OnInit()
    {
        CheckTimer = 0f;
        CheckCooldown = DefaultCheckCooldown;
        if (Template?.GetProperty<LocalSoundZoneProperties>() is not { IsSet: true } block) return;
        FadeoutTime = block.FadeoutTime;
        NeedPlayRandomClip = block.PlayRandomClip;
        SoundZoneProperties.Clear();
        foreach (var entry in block.SfxList) SoundZoneProperties.Add(Settings(entry));
    }

    /// <summary>One "sfx_list" entry: its "sfx_id" and its "volume", held to 0..1 (missing: 0).</summary>
    public static SoundEffectSettings Settings(JsonNode entry) =>
        new(entry.GetString("sfx_id", string.Empty), Math.Clamp(entry.GetFloat("volume", 0f), 0f, 1f));
}
