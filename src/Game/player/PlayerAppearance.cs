using System.Globalization;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Player;

/// <summary>The player's name, beard and hairstyle, saved as "AppearanceSaveModel"; a new player gets them at random.</summary>
public sealed class PlayerAppearance : IPlayerSaveBlock
{
    public const string PlayerNameKey = "player_name";
    public const string BeardKey = "current_beard_type";
    public const string HairstyleKey = "current_hairstyle_type";
    public const string NamePrefix = "Player";
    public const string BeardPrefix = "beard_";
    public const string HairstylePrefix = "hairstyle_";
    public const int MaxNameLength = 30;

    private JsonNode? saveModel;

    private string name = string.Empty;
    private string beard = string.Empty;
    private string hairstyle = string.Empty;

    // Chosen on first use, not when the player is made: a restored save brings its own, and the shared random
    // sequence of a run is not touched by a player that never shows its face.
    public string Name => Chosen().name;

    public string Beard => Chosen().beard;

    public string Hairstyle => Chosen().hairstyle;

    public static string RandomName() => NamePrefix + GameRandom.Range(1200, 9800).ToString(CultureInfo.InvariantCulture);

    public void Randomize()
    {
        name = RandomName();
        beard = BeardPrefix + GameRandom.Range(1, 6).ToString(CultureInfo.InvariantCulture);
        hairstyle = HairstylePrefix + GameRandom.Range(1, 6).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>An empty text changes nothing; a longer one is cut to 30 characters.</summary>
    public void Rename(string text)
    {
        if (string.IsNullOrEmpty(text)) return;
        Chosen();
        name = text.Length > MaxNameLength ? text[..MaxNameLength] : text;
    }

    public void Restore(JsonNode node)
    {
        saveModel = node;
        string saved = node.GetString(PlayerNameKey, string.Empty);
        name = saved.Length > 0 ? saved : RandomName();
        beard = node.GetString(BeardKey, string.Empty);
        hairstyle = node.GetString(HairstyleKey, string.Empty);
    }

    /// <summary>The restored model with the three keys written into it, so keys of other versions stay.</summary>
    public JsonNode ToSaveModel()
    {
        Chosen();
        saveModel ??= JsonNode.NewObject();
        saveModel.Set(PlayerNameKey, JsonNode.From(name));
        saveModel.Set(BeardKey, JsonNode.From(beard));
        saveModel.Set(HairstyleKey, JsonNode.From(hairstyle));
        return saveModel;
    }

    private PlayerAppearance Chosen()
    {
        if (name.Length == 0) Randomize();
        return this;
    }
}
