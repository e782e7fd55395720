/*
 * Writes a small encoded picture to a temporary file, damaged in a different way per case, and
 * compares the reported problem with the expected text, where null means the picture can be used.
 */
using Coastborne.Engine.Ui.Art;
using Coastborne.Game.World.Map;

namespace Coastborne.Game.Tests.World.Map;

public sealed class CachedPictureCheckTests : IDisposable
{
    private readonly string file = Path.Combine(Path.GetTempPath(), $"coastborne-map-{Guid.NewGuid():N}.png");

    public void Dispose() => File.Delete(file);

    /// <summary>
    /// Cutting five bytes leaves the header and size intact, so that case can be caught at the
    /// file's end alone.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string?> Pictures => new()
    {
        { "whole", png => png, null },
        { "cut short", png => png[..^5], "is cut short" },
        { "zero filled", png => new byte[png.Length], "is not a PNG picture" },
        { "empty", _ => [], "is not a PNG picture" },
        { "another size", _ => PngEncoder.Encode(8, 4, new byte[8 * 4 * 4]), "is 8x4, not 4x4" },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void ACachedPicture_IsUsedOnlyWhenItsHeaderSizeAndEndAreWhole(string kind, Func<byte[], byte[]> damage, string? problem)
    {
        File.WriteAllBytes(file, damage(PngEncoder.Encode(4, 4, new byte[4 * 4 * 4])));

        // Compared by hand so that a failure names the kind of damage.
        Assert.True(problem == CachedPictureCheck.Problem(file, 4, 4), kind);
    }
}
