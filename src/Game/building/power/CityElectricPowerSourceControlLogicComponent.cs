using Coastborne.Game.Building.Plots;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory.Wallets;

namespace Coastborne.Game.Building.Power;

/// <summary>A city grid connection: the energy used since the last payment is a debt in soft currency; paying refills the store.</summary>
public sealed class CityElectricPowerSourceControlLogicComponent : EntityLogicComponent
{
    public const float PricePerUnit = 2.1f;

    private ElectricPowerSourceLogicComponent? source;

    public override void OnRestore() => source = Owner!.GetLogicComponent<ElectricPowerSourceLogicComponent>();

    public static int DebtFor(float consumed) => (int)MathF.Ceiling(consumed * PricePerUnit);

    public int GetDebt() => DebtFor(GetConsumedEnergy());

    /// <summary>Nothing changes when there is no debt or the wallet is short.</summary>
    public void PayDebt()
    {
        int debt = GetDebt();
        if (debt <= 0 || source is null || !SoftCurrencyWallet.Instance.TrySpend(debt)) return;
        source.SetConsumed(0f);
    }

    public float GetConsumedEnergy() => source?.GetConsumed() ?? 0f;

    public float GetCapacity() => source?.GetFullVolume() ?? 0f;

    /// <summary>
    /// The grid feeds only a plot the player owns: a town plot nobody owns draws nothing and runs up no debt. A
    /// connection on an entity that is no plot is always fed.
    /// </summary>
    public bool IsConnected() => Owner?.GetDataComponent<BuildingPlotDataComponent>() is not { PlayerIsOwner: false };
}
