using Coastborne.Engine.Services;

namespace Coastborne.Game.World.Producers;

/// <summary>The entity templates a spawn zone picks from for each kind of producer.</summary>
public sealed class ResourceProducerEntityNames
{
    public const string MissingTypeFormat = "Can't find resource entity name by type {0}";

    private static ResourceProducerEntityNames? instance;

    private readonly Dictionary<ResourceProducerType, IReadOnlyList<string>> names = new()
    {
        [ResourceProducerType.WoodLogs] = [ResourceProducerObjects.PineTemplate, ResourceProducerObjects.BroadleafTemplate,
            ResourceProducerObjects.PalmTemplate, ResourceProducerObjects.YoungPineTemplate],
        [ResourceProducerType.ChunkedLimestone] = [ResourceProducerObjects.LimestoneTemplate],
        [ResourceProducerType.ChunkedClay] = [ResourceProducerObjects.ClayTemplate],
        [ResourceProducerType.ChunkedMetalOre] = [ResourceProducerObjects.MetalOreTemplate],
    };

    public static ResourceProducerEntityNames Instance => instance ??= new ResourceProducerEntityNames();

    /// <summary>The kind's templates; an empty list (logged) for a kind without a row.</summary>
    public IReadOnlyList<string> GetEntityNames(ResourceProducerType type)
    {
        if (names.TryGetValue(type, out var list)) return list;
        Log.Error(string.Format(MissingTypeFormat, type));
        return [];
    }
}
