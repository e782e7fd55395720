using Coastborne.Engine.Resources;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Core.Settings;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Records;

namespace Coastborne.Game.Tests.Content;

/// <summary>The shipped texts: one column per language the options offer, every cell translated.</summary>
public sealed class LocalizationContentTests
{
    // Words that read the same in a language as in English: names, abbreviations, numbers.
    private static readonly HashSet<string> SameInEveryLanguage = new(StringComparer.Ordinal) { "OK", "COASTBORNE", "3/4", "O2", "Ultra", "Volume", "Terminal", "Tutorial", "Menu", "Community", "Dollar", "Jeans", "Stop" };

    private static readonly List<string[]> Rows =
        CsvReader.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, Resources.ContentFolderName, "text", "Localization.csv")));

    [Fact]
    public void TheColumns_AreTheLanguagesTheOptionsOffer_AndNoCellIsEmpty()
    {
        Assert.Equal(new[] { "KEY" }.Concat(LanguageSettings.SupportedLanguages).OrderBy(l => l), Rows[0].OrderBy(l => l));
        var gaps = Rows.Skip(1).SelectMany(row => Enumerable.Range(1, Rows[0].Length - 1)
            .Where(column => column >= row.Length || row[column].Length == 0)
            .Select(column => $"{row[0]}: {Rows[0][column]}")).ToList();
        Assert.True(gaps.Count == 0, "Untranslated:\n" + string.Join("\n", gaps));
    }

    [Fact]
    public void NoLanguage_CopiesTheEnglishText()
    {
        int english = Array.IndexOf(Rows[0], "English");
        var copied = new List<string>();
        foreach (var row in Rows.Skip(1))
        {
            for (int column = 1; column < row.Length; column++)
            {
                if (column == english || row[column] != row[english] || SameInEveryLanguage.Contains(row[english])) continue;
                // A word may be the same in a related language ("Bandage", "Pistol"); a sentence never is.
                if (row[english].Contains(' ')) copied.Add($"{row[0]}: {Rows[0][column]}");
            }
        }
        Assert.True(copied.Count == 0, "Copied from English:\n" + string.Join("\n", copied));
    }

    [Fact]
    public void TheHelpTopics_HaveTheirNamesAndTips()
    {
        var keys = Rows.Skip(1).Select(row => row[0]).ToHashSet(StringComparer.Ordinal);
        var help = JsonNode.Parse(File.ReadAllText(Path.Combine(Coastborne.Game.Tests.Player.PlayerTables.ContentFolder(), "tables", "HelpData.json")));
        var wanted = help.Keys.Select(id => new HelpTopic(help.Find(id)!, id))
            .SelectMany(topic => topic.Tips.Select(tip => tip.TextKey).Prepend(topic.NameKey)).ToList();
        Assert.True(wanted.Count > 40, $"only {wanted.Count} help texts");
        Assert.DoesNotContain(wanted, key => !keys.Contains(key));
    }
}
