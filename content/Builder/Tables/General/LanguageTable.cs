/*
 * Fills one language table with a row for each text in the source catalog and a set of default
 * options for each of four quality levels. Build completes the table first, then wraps it once and
 * registers that single entry twice: in the library and in the manager bundle. InEveryLanguage and
 * DefaultsOf are pure conversions that Build maps over the rows and the levels.
 */
using Dronefall.TextFiles;
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Builder;

/// <summary>Turns every text into the language table: the template that the start scene holds, and the one a patch brings.</summary>
public sealed class LanguageTable : IRecipe
{
    public RecipeStage Stage => RecipeStage.Registries;

    public void Build(ContentOutput output)
    {
        var language = new zorLanguage
        {
            m_Language = [.. SourceTexts.Catalog.Rows.Select(InEveryLanguage)],
            m_QualityDefaultOptionList =
            [
                .. new[] { QualityLevel.Low, QualityLevel.Medium, QualityLevel.High, QualityLevel.Best }.Select(
                    DefaultsOf
                ),
            ],
        };
        // Runs on the filled table and before it is wrapped, so that both registrations below
        // carry the result.
        language.UpdateLastUIIndex();
        var entry = output.Library.Add(zorLanguage.AssetName, TableShelves.Holding(zorLanguage.AssetName, language));
        // The entry just made is reused under the same asset name, so the built-in template and
        // the patched one cannot differ in content.
        output.Bundle(TableShelves.ManagerBundle).Add(zorLanguage.AssetName, entry);
    }

    /// <summary>
    /// English is the row's own text and also fills the test column. The other languages are looked
    /// up by key, so a key here has to match the catalog's spelling.
    /// </summary>
    static zorLanguage.Language InEveryLanguage(TextRow text) =>
        new()
        {
            m_Index = text.Number,
            m_English = text.English,
            m_EnglishTest = text.English,
            m_Korea = text.In("korean"),
            m_Japanese = text.In("japanese"),
            m_China = text.In("chinese"),
            m_Taiwan = text.In("taiwanese"),
            m_Arabic = text.In("arabic"),
            m_Russia = text.In("russian"),
            m_France = text.In("french"),
            m_Germany = text.In("german"),
            m_Vietnam = text.In("vietnamese"),
        };

    /// <summary>Special effects and resolution have the same four steps as the quality level.</summary>
    static zorLanguage.QualityDefaultOptionData DefaultsOf(QualityLevel level) =>
        new()
        {
            m_KeyQualityLevel = level,
            m_Quality_Special_Effects = (Quality_Special_Effects)level,
            m_Quality_Resolution = (Quality_Resolution)level,
            m_Quality_Shadow = level == QualityLevel.Low ? Quality_Shadow.Off : Quality_Shadow.On,
            m_Quality_ScreenPlaybackSpeed =
                level == QualityLevel.Low ? Quality_ScreenPlaybackSpeed.Medium : Quality_ScreenPlaybackSpeed.High,
        };
}
