namespace Coastborne.Game.World.Generation;

/// <summary>Hands out ids "template@n", counting from 1 per template, in generation order.</summary>
public sealed class StableIds
{
    private readonly Dictionary<string, int> lastNumbers = new(StringComparer.Ordinal);

    public string Next(string template)
    {
        lastNumbers.TryGetValue(template, out int last);
        last++;
        lastNumbers[template] = last;
        return $"{template}@{last}";
    }
}
