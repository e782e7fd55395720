using Coastborne.Engine.Content;
using Coastborne.Engine.Services;

namespace Coastborne.Game.Inventory.Wallets;

/// <summary>The wallets' module names and their shared pass phrase, from the game configuration.</summary>
public sealed record WalletSettings(string MoneyModule, string SoftCurrencyModule, string PassPhrase)
{
    public const string MoneyModuleKey = "MoneyWalletModuleName";
    public const string SoftCurrencyModuleKey = "SoftCurrencyWalletModuleName";
    public const string PassPhraseKey = "WalletPassPhrase";
    public const string DefaultMoneyModule = "MoneyBalance";
    public const string DefaultSoftCurrencyModule = "SoftCurrency";
    public const string DefaultPassPhrase = "Tq8Zr3Lm6Hv1Pc5X";

    public static WalletSettings Default { get; } = new(DefaultMoneyModule, DefaultSoftCurrencyModule, DefaultPassPhrase);

    /// <summary>
    /// Module names become file names: a configured name that is not a plain word, or one wallet's name
    /// given to both, falls back to the default (logged).
    /// </summary>
    public static WalletSettings From(GameConfiguration configuration)
    {
        string money = ModuleName(configuration, MoneyModuleKey, DefaultMoneyModule);
        string softCurrency = ModuleName(configuration, SoftCurrencyModuleKey, DefaultSoftCurrencyModule);
        if (string.Equals(money, softCurrency, StringComparison.OrdinalIgnoreCase))
        {
            Log.Error($"Configuration: \"{MoneyModuleKey}\" and \"{SoftCurrencyModuleKey}\" name the same save module \"{money}\"; the defaults are used");
            (money, softCurrency) = (DefaultMoneyModule, DefaultSoftCurrencyModule);
        }
        return new WalletSettings(money, softCurrency, configuration.Get(PassPhraseKey, DefaultPassPhrase));
    }

    private static string ModuleName(GameConfiguration configuration, string key, string defaultName)
    {
        string name = configuration.Get(key, defaultName);
        if (name.Length > 0 && name.All(char.IsAsciiLetterOrDigit)) return name;
        Log.Error($"Configuration: \"{key}\" = \"{name}\" is not a save module name (letters and digits only); \"{defaultName}\" is used");
        return defaultName;
    }
}
