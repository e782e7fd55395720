/*
 * Tests SlotList, whose entries carry their own position in ListSlot. One test follows a fixed
 * series of removals, a repeat add and a compaction; the other runs a long random sequence beside
 * a plain List as the model. A slot of -1 marks an entry that is in no list.
 */
using Coastborne.Engine.Physics;

namespace Coastborne.Engine.Tests.Physics;

/// <summary>The worlds' body and collider lists take entries out without a search; what is left must keep its order.</summary>
public sealed class SlotListTests
{
    private sealed class Entry(int id) : ISlotListEntry
    {
        public int Id { get; } = id;

        public int ListSlot { get; set; } = -1;

        public override string ToString() => Id.ToString();
    }

    [Fact]
    public void RemovedEntries_LeaveTheRestInOrder_AndCannotBeRemovedTwice()
    {
        var list = new SlotList<Entry>();
        var entries = Enumerable.Range(0, 10).Select(i => new Entry(i)).ToArray();
        foreach (var entry in entries) list.Add(entry);

        foreach (int i in new[] { 1, 3, 4, 9 }) Assert.True(list.Remove(entries[i]));
        Assert.False(list.Remove(entries[3]));
        // This entry claims slot 2, which belongs to another entry, so Remove must compare the
        // entry itself and not trust the number.
        Assert.False(list.Remove(new Entry(99) { ListSlot = 2 }));
        Assert.Equal([0, 2, 5, 6, 7, 8], list.Select(e => e.Id));
        Assert.Equal(6, list.Count);

        list.Add(entries[3]);
        // Compact comes before the indexed reads; after it, each entry's slot equals its position,
        // with the returned entry last.
        list.Compact();
        Assert.Equal([0, 2, 5, 6, 7, 8, 3], Enumerable.Range(0, list.Count).Select(i => list[i].Id));
        Assert.All(Enumerable.Range(0, list.Count), i => Assert.Equal(i, list[i].ListSlot));
    }

    [Fact]
    public void ManyAddsAndRemoves_MatchAPlainListsOrder()
    {
        // The fixed seed repeats the same sequence on every run, so a failure can be reproduced.
        var random = new Random(5);
        var list = new SlotList<Entry>();
        var model = new List<Entry>();
        var pool = Enumerable.Range(0, 300).Select(i => new Entry(i)).ToArray();
        for (int step = 0; step < 20_000; step++)
        {
            var entry = pool[random.Next(pool.Length)];
            if (model.Contains(entry))
            {
                Assert.True(list.Remove(entry));
                model.Remove(entry);
            }
            else
            {
                list.Add(entry);
                model.Add(entry);
            }
            // Compacting only now and then lets removals pile up in between.
            if (step % 997 == 0) list.Compact();
            Assert.Equal(model.Count, list.Count);
        }
        Assert.Equal(model.Select(e => e.Id), list.Select(e => e.Id));
        list.Clear();
        Assert.Empty(list);
        Assert.All(pool, e => Assert.Equal(-1, e.ListSlot));
    }
}
