/*
 * Keeps four fish circling below the area's transform and sends one at a time to a rod's float.
 * OnFloat, called directly or from a FishingRodHitWater message, picks the fish; Tick then drives
 * it until it has arrived, and Bite announces it on the same topic and starts the cooldown. The
 * lists fish and replaceIn run in parallel: one index ties a fish to its timer and to its place on
 * the circle. A caught fish is only switched off, and Tick brings the same object back when its
 * timer runs out.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Time;
using Coastborne.Game.Core.Events;

namespace Coastborne.Game.World.Fish;

/// <summary>
/// A patch of water with a few fish circling in it. A rod's float landing within 100 m sends a free fish swimming
/// half a metre below it; on arrival the fish bites, and the area rests 3 to 5 s before it answers the next float.
/// A caught fish is replaced after a minute.
/// </summary>
public sealed class FishingAreaLogicComponent : Component, IFishingArea, IEventBusListener, IFrameTicker
{
    public const int FishCount = 4;
    public const float MaxRodDistance = 100f;
    public const float CooldownMin = 3f;
    public const float CooldownMax = 5f;
    public const float ReplaceSeconds = 60f;
    public const float CircleRadius = 2.5f;
    public const float CircleDepth = 1.2f;
    /// <summary>
    /// Radians per second, so a full turn takes about 18 s.
    /// </summary>
    public const float CircleSpeed = 0.35f;

    private readonly List<FishController> fish = new();
    /// <summary>
    /// Seconds left before the switched-off fish at the same index returns; must grow together with
    /// the fish list.
    /// </summary>
    private readonly List<float> replaceIn = new();
    /// <summary>
    /// Scratch list for OnFloat, cleared and refilled for each pick so that no new list is
    /// allocated.
    /// </summary>
    private readonly List<FishController> free = new();
    private bool subscribed;
    private float circleAngle;

    /// <summary>
    /// The fish on its way to a float; null once it has bitten or been caught.
    /// </summary>
    public FishController? CurrentFish { get; private set; }

    public float Cooldown { get; private set; }

    public IReadOnlyList<FishController> Fish => fish;

    /// <summary>Makes the area's fish under it, spread round its circle.</summary>
    public void Populate()
    {
        // Counting on from the present size makes a repeated call, as on a second enable, add
        // nothing.
        for (int i = fish.Count; i < FishCount; i++)
        {
            var body = new SceneObject("Fish_" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), SceneObject);
            var renderer = body.AddComponent<MeshRenderer>();
            renderer.Mesh = MeshGenerator.Box(new Vector3(0.12f, 0.1f, 0.35f), new Color32(120, 130, 150));
            renderer.SharedMaterial = new Material("Fish") { Color = Color.White };
            var controller = body.AddComponent<FishController>();
            controller.Init();
            controller.SetFishingArea(this);
            controller.PlaceAt(CirclePoint(i));
            controller.MarkActive();
            fish.Add(controller);
            replaceIn.Add(0f);
        }
    }

    protected override void OnEnable()
    {
        Populate();
        if (subscribed) return;
        EventBus.Instance.Subscribe(Topic.FishingEvents, this);
        subscribed = true;
    }

    protected override void OnDisable()
    {
        if (!subscribed) return;
        EventBus.Instance.Unsubscribe(Topic.FishingEvents, this);
        subscribed = false;
    }

    public void Tick(float deltaTime)
    {
        if (Cooldown > 0f) Cooldown = MathF.Max(0f, Cooldown - deltaTime);
        circleAngle += CircleSpeed * deltaTime;
        for (int i = 0; i < fish.Count; i++)
        {
            var one = fish[i];
            // A switched-off fish only counts down. One that was switched off without OnFishCaught
            // has no time left on its timer and returns on the next tick.
            if (!one.IsActive())
            {
                replaceIn[i] -= deltaTime;
                if (replaceIn[i] <= 0f) Return(i);
                continue;
            }
            // The chosen fish moves itself; the other active ones are set on the circle outright,
            // which would undo its swim.
            if (ReferenceEquals(one, CurrentFish))
            {
                one.Tick(deltaTime);
                if (one.Arrived) Bite(one);
                continue;
            }
            one.GetTransform().Position = CirclePoint(i);
        }
    }

    public void OnEvent(EventBusMessage message)
    {
        // Bite publishes on this topic too, so the name test keeps the area from taking a bite for
        // a float.
        if (message.Topic != Topic.FishingEvents || !string.Equals(message.Name, MessageNames.FishingEvents.FishingRodHitWater, StringComparison.Ordinal)) return;
        if (message.Payload is Vector3 point) OnFloat(point);
    }

    /// <summary>A float came to rest at the point.</summary>
    public void OnFloat(Vector3 point)
    {
        if (Cooldown > 0f) return;
        // Squared lengths spare the square root; a float at exactly 100 m is already too far.
        if (Vector3.DistanceSquared(point, Transform.Position) >= MaxRodDistance * MaxRodDistance) return;
        // A new float while a fish is still swimming redirects that fish instead of choosing a
        // second one.
        if (CurrentFish is null)
        {
            free.Clear();
            for (int i = 0; i < fish.Count; i++)
            {
                if (fish[i].IsActive()) free.Add(fish[i]);
            }
            if (free.Count == 0) return;
            CurrentFish = free[GameRandom.Range(0, free.Count)];
        }
        CurrentFish.SwimTo(point);
        // A fish that is already at the point bites at once, without waiting for a tick.
        if (CurrentFish.Arrived) Bite(CurrentFish);
    }

    /// <summary>The fish leaves the water; another takes its place after a minute.</summary>
    public void OnFishCaught(FishController caught)
    {
        int index = fish.IndexOf(caught);
        if (index < 0) return;
        if (ReferenceEquals(CurrentFish, caught)) CurrentFish = null;
        caught.SetActive(false);
        replaceIn[index] = ReplaceSeconds;
    }

    private void Bite(FishController biting)
    {
        // Both changes come before the publish, so a listener reacting to the bite finds the area
        // resting and without a current fish.
        CurrentFish = null;
        Cooldown = GameRandom.Range(CooldownMin, CooldownMax);
        EventBus.Instance.Publish(Topic.FishingEvents, MessageNames.FishingEvents.FishBite, biting);
    }

    private void Return(int index)
    {
        var one = fish[index];
        one.SetActive(true);
        one.Init();
        one.PlaceAt(CirclePoint(index));
    }

    private Vector3 CirclePoint(int index)
    {
        // The fish stand a quarter turn apart: with circleAngle 0, index 1 lies at x 0, z 2.5 from
        // the centre.
        float angle = circleAngle + index * (2f * MathF.PI / FishCount);
        return Transform.Position + new Vector3(MathF.Cos(angle) * CircleRadius, -CircleDepth, MathF.Sin(angle) * CircleRadius);
    }
}
