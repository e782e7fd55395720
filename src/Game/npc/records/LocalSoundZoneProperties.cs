/*
 * Reads a sound zone's settings from an entity's properties, once, in the constructor. IsDefined
 * makes the same key lookup without building a record.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Properties;

namespace Coastborne.Game.Npc.Records;

/// <summary>"local_sound_zone_properties": the sounds a zone plays.</summary>
public sealed class LocalSoundZoneProperties : EntityProperties
{
    public const string Key = "local_sound_zone_properties";

    public LocalSoundZoneProperties(JsonNode properties)
    {
        // Without the block IsSet is not raised here, and the values stay at no random clip, no
        // fade-out and an empty list.
        if (properties.Find(Key) is not { } block) return;
        PlayRandomClip = block.GetBool("play_random_clip", false);
        FadeoutTime = block.GetFloat("fadeout_time", 0f);
        SfxList = new List<JsonNode>(block.GetArray("sfx_list"));
        IsSet = true;
    }

    public static bool IsDefined(JsonNode properties) => properties.Find(Key) is not null;

    public bool PlayRandomClip { get; private set; }

    public float FadeoutTime { get; private set; }

    /// <summary>The sound-effect settings, read by the sound system's own record.</summary>
    public List<JsonNode> SfxList { get; private set; } = new();
}
