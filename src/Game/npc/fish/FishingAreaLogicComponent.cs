/*
 * Answers a rod's floats with the fish of one habitat. A float message on the event bus reaches
 * OnFloat, which picks a fish that isn't busy and sends it off; the fish reports back through the
 * entity's own events, and Bite then clears it, starts the cooldown and publishes the bite on the
 * same topic. CurrentFish links the two halves: while it is set, another float redirects that fish
 * instead of drawing a new one. OnRestore has to run before floats can be answered, because it
 * finds the habitat and subscribes.
 */
using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Npc.Habitats;
using Coastborne.Game.World.Fish;

namespace Coastborne.Game.Npc.Fish;

/// <summary>
/// A fish habitat that listens to the rod: a float landing within 100 m sends one free fish of the habitat swimming
/// to it; when the fish arrives it bites, and the area rests 3 to 5 s before it answers the next float.
/// </summary>
public sealed class FishingAreaLogicComponent : EntityLogicComponent, IFishingArea, IEventBusListener, IEntityUpdatable
{
    public const string FishingRodHitWater = MessageNames.FishingEvents.FishingRodHitWater;
    public const string FishBite = MessageNames.FishingEvents.FishBite;
    public const float MaxRodDistance = 100f;
    public const float CooldownMin = 3f;
    public const float CooldownMax = 5f;

    private readonly List<NpcFishLogicComponent> free = new();
    private FishingAreaDataComponent data = null!;
    private bool subscribed;

    public NpcFishLogicComponent? CurrentFish { get; private set; }

    public float Cooldown { get; private set; }

    public override void OnInit() => data = Owner?.GetDataComponent<FishingAreaDataComponent>() ?? SceneObject.AddComponent<FishingAreaDataComponent>();

    public override void OnRestore()
    {
        data.Habitat = Owner?.GetLogicComponent<HabitatLogicComponent>();
        // The flag keeps a second restore from subscribing twice, and lets OnDestroy skip an area
        // that isn't subscribed.
        if (!subscribed)
        {
            EventBus.Instance.Subscribe(Topic.FishingEvents, this);
            subscribed = true;
        }
        Owner?.AddUpdatable(this);
    }

    public override void OnDestroy()
    {
        if (!subscribed) return;
        EventBus.Instance.Unsubscribe(Topic.FishingEvents, this);
        subscribed = false;
    }

    public void Update(float deltaTime)
    {
        if (Cooldown > 0f) Cooldown = MathF.Max(0f, Cooldown - deltaTime);
    }

    public void OnEvent(EventBusMessage message)
    {
        // Bite publishes on this topic too, so the name and payload checks keep the area from
        // taking its own message for a float.
        if (message.Topic == Topic.FishingEvents && string.Equals(message.Name, FishingRodHitWater, StringComparison.Ordinal) && message.Payload is Vector3 point) OnFloat(point);
    }

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, NpcFishLogicComponent.FishNearRod) && payload is NpcFishLogicComponent fish) Bite(fish);
        else if (IsEvent(name, NpcFishLogicComponent.FishCaught) && ReferenceEquals(payload, CurrentFish)) CurrentFish = null;
    }

    /// <summary>A float came to rest at the point.</summary>
    public void OnFloat(Vector3 point)
    {
        if (Cooldown > 0f) return;
        // Comparing squares avoids a root, and the limit itself lies outside: at exactly 100 m,
        // 10000 >= 10000 turns the float away.
        if (Vector3.DistanceSquared(point, Transform.Position) >= MaxRodDistance * MaxRodDistance) return;
        if (CurrentFish is null)
        {
            free.Clear();
            if (data.Habitat is { } habitat)
            {
                foreach (var placer in habitat.Placers)
                {
                    if (placer.GetLinkedNpc()?.GetEntity()?.GetLogicComponent<NpcFishLogicComponent>() is { } one && !one.IsBusy()) free.Add(one);
                }
            }
            if (free.Count == 0) return;
            CurrentFish = free[GameRandom.Range(0, free.Count)];
        }
        CurrentFish.MoveToRod(point);
    }

    private void Bite(NpcFishLogicComponent fish)
    {
        // Both fields are set before the bite goes out, so a listener that looks at the area finds
        // no current fish and the cooldown running.
        CurrentFish = null;
        Cooldown = GameRandom.Range(CooldownMin, CooldownMax);
        Log.Info($"Fishing area \"{data.Habitat?.Id ?? Name}\": {fish.Describe()} bites");
        EventBus.Instance.Publish(Topic.FishingEvents, FishBite, fish);
    }
}
