using System.Runtime.CompilerServices;

namespace Dronefall.Client;

/// <summary>Hands the shared tables and rules what only the running game has: its language, its bundles and its tables.</summary>
static class SharedRulesHookup
{
    // Runs before any code of the game, so that no table or text is read before the game's sources are in place.
    [ModuleInitializer]
    internal static void Connect()
    {
        Words.Language = number => zorLanguage.Existing?.GetString(number);
        AssetAddress.Bundles = name => zorAssetbundleLoader.Existing?.GetAssetbundle(name)?.m_AssetBundle;
        TableSet.LiveSource = name => zorTableManager.Existing?.GetTableObject(name);
    }
}
