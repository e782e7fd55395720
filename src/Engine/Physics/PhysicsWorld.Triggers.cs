/*
 * Works out once per physics step which colliders overlap each trigger, and turns changes since
 * the previous step into enter and exit callbacks. UpdateTriggers fills nextTriggerPairs through
 * the pairing methods, which all store hits with KeepPair, then compares it with triggerPairs,
 * swaps the two and only then raises callbacks. A pair that lasts keeps the same TriggerPair
 * object, whose Entered flag remembers that its enter was sent. ForgetTriggerPairsOf ends pairs
 * outside that cycle, working on triggerPairs alone.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Coastborne.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// The order matters while pairs are gathered: triggerBoxes runs parallel to this list and
    /// movingTriggerIndices holds positions in it.
    /// </summary>
    private readonly List<Collider> triggerColliders = [];
    private readonly List<IDynamicTreeProxy> triggerCandidates = [];
    private readonly List<TriggerPair> triggerEvents = [];
    private readonly List<long> forgottenPairs = [];
    private readonly List<Collider> movingSolids = [];
    private readonly List<int> movingTriggerIndices = [];
    private readonly List<JBoundingBox> movingSolidBoxes = [];
    // Each trigger's box, worked out once a step: a moving trigger is set against every trigger after it.
    private readonly List<JBoundingBox> triggerBoxes = [];
    private Dictionary<long, TriggerPair> triggerPairs = [];
    private Dictionary<long, TriggerPair> nextTriggerPairs = [];

    /// <summary>Trigger colliders currently in the world.</summary>
    public int TriggerCount => triggerColliders.Count;

    /// <summary>Pairs currently overlapping, each counted once.</summary>
    public int TriggerPairCount => triggerPairs.Count;

    internal void AddTrigger(Collider trigger) => triggerColliders.Add(trigger);

    internal void RemoveTrigger(Collider trigger) => triggerColliders.Remove(trigger);

    /// <summary>A disabled or removed collider leaves its pairs at once, so nobody keeps a stale overlap.</summary>
    internal void ForgetTriggerPairsOf(Collider collider)
    {
        forgottenPairs.Clear();
        foreach (var (key, pair) in triggerPairs)
        {
            // Both sides are checked because a pair of two triggers can hold the collider as
            // either one.
            if (ReferenceEquals(pair.Contact.Trigger, collider) || ReferenceEquals(pair.Contact.Other, collider))
                forgottenPairs.Add(key);
        }
        foreach (long key in forgottenPairs)
        {
            var pair = triggerPairs[key];
            // The pair goes before its callbacks run, so they no longer see it counted, and an
            // enter still waiting in UpdateTriggers is dropped when its lookup fails.
            triggerPairs.Remove(key);
            RaiseExit(pair);
        }
    }

    private void UpdateTriggers()
    {
        // After the last swap this holds the older set, which would otherwise mix into the new
        // one.
        nextTriggerPairs.Clear();
        // With no triggers nothing is gathered, but the comparison further down still runs, so
        // pairs left from the last step get their exits.
        if (triggerColliders.Count > 0)
            GatherMovingSolids();
        // Two static triggers never pair, so a static one looks only at the moving triggers after it: a plot in
        // construction mode shows thousands of static slot triggers.
        movingTriggerIndices.Clear();
        triggerBoxes.Clear();
        for (int i = 0; i < triggerColliders.Count; i++)
        {
            if (!triggerColliders[i].Body.IsStatic)
                movingTriggerIndices.Add(i);
            triggerBoxes.Add(triggerColliders[i].WorldBox());
        }
        int nextMoving = 0;
        for (int i = 0; i < triggerColliders.Count; i++)
        {
            var trigger = triggerColliders[i];
            var box = triggerBoxes[i];
            // Skips moving triggers at or before i, which have already tested this one. With
            // moving triggers at 1 and 4, a static trigger at 0 tests both, and one at 2 tests
            // only 4.
            while (nextMoving < movingTriggerIndices.Count && movingTriggerIndices[nextMoving] <= i)
                nextMoving++;
            if (trigger.Body.IsStatic)
            {
                PairWithMovingSolids(trigger, box);
                for (int k = nextMoving; k < movingTriggerIndices.Count; k++)
                    PairTriggers(trigger, box, movingTriggerIndices[k]);
            }
            else
            {
                // A moving trigger can also meet static colliders, which movingSolids leaves out,
                // so it asks the tree.
                PairWithTreeShapes(trigger, box);
                for (int j = i + 1; j < triggerColliders.Count; j++)
                    PairTriggers(trigger, box, j);
            }
        }
        movingSolids.Clear();
        movingSolidBoxes.Clear();
        triggerBoxes.Clear();

        // Exits are queued before enters, so a collider passing from one trigger to another in a
        // single step leaves the first before entering the second.
        triggerEvents.Clear();
        foreach (var (key, pair) in triggerPairs)
        {
            if (!nextTriggerPairs.ContainsKey(key))
                triggerEvents.Add(pair);
        }
        foreach (var (key, pair) in nextTriggerPairs)
        {
            if (!pair.Entered)
                triggerEvents.Add(pair);
        }
        (triggerPairs, nextTriggerPairs) = (nextTriggerPairs, triggerPairs);

        // Callbacks may disable or remove colliders; an exit already sent by that is not sent twice.
        foreach (var pair in triggerEvents)
        {
            if (pair.Entered)
            {
                if (!triggerPairs.ContainsKey(pair.Key))
                    RaiseExit(pair);
            }
            else if (triggerPairs.TryGetValue(pair.Key, out var current) && ReferenceEquals(current, pair))
            {
                // Set before the callbacks because RaiseExit ignores a pair without it: a handler
                // that disables a collider here would otherwise cause no exit.
                pair.Entered = true;
                pair.Contact.Trigger.RaiseTriggerEnter(pair.Contact);
                pair.Contact.Other.RaiseTriggerEnter(pair.Contact);
            }
        }
    }

    /// <summary>
    /// A static trigger can only pair with colliders on moving bodies; asking the tree instead would gather every
    /// terrain triangle under a sea-sized water volume on every step.
    /// </summary>
    private void PairWithMovingSolids(Collider trigger, in JBoundingBox box)
    {
        for (int k = 0; k < movingSolids.Count; k++)
        {
            var other = movingSolids[k];
            if (JBoundingBox.Disjoint(box, movingSolidBoxes[k]) || !CanPair(trigger, other))
                continue;
            long key = PairKey(trigger, other);
            if (nextTriggerPairs.ContainsKey(key))
                continue;
            var shapes = other.Shapes;
            for (int s = 0; s < shapes.Count; s++)
            {
                if (Overlaps(trigger, shapes[s], other, box))
                {
                    KeepPair(key, trigger, other);
                    // Pairs are per collider, so one overlapping shape is enough.
                    break;
                }
            }
        }
    }

    private void PairWithTreeShapes(Collider trigger, in JBoundingBox box)
    {
        triggerCandidates.Clear();
        Jitter.DynamicTree.Query(triggerCandidates, box);
        foreach (var proxy in triggerCandidates)
        {
            if (proxy is not IColliderShape { Collider: var other } || !CanPair(trigger, other))
                continue;
            long key = PairKey(trigger, other);
            // A collider with several shapes can turn up several times among the candidates; once
            // one shape has hit, the key check spares the others the exact test.
            if (!nextTriggerPairs.ContainsKey(key) && Overlaps(trigger, (RigidBodyShape)proxy, other, box))
                KeepPair(key, trigger, other);
        }
    }

    private void GatherMovingSolids()
    {
        movingSolids.Clear();
        movingSolidBoxes.Clear();
        // Index loops: the colliders and shapes are exposed as read-only lists, whose enumerators would box every step.
        for (int i = 0; i < movers.Count; i++)
        {
            var colliders = movers[i].Colliders;
            for (int c = 0; c < colliders.Count; c++)
            {
                var collider = colliders[c];
                // Triggers are left out because PairTriggers handles trigger against trigger.
                if (collider.IsActive && !collider.IsTrigger)
                {
                    movingSolids.Add(collider);
                    movingSolidBoxes.Add(collider.ComputeWorldBox());
                }
            }
        }
    }

    private void KeepPair(long key, Collider trigger, Collider other)
    {
        // Reusing the old object carries Entered over. A pair overlapping in steps 1 and 2 but not
        // 3 is created and entered in 1, silent in 2, and exits in 3.
        if (!triggerPairs.TryGetValue(key, out var pair))
            pair = new TriggerPair(key, new TriggerContact(trigger, other));
        nextTriggerPairs[key] = pair;
    }

    private static void RaiseExit(TriggerPair pair)
    {
        // A pair whose enter was never sent gets no exit, and clearing the flag below stops a
        // second one.
        if (!pair.Entered)
            return;
        pair.Entered = false;
        pair.Contact.Trigger.RaiseTriggerExit(pair.Contact);
        pair.Contact.Other.RaiseTriggerExit(pair.Contact);
    }

    private void PairTriggers(Collider trigger, in JBoundingBox box, int otherIndex)
    {
        var other = triggerColliders[otherIndex];
        if (!CanPair(trigger, other))
            return;
        var otherBox = triggerBoxes[otherIndex];
        if (JBoundingBox.Disjoint(box, otherBox) || !Overlaps(trigger, other.TriggerShape, other, box))
            return;
        // The lower id becomes Contact.Trigger whatever the list order: ids 9 and 4 give 4 as the
        // trigger and 9 as the other.
        var (first, second) = trigger.Id < other.Id ? (trigger, other) : (other, trigger);
        KeepPair(PairKey(first, second), first, second);
    }

    /// <summary>
    /// Kinematic bodies count as moving here, so only static against static is refused for motion.
    /// </summary>
    private bool CanPair(Collider trigger, Collider other)
        => other.IsActive
           && !ReferenceEquals(other.Body, trigger.Body)
           && !(trigger.Body.Motion == BodyMotion.Static && other.Body.Motion == BodyMotion.Static)
           && CollisionMatrix.Collides(trigger.Layer, other.Layer);

    /// <summary>
    /// otherShape must belong to other, whose body supplies its pose. Terrain chunks run their own
    /// test, which takes the trigger's box as well.
    /// </summary>
    private static bool Overlaps(Collider trigger, RigidBodyShape otherShape, Collider other, in JBoundingBox triggerBox)
    {
        var shapeA = trigger.TriggerShape;
        var orientationA = trigger.Body.Rigid.Orientation;
        var positionA = trigger.Body.Rigid.Position;
        if (otherShape is TerrainChunkShape chunk)
            return chunk.Overlaps(ref shapeA, orientationA, positionA, triggerBox);
        var orientationB = other.Body.Rigid.Orientation;
        var positionB = other.Body.Rigid.Position;
        return NarrowPhase.Overlap(in shapeA, in otherShape, orientationA, orientationB, positionA, positionB);
    }

    /// <summary>
    /// Gives the same key in either order: ids 3 and 7 give 3 * 2^32 + 7 = 12884901895. Ids must be
    /// non-negative and fit in 32 bits, or the halves would run into each other.
    /// </summary>
    private static long PairKey(Collider a, Collider b)
    {
        long low = Math.Min(a.Id, b.Id);
        long high = Math.Max(a.Id, b.Id);
        return (low << 32) | high;
    }

    private sealed class TriggerPair(long key, TriggerContact contact)
    {
        public long Key { get; } = key;

        public TriggerContact Contact { get; } = contact;

        /// <summary>
        /// True from just before the enter callbacks until the exit; UpdateTriggers also reads it
        /// to tell queued exits from enters.
        /// </summary>
        public bool Entered { get; set; }
    }
}
