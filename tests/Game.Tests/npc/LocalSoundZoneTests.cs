/*
 * Tests a sound zone by moving a player position and calling CheckPlayerInside by hand, with no
 * frame loop. Zone builds an entity from the given boxes and the shared JSON, then points its
 * PlayerPosition and Ambience delegates at this class's fields. What the zone asks for ends up in
 * the recording output's list, and its entry and exit messages are read from a log capture.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities;
using Coastborne.Game.Npc.Sounds;
using Coastborne.Game.Tests.Core;
using Coastborne.Game.Tests.Entities;
using Coastborne.Game.World.Ambience;

namespace Coastborne.Game.Tests.Npc;

/// <summary>A local sound zone of the game's own build, with a stand-in player position and an ambience that records what it plays.</summary>
public sealed class LocalSoundZoneTests : EntityTest
{
    private const string ZoneTemplate = "test_sound_zone";
    /// <summary>
    /// One volume above 1, one missing and one in range, so the list covers each case of the volume
    /// rule.
    /// </summary>
    private const string Properties = """
        { "local_sound_zone_properties": { "fadeout_time": 0.5,
          "sfx_list": [ { "sfx_id": "a", "volume": 1.5 }, { "sfx_id": "b" }, { "sfx_id": "c", "volume": 0.4 } ] } }
        """;

    /// <summary>
    /// The zone reads this through a delegate, so assigning it moves the player for the next check.
    /// </summary>
    private Vector3? player;
    private readonly RecordingOutput output = new();
    private readonly WorldAmbientSoundsManager ambience;

    public LocalSoundZoneTests() => ambience = WorldAmbientSoundsManager.Create(null, null, output);

    [Fact]
    public void EnteringOverlappingBoxes_IsOneEntry_WalkingBetweenThemSendsNothing_AndLeavingGivesTheSoundsBack()
    {
        // The second vector is the half size: along x the boxes span -2 to 2 and 1 to 5. The
        // player at 1.5 is in both, at 4.5 only in the second, and at 10 in neither.
        var zone = Zone([new PhysicsBounds(new Vector3(0f, 1f, 0f), new Vector3(2f, 1f, 2f)), new PhysicsBounds(new Vector3(3f, 1f, 0f), new Vector3(2f, 1f, 2f))]);
        using var log = new LogCapture();

        player = new Vector3(1.5f, 0.5f, 0f);
        zone.CheckPlayerInside();
        player = new Vector3(4.5f, 0.5f, 0f);
        zone.CheckPlayerInside();
        Assert.Single(log.Messages, m => m.Text.Contains("\": entered", StringComparison.Ordinal));
        // The list would hold repeats if a sound were started twice, so this also shows that the
        // step to the second box restarts nothing.
        Assert.Equal(new[] { "a", "b", "c" }, output.Playing);

        player = new Vector3(10f, 0.5f, 0f);
        zone.CheckPlayerInside();
        Assert.Single(log.Messages, m => m.Text.Contains("\": left", StringComparison.Ordinal));
        // Only the zone's own sounds are looked for, so anything else the ambience may play does
        // not fail the test.
        Assert.Empty(output.Playing.Intersect(new[] { "a", "b", "c" }));
    }

    [Fact]
    public void TheTemplatesVolumes_AreHeldToZeroToOne_AndAMissingOneIsZero()
    {
        var zone = Zone([new PhysicsBounds(Vector3.Zero, Vector3.One)]);
        // 1.5 is cut to 1, the missing volume of "b" becomes 0, and 0.4 passes unchanged.
        Assert.Equal(new[] { 1f, 0f, 0.4f }, zone.GetZoneSounds().Select(s => s.Volume));
        Assert.Equal(0.5f, zone.Data.FadeoutTime);
    }

    [Fact]
    public void ARandomClipZone_PlaysOneOfItsSounds_AndNothingWithAnEmptyList()
    {
        var zone = Zone([new PhysicsBounds(Vector3.Zero, Vector3.One)]);
        zone.Data.NeedPlayRandomClip = true;
        // The pick is random, so the test asks only for exactly one sound from the zone's list,
        // never for a certain one.
        var one = Assert.Single(zone.PickSoundsToPlay());
        Assert.Contains(one, zone.GetZoneSounds());
        zone.Data.SoundZoneProperties.Clear();
        Assert.Empty(zone.PickSoundsToPlay());
    }

    [Fact]
    public void AZoneWithoutBoxes_SaysSoOnce_AndIsNeverEntered()
    {
        var zone = Zone([]);
        player = Vector3.Zero;
        using var log = new LogCapture();
        // Five checks must log the message once, so a zone without boxes does not fill the log
        // frame after frame.
        for (int i = 0; i < 5; i++) zone.CheckPlayerInside();
        Assert.Single(log.Messages, m => m.Text.Contains(LocalSoundZoneLogicComponent.NoZonePartsMessage, StringComparison.Ordinal));
        Assert.False(zone.Data.IsPlayerInsideZone);
        Assert.Empty(output.Playing);
    }

    /// <summary>
    /// Each call defines its template under a fresh name, so zones with different boxes never share
    /// a definition. The boxes are added before the logic component, and the delegates are set
    /// after RestorePendingEntities, before any check is made.
    /// </summary>
    private LocalSoundZoneLogicComponent Zone(PhysicsBounds[] boxes)
    {
        string name = ZoneTemplate + "_" + Guid.NewGuid().ToString("N");
        DefineEntity(name, root =>
        {
            root.AddComponent<LocalSoundZoneDataComponent>().ZoneParts.AddRange(boxes);
            root.AddComponent<LocalSoundZoneLogicComponent>();
        }, Properties);
        var registry = CreateRegistry();
        registry.Restore(null);
        var entity = registry.CreateEntityByTemplateName(name, null, resetTransform: true)!;
        registry.RestorePendingEntities();
        var zone = entity.GetLogicComponent<LocalSoundZoneLogicComponent>()!;
        zone.PlayerPosition = () => player;
        zone.Ambience = () => ambience;
        return zone;
    }

    /// <summary>
    /// Fades are ignored: a sound enters the list on Play and leaves on Stop at once, so tests need
    /// not wait out the 0.5 s fade.
    /// </summary>
    private sealed class RecordingOutput : IAmbientSoundOutput
    {
        public List<string> Playing { get; } = new();

        public void Play(SoundEffectSettings sound, float fadeSeconds) => Playing.Add(sound.SoundName);

        public void Stop(SoundEffectSettings sound, float fadeSeconds) => Playing.Remove(sound.SoundName);
    }
}
