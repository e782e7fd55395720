/*
 * Builds the map's UI object trees in code and wires their parts into the view components.
 * RegisterAll registers builders for the map panel, place icon, legend item, pop-up and mini-map
 * markers. BuildMinimap and BuildNavMarker are called directly and work on objects the caller
 * supplies. Icons go through IconSprite, which takes them from the shared map icon atlas. Drawing
 * order rests on the depth numbers, so a new part needs a depth that fits between its neighbours.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Templates;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Art;
using Coastborne.Engine.Ui.Text;
using Coastborne.Game.Player.Ui.Templates;
using Coastborne.Game.Ui;
using Coastborne.Game.Ui.Templates;
using Coastborne.Game.World.Map;

namespace Coastborne.Game.Player.Ui.Map;

/// <summary>Builds the map screen, its legend rows and edge icons, the HUD's mini-map and navigation pointer, and the mini-map's markers.</summary>
public static class MapUiTemplates
{
    public const string MinimapFolder = "ui/minimap/";
    public const string DefaultMarker = "MinimapDefaultMarker";
    public const string PlayerMarker = "MinimapPlayerMarker";
    public const string NavMarker = "MinimapNavMarker";
    public const int MapDepth = 5;
    /// <summary>
    /// Base depth of the map's controls: cards lie on it, place icons at 1 and 2 above, captions
    /// and legend content at 3 above, and the marker pop-up starts at 10 above.
    /// </summary>
    public const int ControlsDepth = 40;
    /// <summary>
    /// The ground's diameter plus 16, which leaves a rim of 8 units all round.
    /// </summary>
    public const int MinimapSize = 2 * (int)UiMinimapView.Radius + 16;

    private static readonly Color Card = new(0.08f, 0.1f, 0.13f, 0.82f);

    public static void RegisterAll()
    {
        UiTemplates.Register(UiGlobalMapPanel.PREFAB_NAME, BuildMapPanel);
        UiTemplates.Register(UiGlobalMapPanel.PlaceIconTemplate, BuildPlaceIcon);
        // The registered template carries the NavMarkers layer as a start value; the map panel
        // builds its own rows, one for each layer, without going through this template.
        UiTemplates.Register(UiMapLegendItem.TemplateName, () => BuildLegendItem(MapMarkerLayer.NavMarkers));
        UiTemplates.Register(UiMarkerPopUp.TemplateName, BuildMarkerPopUp);
        Marker(DefaultMarker, MapIconsAtlas.MinimapDefault, 26, new Color(1f, 1f, 1f));
        Marker(PlayerMarker, MapIconsAtlas.PlayerArrow, 30, new Color(1f, 1f, 1f));
        Marker(NavMarker, MapMarkerLayerKeys.IconSprite(MapMarkerLayer.NavMarkers), 30, new Color(1f, 1f, 1f));
    }

    /// <summary>The HUD's mini-map in the given group: a dark rim, the turning ground, the north tick, the markers and the player's arrow.</summary>
    public static UiMinimapView BuildMinimap(SceneObject group)
    {
        var obj = UiBuilder.Object("MinimapView", group);
        obj.AddComponent<UiWidget>().SetSize(MinimapSize, MinimapSize);
        obj.AddComponent<UiCollider>();
        var view = obj.AddComponent<UiMinimapView>();
        // The whole mini-map is the click area, which is why the collider sits on this same
        // object.
        view.ClickArea = obj;
        // Depths run from the rim at 10 over the ground at 11, the ring at 12 and the north tick
        // at 13 to the markers at 15 and the player's arrow at 16.
        HudBuilder.Ui(obj, "Rim", UiSpriteLibrary.Circle, MinimapSize, MinimapSize, 10, Card);
        var ground = UiBuilder.Object("Ground", obj).AddComponent<UiSpriteDisc>();
        ground.Atlas = MapPictures.Island(MapTemplates.IslandPlace, World.Island.IslandLayouts.PlayerBigIsland);
        // The sprite name is the same place name the island picture is requested with; the two
        // must stay in step.
        ground.SpriteName = MapTemplates.IslandPlace;
        ground.SetSize(2 * (int)UiMinimapView.Radius, 2 * (int)UiMinimapView.Radius);
        ground.Depth = 11;
        view.Ground = ground;
        HudBuilder.Ui(obj, "Ring", UiSpriteLibrary.Ring, MinimapSize, MinimapSize, 12, new Color(1f, 1f, 1f, 0.8f));
        var compass = UiBuilder.Object("Compass", obj);
        view.CompassRotationRoot = compass.Transform;
        var north = IconSprite(compass, "North", MapIconsAtlas.NorthTick, 22, 13);
        // The tick sits 4 units outside the ground's radius on a child of the compass root, so
        // turning that root carries it round the rim.
        north.Transform.LocalPosition = new Vector3(0f, UiMinimapView.Radius + 4f, 0f);
        view.MarkersRoot = UiBuilder.Object("Markers", obj).Transform;
        // Parented to the mini-map itself, not to the compass or the markers root, so it stays in
        // the centre when those turn or move.
        IconSprite(obj, "Player", MapIconsAtlas.PlayerArrow, 26, 16);
        return view;
    }

    /// <summary>The navigation pointer: two icons that fade into each other, side and vertical arrows and the distance.</summary>
    public static UiNavMarkerWidget BuildNavMarker(SceneObject nav)
    {
        var widget = nav.AddComponent<UiNavMarkerWidget>();
        var rootWidget = nav.AddComponent<UiWidget>();
        rootWidget.SetSize(72, 72);
        widget.RootWidget = rootWidget;
        var hideable = UiBuilder.Object("Hideable", nav);
        widget.HideableRoot = hideable;
        string flag = MapMarkerLayerKeys.IconSprite(MapMarkerLayer.NavMarkers);
        // Both icons use the same sprite and depth and differ only in size, 36 and 60, so they lie
        // on top of each other.
        widget.SmallIcon = IconSprite(hideable, "SmallIcon", flag, 36, 20);
        widget.BigIcon = IconSprite(hideable, "BigIcon", flag, 60, 20);
        var horizontal = UiBuilder.Object("HorizontalArrow", hideable);
        var right = IconSprite(horizontal, "Arrow", MapIconsAtlas.EdgeArrow, 30, 21);
        // Offset and turn are set on the child arrow, so the HorizontalArrow object handed to the
        // widget keeps a neutral transform. The vertical arrow is built the same way.
        right.Transform.LocalPosition = new Vector3(40f, 0f, 0f);
        right.Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
        widget.HorizontalArrow = horizontal;
        var vertical = UiBuilder.Object("VerticalArrow", hideable);
        var down = IconSprite(vertical, "Arrow", MapIconsAtlas.EdgeArrow, 30, 21);
        down.Transform.LocalPosition = new Vector3(0f, -40f, 0f);
        down.Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        widget.VerticalArrow = vertical;
        widget.DistanceLabel = HudBuilder.Text(hideable, "Distance", string.Empty, 22, 160, 30, 22, UiTextAlignment.Center, 0f, -46f);
        return widget;
    }

    /// <summary>
    /// Assembles the full-screen map: backdrop, empty canvas, title, context line, buttons, legend
    /// and hint. The canvas gets no content here.
    /// </summary>
    private static SceneObject BuildMapPanel()
    {
        var obj = new SceneObject(UiGlobalMapPanel.PREFAB_NAME);
        obj.AddComponent<UiPanel>().Depth = HudStyle.CommonHudDepth + 50;
        obj.AddComponent<UiWidget>().SetSize(1920, 1080);
        var panel = obj.AddComponent<UiGlobalMapPanel>();
        panel.Root = obj;
        var backdrop = HudBuilder.Ui(obj, "Backdrop", UiSpriteLibrary.White, 1920, 1080, 0, new Color(0.10f, 0.28f, 0.45f));
        HudBuilder.Stretched(backdrop, obj);
        panel.MapCanvas = UiBuilder.Object("MapCanvas", obj);

        var top = HudBuilder.Anchored(obj, "Title", UiPivot.Top, 700, 70);
        HudBuilder.Card(top, "Card", 700, 70, ControlsDepth);
        HudBuilder.LocalizedText(top, "Caption", "ui-map_title", 34, 660, 50, ControlsDepth + 3);
        var contextObject = HudBuilder.Anchored(obj, "Context", UiPivot.Top, 700, 50, HudStyle.Margin, HudStyle.Margin + 80);
        var context = contextObject.AddComponent<UiMapContextWidget>();
        context.Label = HudBuilder.Text(contextObject, "Label", string.Empty, 26, 660, 40, ControlsDepth + 3, UiTextAlignment.Center);
        panel.MapContextWidget = context;

        var corner = HudBuilder.Anchored(obj, "Buttons", UiPivot.TopRight, 200, 96);
        // Two buttons of 80 units at 52 either side of the centre leave a gap of 24 between them
        // and fit the 200-unit group.
        panel.CloseButton = HudBuilder.RoundButton(corner, "CloseButton", 80, ControlsDepth, 52f, 0f, glyph: UiSpriteLibrary.GlyphClose, keyHint: "M").SceneObject;
        panel.ToggleMapLegendButton = HudBuilder.RoundButton(corner, "LegendButton", 80, ControlsDepth, -52f, 0f, glyph: UiSpriteLibrary.GlyphInfo).SceneObject;

        var layers = MapMarkerLayerKeys.Layers;
        // Each row takes 52 units, with 12 of padding above and below, so the card grows with the
        // number of layers.
        int rowHeight = 52, height = layers.Length * rowHeight + 24;
        var legendObject = HudBuilder.Anchored(obj, "Legend", UiPivot.Left, 330, height);
        var legend = legendObject.AddComponent<UiMapLegendWidget>();
        HudBuilder.Card(legendObject, "Card", 330, height, ControlsDepth);
        for (int i = 0; i < layers.Length; i++)
        {
            var item = BuildLegendItem(layers[i]);
            // The local pose is kept, since the row is placed relative to the legend in the next
            // step.
            item.Transform.SetParent(legendObject.Transform, keepWorldPose: false);
            // Rows run downwards from the top edge, measured from the legend's centre. With five
            // layers the height is 284: the first row lies at 142 - 12 - 26 = 104 and the last at
            // 142 - 12 - 234 = -104.
            item.Transform.LocalPosition = new Vector3(0f, height / 2f - 12f - rowHeight * (i + 0.5f), 0f);
        }
        panel.MapLegendWidget = legend;
        var hint = HudBuilder.Anchored(obj, "Hint", UiPivot.Bottom, 900, 44);
        HudBuilder.LocalizedText(hint, "Text", "ui-map_hint", 22, 880, 36, ControlsDepth + 3);
        // The panel is handed over inactive, after its parts are wired; whoever opens the map has
        // to activate it.
        obj.SetActive(false);
        return obj;
    }

    private static SceneObject BuildMarkerPopUp()
    {
        var obj = new SceneObject(UiMarkerPopUp.TemplateName);
        obj.AddComponent<UiWidget>().SetSize(1920, 1080);
        var popUp = obj.AddComponent<UiMarkerPopUp>();
        popUp.Root = obj;
        // An invisible full-size area with a collider takes clicks across the whole screen; it has
        // a widget but no sprite.
        var fade = UiBuilder.Object("FadeButton", obj);
        HudBuilder.Stretched(fade.AddComponent<UiWidget>(), obj);
        fade.AddComponent<UiCollider>();
        popUp.FadeButton = fade;
        popUp.Background = HudBuilder.Card(obj, "Background", 420, 64, ControlsDepth + 10);
        // The label is a child of the background card, so it moves along when the card is placed;
        // it starts empty.
        popUp.Label = HudBuilder.Text(popUp.Background.SceneObject, "Label", string.Empty, 24, 390, 40, ControlsDepth + 13, UiTextAlignment.Center);
        return obj;
    }

    /// <summary>
    /// Builds one legend row for a layer, used both by the template and by the map panel. The text
    /// key and icon name are stored on the item, while the label starts empty. At 48 units high, a
    /// row leaves 4 units free in its 52-unit slot.
    /// </summary>
    private static SceneObject BuildLegendItem(MapMarkerLayer layer)
    {
        var obj = new SceneObject(UiMapLegendItem.TemplateName);
        obj.AddComponent<UiWidget>().SetSize(310, 48);
        obj.AddComponent<UiCollider>();
        var item = obj.AddComponent<UiMapLegendItem>();
        item.Layer = layer;
        item.MapItemKey = MapMarkerLayerKeys.LegendKey(layer);
        item.MapItemIcon = MapMarkerLayerKeys.IconSprite(layer);
        item.Icon = IconSprite(obj, "Icon", item.MapItemIcon, 40, ControlsDepth + 3);
        item.Icon.Transform.LocalPosition = new Vector3(-125f, 0f, 0f);
        item.Label = HudBuilder.Text(obj, "Label", string.Empty, 22, 240, 36, ControlsDepth + 3, UiTextAlignment.Left, 30f);
        return obj;
    }

    private static SceneObject BuildPlaceIcon()
    {
        var obj = new SceneObject(UiGlobalMapPanel.PlaceIconTemplate);
        var icon = obj.AddComponent<GlobalMapPlaceIconView>();
        // Only the arrow hangs under the rotation root; the name label is a child of the icon
        // itself, so it stays upright when the arrow turns.
        var turn = UiBuilder.Object("Rotation", obj);
        IconSprite(turn, "Arrow", MapIconsAtlas.EdgeArrow, 48, ControlsDepth + 1);
        icon.RotationRoot = turn.Transform;
        icon.NameLabel = HudBuilder.Text(obj, "Name", string.Empty, 20, 260, 30, ControlsDepth + 2, UiTextAlignment.Center, 0f, -40f);
        return obj;
    }

    /// <summary>
    /// Registers a mini-map marker template under the mini-map folder. The builder runs when the
    /// template is built, not here, and uses the name, sprite, size and colour given in this call.
    /// </summary>
    private static void Marker(string name, string sprite, int size, Color color)
    {
        string path = MinimapFolder + name;
        // A path that is already registered is left alone, so a repeated RegisterAll does not
        // register the marker twice, and an earlier registration under that path wins.
        if (TemplateRegistry.Exists(path)) return;
        TemplateRegistry.Register(path, () =>
        {
            var obj = new SceneObject(name);
            var view = obj.AddComponent<UiMinimapMarkerView>();
            view.RootObject = obj;
            // Two separate rotation roots: one turns the marker's own icon, the other carries the
            // rim arrow. As siblings they can turn without affecting each other.
            var local = UiBuilder.Object("LocalRotation", obj);
            view.LocalObjectRotationRoot = local.Transform;
            var main = UiBuilder.Object("Main", local);
            // The colour tints the main icon only; the rim arrow below keeps its default colour.
            IconSprite(main, "Icon", sprite, size, 15).Color = color;
            view.MainViews.Add(main);
            var direction = UiBuilder.Object("Direction", obj);
            view.DirectionToObjectRotationRoot = direction.Transform;
            var off = UiBuilder.Object("OffScreen", direction);
            IconSprite(off, "Arrow", MapIconsAtlas.MinimapRimArrow, 20, 15).Transform.LocalPosition = Vector3.Zero;
            view.OffScreenObject = off;
            return obj;
        });
    }

    /// <summary>
    /// Adds a square icon from the map icon atlas under the parent. Callers position, turn or tint
    /// the returned sprite themselves.
    /// </summary>
    private static UiSprite IconSprite(SceneObject parent, string name, string spriteName, int size, int depth)
    {
        var sprite = UiBuilder.Object(name, parent).AddComponent<UiSprite>();
        sprite.Atlas = MapPictures.Icons();
        sprite.SpriteName = spriteName;
        sprite.SetSize(size, size);
        sprite.Depth = depth;
        return sprite;
    }
}
