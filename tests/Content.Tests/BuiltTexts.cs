using Dronefall.Builder;

namespace Dronefall.Content.Tests;

/// <summary>The text rows as the content build wrote them into the tables' bundle.</summary>
static class BuiltTexts
{
    public static readonly zorLanguage.Language[] Rows =
    [
        .. ContentFolder
            .Default.OpenBundle(TableShelves.ManagerBundle)
            .Load<Node>(zorLanguage.AssetName)!
            .Get<zorLanguage>()!
            .m_Language,
    ];
}
