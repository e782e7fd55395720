/*
 * Tests three kinds of level objects that react to time or to where things stand: zones that
 * scatter items, a box that notices the player, and moving platforms that carry objects. Zones and
 * volumes are placed in the scene first and come to life when the registry is restored, so
 * whatever they are configured with has to be set before that call. The volume is then driven by
 * moving the player and updating the registry, while the platform test works on bare scene objects
 * without a registry.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Core.Events;
using Coastborne.Game.World.Items;
using Coastborne.Game.World.Platforms;
using Coastborne.Game.World.Volumes;
using Coastborne.Game.World.Zones;

namespace Coastborne.Game.Tests.World.Items;

public sealed class ZonesVolumesPlatformsTests : WorldItemsTest
{
    /// <summary>
    /// The zone's cooldown is 3 hours. After 2 the saved placers come back at the same positions,
    /// and after exactly 3 the roll is new, so the limit itself counts as elapsed.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void AZone_RebuildsItsPlacersWithinItsCooldown_AndRollsAnewAfter(int hoursLater, bool rolledAgain)
    {
        var zone = PlaceZone();
        var first = Positions(zone);
        Assert.Equal(5, first.Count);

        TestClock.Advance(TimeSpan.FromHours(hoursLater));
        // The new zone is placed by the callback, after the old registry is released and before
        // the next one is created. It must not restore itself, since SaveAndRestore does that with
        // the saved data.
        var registry = SaveAndRestore(Registry, () => PlaceZone(restoreNow: false));

        var again = Positions(registry.FindEntities(e => e.GetLogicComponent<WorldItemsSpawnZoneLogicComponent>() is not null).Single());
        Assert.Equal(5, again.Count);
        Assert.Equal(rolledAgain, !first.SequenceEqual(again));
    }

    [Fact]
    public void AZoneOnItsOwnStream_LaysTheSameItems_WhateverTheSharedRandomDrewBefore()
    {
        var placed = new List<List<Vector3>>();
        foreach (int seed in new[] { 1, 2 })
        {
            // A different shared seed in each pass would move the items if the zone still drew
            // from the shared random numbers.
            Coastborne.Engine.Services.GameRandom.Seed(seed);
            var zone = PlaceZone(restoreNow: false);
            // Has to be set before the restore below, as that is when the placers are rolled. The
            // seed comes from the zone's id, so it is the same in both passes.
            zone.SceneObject.GetComponent<WorldItemsSpawnZoneDataComponent>()!.OwnStreamSeed = ZoneObjects.StreamSeedOf("beach_items_zone@1");
            Registry.Restore(null);
            placed.Add(Positions(zone));
            zone.Destroy();
        }

        Assert.Equal(5, placed[0].Count);
        Assert.Equal(placed[0], placed[1]);
    }

    [Fact]
    public void APlacer_LaysItsItem_TakesItBack_AndStaysEmptyOnceGrabbed()
    {
        var zone = PlaceZone();
        var placers = zone.GetDataComponent<WorldItemsSpawnZoneDataComponent>()!.Placers;
        var placer = placers[0];

        // A laid item is not registered for saving because the placer is what the save keeps.
        // Deactivating therefore destroys the item, and activating again lays a fresh one.
        placer.Activate();
        var laid = placer.LaidItem!;
        Assert.False(laid.IsRegisteredForSave);
        placer.Deactivate();
        Assert.True(laid.IsDestroyQueued);

        placer.Activate();
        Assert.True(placer.LaidItem!.GetLogicComponent<GrabWorldItemLogicComponent>()!.TryGrab());
        Assert.True(placer.IsEmpty);
        placer.Activate();
        Assert.Null(placer.LaidItem);

        // Of the five placers the grabbed one is left out of the save, so four remain and its item
        // cannot return after a restore.
        zone.Save();
        Assert.Equal(4, zone.GetSaveModel<SpawnZoneSaveModel>()!.Placers.Count);
    }

    [Fact]
    public void APlayerVolume_IsLeftOnlyBeyondItsExitBox()
    {
        var volume = PlaceInScene("volume", "volume@1", root =>
        {
            var data = root.AddComponent<PlayerVolumeInteractionDataComponent>();
            data.InteractionBounds = new Bounds(new Vector3(0, 2, 0), new Vector3(5, 2, 5));
            data.ExitAdditionExtend = new Vector3(2, 0, 2);
            root.AddComponent<PlayerVolumeInteractionLogicComponent>();
        });
        volume.EmptyTemplate = true;
        // The player starts well outside, so the first step of the path is a real entry.
        PlayerPosition = new Vector3(20, 1, 0);
        Registry.Restore(null);
        var events = new List<string>();
        volume.EventSource.AddListener(new Listener(events));

        // At 4.9 the player is inside the box, whose side lies at 5. At 5.9 he is past it but not
        // yet out, at 6.1 he has left, so the exit addition of 2 moves each side out by 1. The gap
        // keeps a player on the border from entering and leaving again and again.
        var path = new[] { 4.9f, 5.9f, 6.1f, 4.9f };
        foreach (float x in path)
        {
            PlayerPosition = new Vector3(x, 1, 0);
            Registry.Update(0.02f);
        }

        Assert.Equal([PlayerVolumeInteractionLogicComponent.PLAYER_ENTER_TO_VOLUME, PlayerVolumeInteractionLogicComponent.PLAYER_EXIT_FROM_VOLUME, PlayerVolumeInteractionLogicComponent.PLAYER_ENTER_TO_VOLUME], events);
        // At this level of detail the volume no longer follows the player, so he still counts as
        // inside at 30. Destroying it must then send the exit, or listeners would wait for one
        // that never comes.
        volume.SendEvent(LodEvents.LodStateChanged, EntityLodState.Lod3);
        PlayerPosition = new Vector3(30, 1, 0);
        Registry.Update(0.02f);
        Assert.True(volume.GetLogicComponent<PlayerVolumeInteractionLogicComponent>()!.IsPlayerInside());
        volume.Destroy();
        Registry.Update(0f);
        Assert.Equal(PlayerVolumeInteractionLogicComponent.PLAYER_EXIT_FROM_VOLUME, events[^1]);
    }

    [Fact]
    public void AnObjectOnATrailerOnAFerry_FallsBackThroughThePlatformsItStoodOn()
    {
        var home = new SceneObject("Home");
        var ferry = new SceneObject("Ferry");
        var trailer = new SceneObject("Trailer", ferry);
        ferry.Transform.Position = new Vector3(100, 0, 0);
        var crate = new SceneObject("Crate", home);
        crate.Transform.Position = new Vector3(101, 1, 0);
        var marker = crate.AddComponent<ReparentMarker>();

        // The second attach to the trailer must not add another entry, hence two platforms. A
        // duplicate would keep the crate on the trailer after it had left it.
        marker.AttachTo(ferry.Transform);
        marker.AttachTo(trailer.Transform);
        marker.AttachTo(trailer.Transform);
        Assert.Same(trailer.Transform, crate.Transform.Parent);
        Assert.Equal(2, marker.Platforms.Count);

        // Leaving a platform that is not the parent only drops it from the stack.
        marker.DetachFrom(ferry.Transform);
        Assert.Same(trailer.Transform, crate.Transform.Parent);
        // Attached again, the ferry is now the latest platform, so leaving it hands the crate back
        // to the trailer beneath it in the stack.
        marker.AttachTo(ferry.Transform);
        marker.DetachFrom(ferry.Transform);
        Assert.Same(trailer.Transform, crate.Transform.Parent);

        // With no platform left the crate returns to its first parent, and its world position is
        // unchanged although the ferry stands at 100.
        marker.DetachFrom(trailer.Transform);
        Assert.Same(home.Transform, crate.Transform.Parent);
        Assert.Equal(new Vector3(101, 1, 0), crate.Transform.Position);
    }

    /// <summary>
    /// The two entries, one with 100 and one with 0, yield five placers in all and not ten. Pass
    /// false for restoreNow when the caller still has to configure the zone or restores the
    /// registry itself.
    /// </summary>
    private EntityController PlaceZone(bool restoreNow = true)
    {
        var zone = Coastborne.Game.World.Zones.ZoneObjects.Zone(null, ZoneObjects.BeachTemplate, "beach_items_zone@1", new Vector3(10, 0, 10), 0f,
            new Vector3(20, 2, 20), [new("wood", 5, 100f), new("apple", 5, 0f)], cooldownHours: 3f);
        // Placed by the scene with its own components, as the island places its zones.
        zone.EmptyTemplate = true;
        if (restoreNow) Registry.Restore(null);
        return zone;
    }

    private static List<Vector3> Positions(EntityController zone) =>
        zone.GetDataComponent<WorldItemsSpawnZoneDataComponent>()!.Placers.Select(p => p.GetPosition()).ToList();

    private sealed class Listener(List<string> events) : IModelViewEventListener
    {
        public void OnModelViewEvent(IModelViewEventSource source, string name, object? payload) => events.Add(name);
    }
}
