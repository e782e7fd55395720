/*
 * Builds JSON trees from seeded random values and prints them to UTF-8, so the same target size
 * gives the same bytes in each run. Table and Save both append whole blocks, of 200 entries or 500
 * entities, until the printed tree reaches the target, so the result can overshoot by up to one
 * block. Reordering or adding random draws in the entry builders changes all the values after
 * them.
 */
using System.Numerics;
using System.Text;
using Coastborne.Game.Core.Json;

namespace Coastborne.Bench;

/// <summary>Deterministic stand-ins for a large data table and a large world save, as UTF-8 bytes.</summary>
internal static class JsonBenchDocuments
{
    public static byte[] Table(int targetBytes)
    {
        var random = new Random(42);
        var root = JsonNode.NewObject();
        int group = 0;
        // Each pass prints the whole tree again to measure it, so building slows as the target
        // grows; keep it out of timed code.
        while (Encoding.UTF8.GetByteCount(root.ToString()) < targetBytes)
        {
            var entries = JsonNode.NewObject();
            for (int i = 0; i < 200; i++) entries.Add($"item_{group}_{i}", TableEntry(random, group, i));
            // The increment comes after the entries are named, so item_3_0 sits under group_3.
            root.Add($"group_{group++}", entries);
        }
        return Encoding.UTF8.GetBytes(root.ToString());
    }

    public static byte[] Save(int targetBytes)
    {
        var random = new Random(7);
        var root = JsonNode.NewObject();
        root.Add("version", 3);
        // The quotes inside the name make the printer and parser handle escapes.
        root.Add("player_name", "Ann \"Quick\" O'Neil");
        var scenes = JsonNode.NewArray();
        // The array joins the root while still empty; the loop ends only because scenes added
        // later show up in the root's printed length.
        root.Add("scenes", scenes);
        while (Encoding.UTF8.GetByteCount(root.ToString()) < targetBytes)
        {
            var entities = JsonNode.NewArray();
            // The index restarts with each scene, so ids template@0 to template@499 repeat between
            // scenes.
            for (int i = 0; i < 500; i++) entities.Add(SavedEntity(random, i));
            var scene = JsonNode.NewObject();
            scene.Add("name", "PlayerBigIsland");
            scene.Add("entities", entities);
            scenes.Add(scene);
        }
        return Encoding.UTF8.GetBytes(root.ToString());
    }

    private static JsonNode TableEntry(Random random, int group, int index)
    {
        var entry = JsonNode.NewObject();
        entry.SetStringList(new[] { $"item_{group}_{index}", $"alias_{index}" }, "names");
        entry.Add("localized_name", $"item_name_key_{group}_{index}");
        entry.Add("category", "Resources");
        entry.Add("max_in_slot", random.Next(1, 100));
        entry.Add("volume", (float)Math.Round(random.NextDouble() * 10, 2));
        entry.Add("price", random.Next(1, 100000));
        entry.Add("is_stackable", random.Next(2) == 0);
        var range = JsonNode.NewObject();
        range.Add("min", random.Next(0, 5));
        // Upper bounds are exclusive: min is 0 to 4 and max 5 to 9, so min stays below max.
        range.Add("max", random.Next(5, 10));
        entry.Add("amount", range);
        entry.SetColor(new Vector4((float)random.NextDouble(), (float)random.NextDouble(), (float)random.NextDouble(), 1), "color");
        entry.SetIntList(new[] { random.Next(), random.Next(), random.Next() }, "ids");
        return entry;
    }

    private static JsonNode SavedEntity(Random random, int index)
    {
        var entity = JsonNode.NewObject();
        entity.Add("id", $"template@{index}");
        // Values can run to 19 digits, more than a double holds exactly.
        entity.Add("uid", random.NextInt64());
        entity.SetVector3(new Vector3((float)random.NextDouble() * 4000 - 2000, (float)random.NextDouble() * 50, (float)random.NextDouble() * 4000 - 2000), "position");
        entity.SetVector3(new Vector3(0, (float)random.NextDouble() * 360, 0), "rotation");
        var components = JsonNode.NewArray();
        for (int c = 0; c < 3; c++)
        {
            var component = JsonNode.NewObject();
            component.Add("type", "HealthDataComponentSaveModel");
            component.Add("health", (float)random.NextDouble() * 100);
            component.Add("condition", (float)random.NextDouble());
            component.Add("owner", random.Next(2) == 0);
            components.Add(component);
        }
        entity.Add("components", components);
        return entity;
    }
}
