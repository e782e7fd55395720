/*
 * Item keys are resolved to atlas sprites and widgets are sized to them, using a small atlas and
 * table built for these tests. The constructor installs them as the shared SpriteAtlasManager that
 * ItemIconHelper looks sprites up in, and Dispose takes that manager out again so it cannot reach
 * other tests.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Tests.Core.Utils;

[Collection(EngineSceneCollection.Name)]
public sealed class ItemIconHelperTests : EngineSceneTest
{
    private const string Table =
        "{\"atlases_data\":{\"atlases\":[\"ItemsIconsAtlas\"],\"world_atlas_materials\":{}}," +
        "\"spritesData\":{\"axe\":{\"sprite_name\":\"axe_icon\",\"atlas_name\":\"ItemsIconsAtlas\"}}}";

    public ItemIconHelperTests()
    {
        // The axe is 100 by 50, and the fitting tests below depend on that 2:1 shape. The default
        // sprite exists in the atlas but has no entry in the table.
        var atlas = new UiAtlas(ItemIconHelper.DefaultAtlasName, "icons.png", 256, 256, new[]
        {
            new UiSpriteData("axe_icon", 0, 0, 100, 50),
            new UiSpriteData(ItemIconHelper.DefaultSpriteName, 100, 0, 32, 32),
        });
        SpriteAtlasManager.Install(new SpriteAtlasManager(JsonNode.Parse(Table), _ => atlas, _ => null));
    }

    public override void Dispose()
    {
        SpriteAtlasManager.Install(null);
        base.Dispose();
    }

    /// <summary>
    /// An empty or null key means no icon and quietly gives the default sprite. An unknown key
    /// gives the same sprite but is logged as an error.
    /// </summary>
    [Theory]
    [InlineData("axe", "axe_icon", false)]
    [InlineData("", ItemIconHelper.DefaultSpriteName, false)]
    [InlineData(null, ItemIconHelper.DefaultSpriteName, false)]
    [InlineData("unknown", ItemIconHelper.DefaultSpriteName, true)]
    public void KeysResolveToTheirSpriteOrTheDefault(string? key, string spriteName, bool logged)
    {
        using var log = new LogCapture();
        Assert.Equal(spriteName, ItemIconHelper.FindSpriteRef(key).SpriteName);
        Assert.Equal(logged, log.Contains(LogLevel.Error, ItemIconHelper.KeyNotFoundMessage + key));
    }

    [Fact]
    public void GetSpriteNameOfAnUnknownKeyIsEmpty()
    {
        Assert.Equal("axe_icon", ItemIconHelper.GetSpriteName("axe"));
        // Unlike FindSpriteRef, this returns an empty string for an unknown key, so callers can
        // tell that nothing was found.
        Assert.Equal(string.Empty, ItemIconHelper.GetSpriteName("unknown"));
    }

    /// <summary>
    /// Width follows from height first: 40 gives 80. If that passes the limit of 60, the width
    /// becomes 60 and the height shrinks to 30. A limit of 0 means no limit.
    /// </summary>
    [Theory]
    [InlineData(40, 60, 60, 30)]
    [InlineData(40, 0, 80, 40)]
    [InlineData(20, 100, 40, 20)]
    public void FitSpriteSizeKeepsTheAspectWithinTheWidth(int height, int maxWidth, int width, int fittedHeight)
    {
        var widget = new SceneObject("icon").AddComponent<UiSprite>();
        ItemIconHelper.SetItemSprite(widget, "axe");
        ItemIconHelper.FitSpriteSize(widget, height, maxWidth);
        Assert.Equal((width, fittedHeight), (widget.Width, widget.Height));
    }

    [Fact]
    public void FitSpriteSizeWithoutASpriteKeepsTheWidgetSize()
    {
        var widget = new SceneObject("icon").AddComponent<UiSprite>();
        widget.SetSize(0, 0);
        // With no sprite there is no aspect to work from, so not even the requested height of 40
        // is written.
        ItemIconHelper.FitSpriteSize(widget, 40, 60);
        Assert.Equal((0, 0), (widget.Width, widget.Height));
    }
}
