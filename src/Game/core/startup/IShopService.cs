namespace Coastborne.Game.Core.Startup;

/// <summary>The shop holder as the data manager creates it on "ShopManager".</summary>
public interface IShopService
{
    void Init();
}
