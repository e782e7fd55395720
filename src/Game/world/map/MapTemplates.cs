/*
 * Registers builders for the map's objects and creates instances of them for the map's views.
 * RegisterAll must run before the Create methods, which look names up under the "map/" folder
 * through Instantiate. The builders assemble plain scene objects from UI sprites and labels,
 * taking their atlases from MapPictures or the UI sprite library. Sizes are in level metres, while
 * the views' half sizes and icon sizes are in map units, related by
 * GlobalMapView.MetresPerMapUnit.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Templates;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Text;
using Coastborne.Game.Entities.World;
using Coastborne.Game.World.Island;

namespace Coastborne.Game.World.Map;

/// <summary>
/// The object templates of the map's branch, built in code under "map/&lt;name&gt;": the island's picture over its
/// sea, the player's arrow, the bag, the default icon and the four clouds. Everything is a UI picture in level metres.
/// </summary>
public static class MapTemplates
{
    public const string Folder = "map/";
    /// <summary>
    /// Serves as template name, object name and sprite name, and as part of the cached picture's
    /// file name, so these change together.
    /// </summary>
    public const string IslandPlace = "PlayerBigIsland";
    /// <summary>
    /// Stacking order of the map's widgets, from the sea at the back to the names in front. Clouds
    /// pass over icons and the player's arrow, but not over the names.
    /// </summary>
    public const int SeaDepth = 0;
    public const int PlaceDepth = 1;
    public const int IconDepth = 5;
    public const int PlayerDepth = 8;
    public const int CloudDepth = 9;
    public const int TextDepth = 10;
    public const float SeaMetres = 60000f;
    /// <summary>The icon an explored animal habitat shows.</summary>
    public const string AnimalsZoneIcon = "animals_zone_map_icon";

    private static readonly Color Sea = new(0.10f, 0.28f, 0.45f);

    public static void RegisterAll()
    {
        Register(IslandPlace, BuildIslandPlace);
        Register(GlobalMapPlayerView.TemplateName, BuildPlayerMarker);
        Register(GlobalMapBackpackView.TemplateName, BuildBagMarker);
        Register(GlobalMapEntityViewDataComponent.DefaultTemplateName, BuildEntityIcon);
        // Shares the builder of the default icon, so the built object also bears the default
        // template's name.
        Register(AnimalsZoneIcon, BuildEntityIcon);
        for (int i = 1; i <= MapCloudsManager.CloudTemplateCount; i++)
        {
            // The loop has a single i, which is 5 once it ends. Without this copy, a builder run
            // later would make cloud 5 whichever variant was asked for.
            int variant = i;
            Register(MapCloudsManager.CloudTemplatePrefix + variant, () => BuildCloud(variant));
        }
    }

    /// <summary>
    /// Gives null, after logging, when the template is missing or has no place view; otherwise the
    /// view is bound to its place before it is returned.
    /// </summary>
    public static GlobalMapPlaceView? CreatePlaceView(GlobalMapPlace place, SceneObject parent)
    {
        var view = Instantiate(place.Scene.PrefabName, parent)?.GetComponent<GlobalMapPlaceView>();
        if (view is null)
        {
            Log.Error($"Map place \"{place.Name}\": template \"{place.Scene.PrefabName}\" has no {nameof(GlobalMapPlaceView)}");
            return null;
        }
        view.Bind(place);
        return view;
    }

    /// <summary>
    /// The exclamation marks only silence the compiler: without the registered template this throws
    /// a NullReferenceException, unlike the icon and cloud creators, which return null.
    /// </summary>
    public static GlobalMapPlayerView CreatePlayerMarker(SceneObject parent) => Instantiate(GlobalMapPlayerView.TemplateName, parent)!.GetComponent<GlobalMapPlayerView>()!;

    public static GlobalMapBackpackView CreateBagMarker(SceneObject parent) => Instantiate(GlobalMapBackpackView.TemplateName, parent)!.GetComponent<GlobalMapBackpackView>()!;

    public static GlobalMapEntityView? CreateEntityIcon(string templateName, SceneObject parent)
    {
        var icon = Instantiate(templateName, parent)?.GetComponent<GlobalMapEntityView>();
        if (icon is null) Log.Error($"Map icon template \"{templateName}\" has no {nameof(GlobalMapEntityView)}");
        return icon;
    }

    /// <summary>
    /// A missing template is logged by Instantiate; a template without the cloud view gives null
    /// silently. MapCloudsManager then skips that spawn.
    /// </summary>
    public static GlobalMapCloudView? CreateCloud(string templateName, SceneObject parent) => Instantiate(templateName, parent)?.GetComponent<GlobalMapCloudView>();

    private static void Register(string name, Func<SceneObject> build)
    {
        // A name already registered keeps its builder, so calling RegisterAll again does no harm
        // and does not replace anything.
        if (!TemplateRegistry.Exists(Folder + name)) TemplateRegistry.Register(Folder + name, build);
    }

    private static SceneObject? Instantiate(string name, SceneObject parent)
    {
        if (!TemplateRegistry.Exists(Folder + name))
        {
            Log.Error($"No map template \"{Folder + name}\"");
            return null;
        }
        return TemplateRegistry.Instantiate(Folder + name, parent);
    }

    /// <summary>The big island's picture, drawn from the layout the scene is built from, over a sea reaching past every edge.</summary>
    private static SceneObject BuildIslandPlace()
    {
        var layout = IslandLayouts.PlayerBigIsland;
        var obj = new SceneObject(IslandPlace);
        var view = obj.AddComponent<GlobalMapPlaceView>();
        var bounds = layout.Bounds;
        // Metres become map units here: a 4000 m wide island gives 2000 divided by
        // MetresPerMapUnit. MapCameraBounds uses these half sizes for its zoom range.
        view.PlaceHalfWidth = bounds.Width * 0.5f / GlobalMapView.MetresPerMapUnit;
        view.PlaceHalfHeight = bounds.Depth * 0.5f / GlobalMapView.MetresPerMapUnit;
        var sea = new SceneObject("Sea", obj).AddComponent<UiSprite>();
        sea.Atlas = UiAtlasLibrary.Get(Engine.Ui.Art.UiSpriteLibrary.AtlasName);
        sea.SpriteName = Engine.Ui.Art.UiSpriteLibrary.White;
        sea.Color = Sea;
        // The sea is centred on the object's origin, while the picture below is moved to the
        // centre of the island's bounds.
        sea.SetSize((int)SeaMetres, (int)SeaMetres);
        sea.Depth = SeaDepth;
        var picture = new SceneObject("Picture", obj).AddComponent<UiSprite>();
        // May draw the whole island if no usable PNG is cached, so the first build can take
        // noticeably longer. The call also registers the atlas that the sprite needs.
        picture.Atlas = MapPictures.Island(IslandPlace, layout);
        picture.SpriteName = IslandPlace;
        // The casts drop fractions of a metre: 4000.9 becomes 4000.
        picture.SetSize((int)bounds.Width, (int)bounds.Depth);
        picture.Depth = PlaceDepth;
        // The bounds' centre is flat, and its Y, the level's z, runs up the map.
        picture.Transform.LocalPosition = new Vector3(bounds.Center.X, bounds.Center.Y, 0f);
        return obj;
    }

    private static SceneObject BuildPlayerMarker()
    {
        var obj = new SceneObject(GlobalMapPlayerView.TemplateName);
        var view = obj.AddComponent<GlobalMapPlayerView>();
        // The arrow hangs under a child of its own so it can be switched off while the object with
        // the view stays active.
        var hideable = new SceneObject("Hideable", obj);
        view.HideableRoot = hideable;
        view.Arrow = IconSprite(hideable, "Arrow", MapIconsAtlas.PlayerArrow, GlobalMapPlayerView.IconSizeInUnits, PlayerDepth);
        return obj;
    }

    private static SceneObject BuildBagMarker()
    {
        var obj = new SceneObject(GlobalMapBackpackView.TemplateName);
        obj.AddComponent<GlobalMapBackpackView>();
        IconSprite(obj, "Bag", MapIconsAtlas.Bag, GlobalMapBackpackView.IconSizeInUnits, IconDepth);
        return obj;
    }

    private static SceneObject BuildEntityIcon()
    {
        var obj = new SceneObject(GlobalMapEntityViewDataComponent.DefaultTemplateName);
        // No atlas or sprite name is set here, because the picture differs from icon to icon.
        var sprite = obj.AddComponent<UiSprite>();
        sprite.Depth = IconDepth;
        var view = obj.AddComponent<GlobalMapEntityView>();
        view.SpriteController = obj.AddComponent<SpriteObjectCreator>();
        // The name has its own object because MapLabelGiveWay hides it by deactivating the label's
        // object; on the icon's object that would hide the icon too.
        var title = new SceneObject("Title", obj);
        title.Transform.LocalPosition = new Vector3(0f, -150f, 0f);
        var label = title.AddComponent<UiLabel>();
        label.FontSize = 22;
        label.SetSize(400, 34);
        label.Depth = TextDepth;
        label.Alignment = UiTextAlignment.Center;
        label.Multiline = false;
        label.Color = new Color(1f, 1f, 1f);
        view.TitleLabel = label;
        return obj;
    }

    /// <summary>
    /// Variant 1 measures 1050 by 840 and variant 4 1500 by 660. MapCloudsManager then scales the
    /// height by half as much as the width, so variant 4 at scale 1 shows as 1500 by 330.
    /// </summary>
    private static SceneObject BuildCloud(int variant)
    {
        var obj = new SceneObject(MapCloudsManager.CloudTemplatePrefix + variant);
        obj.AddComponent<GlobalMapCloudView>();
        var sprite = obj.AddComponent<UiSprite>();
        sprite.Atlas = MapPictures.Icons();
        sprite.SpriteName = MapIconsAtlas.Cloud;
        // Each variant is a little wider or rounder; the manager scales them further.
        sprite.SetSize(900 + 150 * variant, 900 - 60 * variant);
        sprite.Depth = CloudDepth;
        sprite.Color = new Color(1f, 1f, 1f, GlobalMapCloudView.FullAlpha);
        return obj;
    }

    private static UiSprite IconSprite(SceneObject parent, string name, string spriteName, float sizeInUnits, int depth)
    {
        var sprite = new SceneObject(name, parent).AddComponent<UiSprite>();
        sprite.Atlas = MapPictures.Icons();
        sprite.SpriteName = spriteName;
        // Map units become whole metres, with the fraction cut off; the icon is square.
        int size = (int)(sizeInUnits * GlobalMapView.MetresPerMapUnit);
        sprite.SetSize(size, size);
        sprite.Depth = depth;
        return sprite;
    }
}
