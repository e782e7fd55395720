using System.Text;
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Coastborne.Game.Core.Json;

namespace Coastborne.Bench;

/// <summary>
/// Parse and print of a 5 MB table and a 2 MB save with our JSON tree, beside System.Text.Json's JsonDocument
/// on the same UTF-8 bytes (the baseline of each category, so the Ratio column is ours over theirs).
/// Run: dotnet run -c Release --project bench/Coastborne.Bench -- --filter '*JsonBenchmarks*'
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class JsonBenchmarks
{
    private byte[] bytes = Array.Empty<byte>();
    private JsonNode tree = JsonNode.Null();
    private JsonDocument document = null!;
    private readonly MemoryStream output = new();

    [Params("table 5 MB", "save 2 MB")]
    public string Document { get; set; } = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
        bytes = Document.StartsWith("table", StringComparison.Ordinal) ? JsonBenchDocuments.Table(5 << 20) : JsonBenchDocuments.Save(2 << 20);
        tree = JsonNode.Parse(Encoding.UTF8.GetString(bytes));
        document = JsonDocument.Parse(bytes);
    }

    [GlobalCleanup]
    public void Cleanup() => document.Dispose();

    [BenchmarkCategory("parse"), Benchmark(Baseline = true)]
    public JsonValueKind ParseJsonDocument()
    {
        using var parsed = JsonDocument.Parse(bytes);
        return parsed.RootElement.ValueKind;
    }

    [BenchmarkCategory("parse"), Benchmark]
    public JsonNodeKind ParseTree() => JsonNode.Parse(Encoding.UTF8.GetString(bytes)).Kind;

    [BenchmarkCategory("print"), Benchmark(Baseline = true)]
    public long PrintJsonDocument()
    {
        output.SetLength(0);
        using (var writer = new Utf8JsonWriter(output)) document.WriteTo(writer);
        return output.Length;
    }

    [BenchmarkCategory("print"), Benchmark]
    public long PrintTree()
    {
        output.SetLength(0);
        var text = JsonPrinter.Print(tree);
        output.Write(Encoding.UTF8.GetBytes(text));
        return output.Length;
    }
}
