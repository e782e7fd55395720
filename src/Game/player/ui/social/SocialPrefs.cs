using System.Security.Cryptography;
using Coastborne.Engine.Content;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Core.Saves;

namespace Coastborne.Game.Player.Ui.Social;

/// <summary>
/// Reads and writes the enciphered achievement and rating preferences. A value that cannot be deciphered or parsed
/// is logged and read as empty; it is left in place until the next save replaces it.
/// </summary>
public static class SocialPrefs
{
    public const string PassPhraseKey = "SocialPrefsPassPhrase";
    public const string DefaultPassPhrase = "mub85xe316pw9q4";

    public static string PassPhrase { get; private set; } = DefaultPassPhrase;

    public static void Configure(GameConfiguration configuration) => PassPhrase = configuration.Get(PassPhraseKey, DefaultPassPhrase);

    public static JsonNode Read(Preferences preferences, string key)
    {
        if (!preferences.HasKey(key)) return JsonNode.NewObject();
        try
        {
            var document = JsonNode.Parse(PrefsCipher.Decrypt(preferences.GetString(key), PassPhrase));
            if (document.IsObject) return document;
            Log.Error($"Stored preference \"{key}\" is not a JSON object; starting empty");
        }
        catch (Exception error) when (error is FormatException or CryptographicException or JsonTextException or ArgumentException)
        {
            Log.Error($"Stored preference \"{key}\" can't be read ({error.Message}); starting empty");
        }
        return JsonNode.NewObject();
    }

    public static void Write(Preferences preferences, string key, JsonNode document)
    {
        preferences.SetString(key, PrefsCipher.EncryptText(document.ToString(), PassPhrase));
        preferences.Save();
    }

    internal static void ResetForTests() => PassPhrase = DefaultPassPhrase;
}
