/*
 * Checks that WalletSettings.From keeps a configured module name when it is a plain word and
 * otherwise uses that setting's default. Names that differ in case alone send both settings back
 * to their defaults, and the pass phrase comes through as given.
 */
using Coastborne.Engine.Content;
using Coastborne.Game.Inventory.Wallets;

namespace Coastborne.Game.Tests.Inventory.Wallets;

public sealed class WalletSettingsTests
{
    [Theory]
    [InlineData("", "", "MoneyBalance", "SoftCurrency")]
    [InlineData("Cash01", "Dollars02", "Cash01", "Dollars02")]
    [InlineData("../WorldData", "Dollars02", "MoneyBalance", "Dollars02")]
    [InlineData("Cash01", "Soft Cash", "Cash01", "SoftCurrency")]
    [InlineData("Cash01", "cash01", "MoneyBalance", "SoftCurrency")]
    public void ModuleNames_AreConfiguredPlainWordsOrTheDefaults(string money, string softCurrency, string expectedMoney, string expectedSoftCurrency)
    {
        var values = new Dictionary<string, string> { [WalletSettings.PassPhraseKey] = "from the file" };
        // An empty argument leaves its key out, so that row tests an absent setting and not a
        // blank one.
        if (money.Length > 0) values[WalletSettings.MoneyModuleKey] = money;
        if (softCurrency.Length > 0) values[WalletSettings.SoftCurrencyModuleKey] = softCurrency;

        var settings = WalletSettings.From(GameConfiguration.FromValues(values));

        Assert.Equal(new WalletSettings(expectedMoney, expectedSoftCurrency, "from the file"), settings);
    }
}
