/*
 * Checks how a colour is found from a scheme and a key, how the current scheme changes, and that
 * open views are repainted. ColorSchemeManager is static and holds both the table and the current
 * scheme, so the constructor loads the table below before each test, and each test sets the scheme
 * it needs. A key that the current scheme lacks falls back to the key's default entry.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Tests.Ui;

public sealed class ColorSchemeTests : UiFrameworkTest
{
    /// <summary>
    /// Uneven on purpose: "dark" has no colour of its own and "text" has only a default, so both
    /// must fall back. The two name lists are matched by position, and their order is the order of
    /// cycling.
    /// </summary>
    private const string Table = """
        {"color_schemes":{
          "names_list":["dark","default","ocean"],
          "localized_names_list":["scheme-dark","scheme-default","scheme-ocean"],
          "items":{
            "button":{"default":"#ff0000","ocean":"#0000ff"},
            "text":{"default":"#ffffff80"}}}}
        """;

    public ColorSchemeTests() => ColorSchemeManager.Load(JsonNode.Parse(Table));

    [Theory]
    [InlineData("default", "button", 1f, 0f, 0f, 1f)]
    [InlineData("ocean", "button", 0f, 0f, 1f, 1f)]
    [InlineData("dark", "button", 1f, 0f, 0f, 1f)]
    [InlineData("ocean", "text", 1f, 1f, 1f, 128f / 255f)]
    [InlineData("no_such_scheme", "button", 1f, 0f, 0f, 1f)]
    public void Colors_FallBackToTheKeysDefault(string scheme, string key, float r, float g, float b, float a)
    {
        ColorSchemeManager.SetScheme(scheme);
        var color = ColorSchemeManager.GetColor(key);
        // The last two hex digits are the opacity: 80 is 128 of 255. Without them the colour is
        // opaque.
        Assert.Equal(new Color(r, g, b, a), color);
    }

    [Fact]
    public void UnknownScheme_MakesDefaultCurrent()
    {
        ColorSchemeManager.SetScheme("no_such_scheme");
        Assert.Equal("default", ColorSchemeManager.GetCurrentScheme()!.GetName());
        Assert.Equal("scheme-default", ColorSchemeManager.GetCurrentScheme()!.GetLocalizedName());
    }

    [Fact]
    public void MissingKey_IsWhiteWithTheLoggedText()
    {
        ColorSchemeManager.SetScheme("ocean");
        Assert.Equal(Color.White, ColorSchemeManager.GetColor("nothing"));
        // A missing key is reported with the name of the current scheme, which is why "ocean" is
        // set first.
        Assert.True(Logged.Contains(LogLevel.Error, "Color nothing not found in ocean scheme"));
    }

    [Fact]
    public void Cycling_FollowsTheNamesListAndWraps()
    {
        // "ocean" is the last of three names, so the next is "dark" at the front, and one step
        // back from there wraps to "ocean" again.
        ColorSchemeManager.SetScheme("ocean");
        ColorSchemeManager.SelectNext();
        Assert.Equal("dark", ColorSchemeManager.GetCurrentScheme()!.Name);
        ColorSchemeManager.SelectPrevious();
        Assert.Equal("ocean", ColorSchemeManager.GetCurrentScheme()!.Name);
        ColorSchemeManager.SelectPrevious();
        Assert.Equal("default", ColorSchemeManager.GetCurrentScheme()!.Name);
    }

    [Fact]
    public void SettingTheSameScheme_StillRecoloursOpenViews()
    {
        var display = CreateDisplay();
        UiTemplates.Register("Tinted", () =>
        {
            var obj = new SceneObject("Tinted");
            obj.AddComponent<UiWidget>();
            obj.AddComponent<UiColorSchemeSetter>().WidgetType = "button";
            obj.AddComponent<UiBasePanelView>();
            return obj;
        });
        display.ShowScreen(DisplayManager.GamePlayScreen, null);
        // Set before the panel opens, so the first check shows that a new view is painted without
        // any change of scheme.
        ColorSchemeManager.SetScheme("ocean");
        var widget = display.ShowPanel("Tinted", null)!.GetComponent<UiWidget>()!;
        Assert.Equal(new Color(0f, 0f, 1f), widget.Color);

        // Painted over by hand, so the repaint becomes visible. If setting the current scheme
        // again did nothing, the widget would stay black.
        widget.Color = Color.Black;
        ColorSchemeManager.SetScheme("ocean");
        Assert.Equal(new Color(0f, 0f, 1f), widget.Color);
        ColorSchemeManager.SetScheme("default");
        Assert.Equal(new Color(1f, 0f, 0f), widget.Color);
    }

    [Fact]
    public void BadColourOrMissingShownName_AreLoggedWithTheTable()
    {
        // Replaces the constructor's table. It has two schemes but one shown name, and a colour
        // that cannot be read; both are logged and loading still goes through.
        ColorSchemeManager.Load(JsonNode.Parse("""{"color_schemes":{"names_list":["default","x"],"localized_names_list":["d"],"items":{"k":{"default":"red-ish"}}}}"""));
        Assert.True(Logged.Contains(LogLevel.Error, "GameColorSchemes.json: items.k.default: \"red-ish\" is not a colour"));
        Assert.True(Logged.Contains(LogLevel.Error, "no entry for scheme \"x\""));
        ColorSchemeManager.SetScheme("x");
        // Without a shown name the scheme's own name is used instead.
        Assert.Equal("x", ColorSchemeManager.GetCurrentScheme()!.GetLocalizedName());
    }
}
