namespace Coastborne.Game.Stations.Conversion;

/// <summary>A fireplace only burns its fuel for light and warmth: it has a burner and no recipes.</summary>
public sealed class FireplaceLogicComponent : CampfireComponent
{
    public FireplaceLogicComponent()
    {
        Panel = "FireplacePanel";
        ViewKey = "fireplace_panel";
    }

    protected override bool RelightsOnRestore => false;

    public override void StartRecipe()
    {
    }
}
