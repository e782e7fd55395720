using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Data.Templates;

namespace Coastborne.Game.Tests.Core.Data;

/// <summary>
/// Closes the process-wide archive and empties the catalogues and stores read from it. The item catalogue loads
/// on first use and stays: one touched with no archive open stays empty for the next test unless it is reset.
/// </summary>
internal static class GameDataReset
{
    public static void All()
    {
        GameDataArchive.ResetForTests();
        ItemCatalog.ResetForTests();
        EntityTemplateCatalog.ResetForTests();
        GameDataModel.ResetForTests();
        AssetResourcesManager.ResetForTests();
    }
}
