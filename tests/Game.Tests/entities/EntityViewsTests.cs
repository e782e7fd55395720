/*
 * Checks how an entity borrows and returns its view, how link components lead from an object to an
 * entity, and how the sound pool shares its sources. The constructor builds a registry with no
 * saved entities, gives it a fake view pool and defines the "rock" template that the view tests
 * create from. The fakes record what they are asked to do, and the tests compare those records
 * with the state of the entities and sources.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;

namespace Coastborne.Game.Tests.Entities;

public sealed class EntityViewsTests : EntityTest
{
    private readonly LevelEntitiesManager registry;
    private readonly FakeViewPool pool = new();

    public EntityViewsTests()
    {
        registry = CreateRegistry();
        registry.Restore(null);
        registry.ViewPool = pool;
        DefineEntity("rock", root => root.AddComponent<RecordingLogic>());
    }

    [Fact]
    public void APooledView_IsBorrowedOnce_HearsEvents_AndGoesBackWithTheEntity()
    {
        var rock = registry.CreateEntityByTemplateName("rock", null, false)!;
        registry.RestorePendingEntities();

        rock.TakeViewPart();
        var view = rock.ViewPart;
        // The entity already holds a view, so this call must not reach the pool: Taken stays at 1.
        rock.TakeViewPart();
        rock.SendEvent("ping", null);
        rock.Destroy();
        // One registry update runs after Destroy before the test looks for the returned view.
        registry.Update(0.1f);

        Assert.Equal(1, pool.Taken);
        Assert.Contains("pooled view event ping", Journal.Lines);
        Assert.Same(view, pool.Returned.Single());
        Assert.Null(view!.GetEntity());
    }

    [Fact]
    public void Links_NameTheEntityOfAnotherObject_AndAViewLinkFollowsItsAttachedView()
    {
        var rock = registry.CreateEntityByTemplateName("rock", null, false)!;
        var collider = new SceneObject("collider");
        collider.AddComponent<EntityLink>().LinkedEntity = rock;
        rock.TakeViewPart();
        // Made as a child of the view's object, so the view link finds its entity through the view
        // above it and not through a reference of its own.
        var viewPart = new SceneObject("part", rock.ViewPart!.SceneObject);
        var viewLink = viewPart.AddComponent<EntityViewLink>();

        Assert.Same(rock, EntityController.FindEntity(collider.AddComponent<InterfaceLogic>()));
        Assert.Same(rock, EntityController.FindEntity(viewLink));
        rock.ReleaseViewPart();
        // The link component is still there, but its view is detached, so the lookup yields null
        // instead of the former entity.
        Assert.Null(EntityController.FindEntity(viewLink));
        Assert.Null(EntityController.FindEntity(new SceneObject("stone").AddComponent<InterfaceLogic>()));
    }

    [Fact]
    public void TheSoundPool_PlaysOnTheFirstFreeSource_WhichFollowsItsTargetWhilePlaying()
    {
        // Two sources, so the test can tell a reused first source from a move to the second.
        var sound = new FakeSound(2);
        var pool = new LevelSoundSourcePool(sound);
        pool.Build();
        var door = new SceneObject("door").Transform;
        door.Position = new Vector3(5, 0, 0);

        pool.PlayAttached(door, "creak", 0f, 1f, loop: false);
        // EnsureClipLoaded returns false for this name, so the free second source must stay
        // silent.
        pool.PlayAttached(door, "unknown", 0f, 1f, loop: false);
        door.Position = new Vector3(8, 0, 0);
        pool.Tick(0.1f);
        // The fake never finishes a clip by itself. Clearing the flag ends the sound, and the next
        // tick lets the source go.
        sound.Sources[0].IsBusy = false;
        pool.Tick(0.1f);
        door.Position = new Vector3(20, 0, 0);
        pool.Tick(0.1f);

        Assert.Equal(new[] { "creak" }, sound.Sources[0].Played);
        Assert.Empty(sound.Sources[1].Played);
        // The source followed the door from 5 to 8 while busy; the later move to 20 no longer
        // reaches it.
        Assert.Equal(new Vector3(8, 0, 0), sound.Sources[0].Transform.Position);
        pool.PlayAttached(door, "creak", 0f, 1f, loop: false);
        // The first source is free again, so the second "creak" goes there and not to the other
        // one.
        Assert.Equal(2, sound.Sources[0].Played.Count);
    }

    private sealed class FakeViewPool : IEntityViewPool
    {
        public int Taken { get; private set; }

        public List<EntityRootViewController> Returned { get; } = new();

        public EntityRootViewController? TakeView(EntityController entity)
        {
            Taken++;
            var view = new SceneObject("pooled view").AddComponent<EntityRootViewController>();
            // Added before Collect and Attach, so that the view is in place to record the events
            // sent to the entity.
            view.SceneObject.AddComponent<RecordingView>().Label = "pooled view";
            view.Collect();
            view.Attach(entity);
            return view;
        }

        public void ReturnView(EntityController entity, EntityRootViewController view)
        {
            // Detaching comes first, so a view listed in Returned no longer names an entity.
            view.Detach();
            Returned.Add(view);
        }
    }

    private sealed class FakeSound : ILevelSound
    {
        public FakeSound(int sourceCount)
        {
            for (int i = 0; i < sourceCount; i++) Sources.Add(new FakeSource());
        }

        public List<FakeSource> Sources { get; } = new();

        public void StopMusic(float fadeSeconds)
        {
        }

        public IReadOnlyList<ILevelSoundSource> GetWorldGameFxSources() => Sources;

        public bool EnsureClipLoaded(string soundName) => soundName == "creak";
    }

    private sealed class FakeSource : ILevelSoundSource
    {
        public Transform Transform { get; } = new SceneObject("source").Transform;

        /// <summary>
        /// Set by Play and cleared by the test, which thereby decides when a clip ends.
        /// </summary>
        public bool IsBusy { get; set; }

        public List<string> Played { get; } = new();

        /// <summary>
        /// Records the name alone; volume, loop and fade are not checked through this fake.
        /// </summary>
        public void Play(string soundName, float volume, bool loop, float fadeInSeconds)
        {
            Played.Add(soundName);
            IsBusy = true;
        }
    }
}
