using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Ui;

namespace Coastborne.Game.World.Items;

/// <summary>A four-vertex quad on an object that shows one item icon cut out of its atlas, keeping the sprite's aspect.</summary>
public sealed class ItemIconQuad
{
    public const string EmptySpriteKey = "empty";

    private readonly Vector2 size;
    private readonly Mesh mesh = new("ItemIcon");
    private readonly MeshRenderer renderer;
    private readonly MeshRenderer back;

    public ItemIconQuad(SceneObject target, Vector2 iconSize, bool castShadows)
    {
        size = iconSize;
        renderer = target.GetComponent<MeshRenderer>() ?? target.AddComponent<MeshRenderer>();
        if (!castShadows)
        {
            renderer.CastShadows = false;
            renderer.ReceiveShadows = false;
        }
        SetCorners(size.X, size.Y);
        mesh.SetTexCoords(new[] { new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, 1f), new Vector2(1f, 1f) });
        renderer.Mesh = mesh;
        // The same quad turned round, so the icon shows from behind as well.
        var backObject = new SceneObject("BackFace", target);
        backObject.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(MathF.PI, 0f, 0f);
        back = backObject.AddComponent<MeshRenderer>();
        back.Mesh = mesh;
        back.CastShadows = renderer.CastShadows;
        back.ReceiveShadows = renderer.ReceiveShadows;
    }

    public Mesh Mesh => mesh;

    public MeshRenderer Renderer => renderer;

    public void Show(ItemBase item)
    {
        if (item.IsNull) return;
        var atlases = SpriteAtlasManager.Instance;
        var sprite = ItemIconHelper.FindSpriteRef(item.Common.Icon);
        if (atlases.GetAtlas(sprite.AtlasName) is not { } atlas) return;
        var picture = atlas.GetSprite(sprite.SpriteName);
        if (picture is null)
        {
            Log.Error(sprite.SpriteName);
            var empty = ItemIconHelper.FindSpriteRef(EmptySpriteKey);
            picture = atlases.GetAtlas(empty.AtlasName)?.GetSprite(empty.SpriteName);
            if (picture is null) return;
        }
        renderer.SharedMaterial = atlases.GetWorldMaterial(sprite.AtlasName);
        back.SharedMaterial = renderer.SharedMaterial;
        float uMin = (float)picture.X / atlas.Width;
        float uMax = (float)(picture.X + picture.Width) / atlas.Width;
        float vMin = 1f - (float)(picture.Y + picture.Height) / atlas.Height;
        float vMax = 1f - (float)picture.Y / atlas.Height;
        var (w, h) = FitAspect(size, picture.Width, picture.Height);
        SetCorners(w, h);
        // Mirrored left to right against the vertex order, so the picture reads right from the quad's front.
        mesh.SetTexCoords(new[] { new Vector2(uMax, vMin), new Vector2(uMin, vMin), new Vector2(uMax, vMax), new Vector2(uMin, vMax) });
    }

    /// <summary>The quad's width and height for a sprite: its longer side takes the icon size.</summary>
    public static (float Width, float Height) FitAspect(Vector2 iconSize, int spriteWidth, int spriteHeight)
    {
        if (spriteWidth <= 0 || spriteHeight <= 0) return (iconSize.X, iconSize.Y);
        return spriteWidth > spriteHeight
            ? (iconSize.X, iconSize.X / spriteWidth * spriteHeight)
            : (iconSize.Y / spriteHeight * spriteWidth, iconSize.Y);
    }

    private void SetCorners(float w, float h)
    {
        float x = w * 0.5f;
        float y = h * 0.5f;
        var positions = new[] { new Vector3(-x, -y, 0f), new Vector3(x, -y, 0f), new Vector3(-x, y, 0f), new Vector3(x, y, 0f) };
        var normals = new[] { Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ };
        var colors = new[] { Color32.White, Color32.White, Color32.White, Color32.White };
        var uv = mesh.HasTexCoords ? mesh.TexCoords.ToArray() : null;
        mesh.SetData(positions, normals, colors, new ushort[] { 0, 1, 2, 2, 1, 3 });
        if (uv is not null) mesh.SetTexCoords(uv);
    }
}
