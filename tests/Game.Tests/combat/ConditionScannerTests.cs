using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Combat.Tools;
using Coastborne.Game.Tests.Player;

namespace Coastborne.Game.Tests.Combat;

public sealed class ConditionScannerTests : PlayerEngineTest
{
    [Theory]
    [InlineData(45.6f, 100f, "46%")]
    [InlineData(300f, 300f, "100%")]
    [InlineData(0f, 300f, "0%")]
    public void AHitable_ReadsItsHealthShare_RoundedToAWholePercent_InCyan(float health, float max, string shown)
    {
        var target = new SceneObject("Target");
        var hitable = target.AddComponent<FixedHealth>();
        hitable.Health = health;
        hitable.Max = max;

        var (text, color) = ConditionScannerController.ReadingOf(target);

        Assert.Equal(shown, text);
        Assert.Equal(ConditionScannerController.ReadingColor, color);
    }

    [Fact]
    public void NothingInReach_OrAThingWithNeitherHealthNorWear_ReadsDashesInWhite()
    {
        Assert.Equal((ConditionScannerController.NoReading, Color.White), ConditionScannerController.ReadingOf(null));
        Assert.Equal((ConditionScannerController.NoReading, Color.White), ConditionScannerController.ReadingOf(new SceneObject("Rock")));
    }

    private sealed class FixedHealth : Component, IHitable
    {
        public float Health { get; set; }

        public float Max { get; set; }

        public void OnHit(HitMessage message)
        {
        }

        public HitableMaterialType GetMaterialType() => HitableMaterialType.Stone;

        public float GetMaxHealth() => Max;

        public float GetHealth() => Health;

        public bool NeedShowDamage() => false;

        public bool IsAlive() => Health > 0f;
    }
}
