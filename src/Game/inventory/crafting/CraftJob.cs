namespace Coastborne.Game.Inventory.Crafting;

/// <summary>One timed craft: "craft_time" seconds per item; skipping costs a quarter of the shop price, less as it runs.</summary>
public sealed class CraftJob
{
    public CraftJob(CraftRecipe recipe)
    {
        Recipe = recipe;
        Amount = recipe.Amount;
        Total = recipe.Template.CraftTime * Amount;
        SkipBase = (float)((long)recipe.Item.Common.ShopPrice * Amount) * 0.25f;
    }

    public CraftRecipe Recipe { get; }

    public int Amount { get; }

    public float Progress { get; set; }

    public float Total { get; }

    public float SkipBase { get; }

    public CraftRecipe GetRecipe() => Recipe;

    /// <summary>A job of no duration is done from the start.</summary>
    public float GetProgressFraction() => Total > 0f ? Progress / Total : 1f;

    public float GetRemainingSeconds() => Math.Max(0f, Total - Progress);

    public int GetSkipPrice() => (int)Math.Ceiling(SkipBase * Math.Max(0f, 1f - Math.Min(1f, GetProgressFraction())));

    public void Complete() => Progress = Total;

    public CraftJobSaveModel ToSaveModel(DateTime now) => new()
    {
        CraftItemTemplate = Recipe.Template.Name,
        ItemAmount = Amount,
        TotalProgress = Math.Min(1f, GetProgressFraction()),
        SaveTime = now,
    };

    /// <summary>The saved fraction, plus the seconds since the save (none for a save time in the future).</summary>
    public void ApplySaveModel(CraftJobSaveModel record, DateTime now) =>
        Progress = Total * record.TotalProgress + (float)Math.Max(0.0, (now - record.SaveTime).TotalSeconds);
}
