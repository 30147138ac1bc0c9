using System.Runtime.CompilerServices;

namespace Dronefall.Client;

/// <summary>
/// Hands the shared tables and rules what only the running game has: its language, its bundles, its tables and its
/// quality settings.
/// </summary>
static class SharedRulesHookup
{
    // Runs before any code of the game, so that no table or text is read before the game's sources are in place.
    [ModuleInitializer]
    internal static void Connect()
    {
        Words.Language = number => zorLanguage.Existing?.GetString(number);
        AssetAddress.Bundles = name => zorAssetbundleLoader.Existing?.GetAssetbundle(name)?.m_AssetBundle;
        AssetAddress.IsListed = name => zorAssetbundleLoader.Existing?.GetAssetbundle(name) is not null;
        AssetAddress.InterfaceBundle = () => zorGUIResManager.Existing?.m_AssetbundleResourceName ?? "";
        // Through the registry's own accessor, which warns when the game has none.
        TableSet.LiveSource = name => zorTableManager.Instance?.GetTableObject(name);
        ModelQuality.Level = () => zorGlobalData.ms_QualityLevel;
        ModelQuality.UsualKey = zorGlobalData.GetModelquality;
        ModelQuality.InRaid = () => zorGameSystem.GetCurrentStageType() == StageType.Raid_Real;
    }
}
