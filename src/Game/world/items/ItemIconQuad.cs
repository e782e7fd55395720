/*
 * Draws an item's icon with two renderers, one on the target object and one on a child turned to
 * face the other way. The constructor sets both up with a blank mesh; Show then finds the sprite,
 * picks the atlas material, and takes a mesh from a static cache or builds it. Hide and Show
 * switch both renderers together. Meshes are shared between instances, so changing one in place
 * would alter other icons too.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Ui;

namespace Coastborne.Game.World.Items;

/// <summary>
/// A four-vertex quad on an object that shows one item icon cut out of its atlas, keeping the sprite's aspect. The
/// quad is drawn from both sides; every icon of one sprite and size shares one mesh.
/// </summary>
public sealed class ItemIconQuad
{
    public const string EmptySpriteKey = "empty";

    // Keyed by the picture's place in its texture, so a mesh always matches the sprite it is asked for.
    private static readonly Dictionary<(int TextureWidth, int TextureHeight, Coastborne.Engine.Ui.UiSpriteData Picture, Vector2 Size), Mesh> SharedQuads = new();
    /// <summary>
    /// Plain full-texture quads by size, used until Show first supplies a picture.
    /// </summary>
    private static readonly Dictionary<Vector2, Mesh> BlankQuads = new();

    private readonly Vector2 size;
    private readonly MeshRenderer renderer;
    private readonly MeshRenderer back;

    public ItemIconQuad(SceneObject target, Vector2 iconSize, bool castShadows)
    {
        size = iconSize;
        // A renderer already on the target is reused, and its mesh is replaced below.
        renderer = target.GetComponent<MeshRenderer>() ?? target.AddComponent<MeshRenderer>();
        // Only false changes the flags; with true a reused renderer keeps the shadow settings it
        // had.
        if (!castShadows)
        {
            renderer.CastShadows = false;
            renderer.ReceiveShadows = false;
        }
        if (!BlankQuads.TryGetValue(size, out var blank))
        {
            blank = BuildQuad(size.X, size.Y, new[] { new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, 1f), new Vector2(1f, 1f) });
            BlankQuads[size] = blank;
        }
        // Set at once, so the Mesh property has a value even before Show is called.
        renderer.Mesh = blank;
        var backObject = new SceneObject("BackFace", target);
        // Half a turn about the vertical axis makes the same mesh face backwards, so the icon
        // reads the same way from behind.
        backObject.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(MathF.PI, 0f, 0f);
        back = backObject.AddComponent<MeshRenderer>();
        back.Mesh = blank;
        // Copied after the flags above are settled, so both faces treat shadows alike.
        back.CastShadows = renderer.CastShadows;
        back.ReceiveShadows = renderer.ReceiveShadows;
    }

    public Mesh Mesh => renderer.Mesh!;

    public MeshRenderer Renderer => renderer;

    public void Hide()
    {
        renderer.Enabled = false;
        back.Enabled = false;
    }

    public void Show(ItemBase item)
    {
        // A null item or a missing atlas returns early and leaves the quad as it was; a caller
        // that wants it blank has to call Hide.
        if (item.IsNull) return;
        var atlases = SpriteAtlasManager.Instance;
        var sprite = ItemIconHelper.FindSpriteRef(item.Common.Icon);
        if (atlases.GetAtlas(sprite.AtlasName) is not { } atlas) return;
        var picture = atlas.GetSprite(sprite.SpriteName);
        if (picture is null)
        {
            // An atlas without the sprite is logged, then the "empty" sprite stands in, taken with
            // its own atlas so that material and texture size match it.
            Log.Error(sprite.SpriteName);
            var empty = ItemIconHelper.FindSpriteRef(EmptySpriteKey);
            if (atlases.GetAtlas(empty.AtlasName) is not { } emptyAtlas || emptyAtlas.GetSprite(empty.SpriteName) is not { } emptyPicture) return;
            (atlas, picture) = (emptyAtlas, emptyPicture);
        }
        renderer.SharedMaterial = atlases.GetWorldMaterial(atlas.Name);
        back.SharedMaterial = renderer.SharedMaterial;
        // The texture size is part of the key because the mesh's texture coordinates are fractions
        // of it.
        var key = (atlas.Width, atlas.Height, picture, size);
        if (!SharedQuads.TryGetValue(key, out var mesh))
        {
            mesh = BuildQuad(atlas.Width, atlas.Height, picture);
            SharedQuads[key] = mesh;
        }
        renderer.Mesh = mesh;
        back.Mesh = mesh;
        // Needed after Hide, which a reused view may have called.
        renderer.Enabled = true;
        back.Enabled = true;
    }

    /// <summary>The quad's width and height for a sprite: its longer side takes the icon size.</summary>
    public static (float Width, float Height) FitAspect(Vector2 iconSize, int spriteWidth, int spriteHeight)
    {
        // A sprite without a usable size gets the full icon size, which also avoids dividing by
        // zero. Otherwise, for an icon size of 0.5 by 0.5, a 200 by 100 sprite gives 0.5 by 0.25
        // and a 100 by 200 one gives 0.25 by 0.5.
        if (spriteWidth <= 0 || spriteHeight <= 0) return (iconSize.X, iconSize.Y);
        return spriteWidth > spriteHeight
            ? (iconSize.X, iconSize.X / spriteWidth * spriteHeight)
            : (iconSize.Y / spriteHeight * spriteWidth, iconSize.Y);
    }

    private Mesh BuildQuad(int textureWidth, int textureHeight, Coastborne.Engine.Ui.UiSpriteData picture)
    {
        // Sprite pixels count down from the top while v counts up from the bottom, hence the "1
        // -". In a 100 by 200 texture, a picture at (10, 20) sized 30 by 40 gives u from 0.1 to
        // 0.4 and v from 0.7 to 0.9.
        float uMin = (float)picture.X / textureWidth;
        float uMax = (float)(picture.X + picture.Width) / textureWidth;
        float vMin = 1f - (float)(picture.Y + picture.Height) / textureHeight;
        float vMax = 1f - (float)picture.Y / textureHeight;
        var (w, h) = FitAspect(size, picture.Width, picture.Height);
        // Mirrored left to right against the vertex order, so the picture reads right from the quad's front.
        return BuildQuad(w, h, new[] { new Vector2(uMax, vMin), new Vector2(uMin, vMin), new Vector2(uMax, vMax), new Vector2(uMin, vMax) });
    }

    private static Mesh BuildQuad(float w, float h, Vector2[] uv)
    {
        // Half sizes centre the quad on its object. The uv array must follow the vertex order:
        // lower left, lower right, upper left, upper right.
        float x = w * 0.5f;
        float y = h * 0.5f;
        var mesh = new Mesh("ItemIcon");
        mesh.SetData(
            new[] { new Vector3(-x, -y, 0f), new Vector3(x, -y, 0f), new Vector3(-x, y, 0f), new Vector3(x, y, 0f) },
            new[] { Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ },
            new[] { Color32.White, Color32.White, Color32.White, Color32.White },
            new ushort[] { 0, 1, 2, 2, 1, 3 });
        mesh.SetTexCoords(uv);
        return mesh;
    }
}
