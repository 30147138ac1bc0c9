/*
 * Checks how the language service finds a text by number or by its Korean wording, and what
 * happens when a patch brings a new table. The constructor gives the service a small table with a
 * repeated number and with missing columns, and the tests read it under different display
 * languages. The display language is static, so tests that change it put English back at the end.
 */
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Client.Tests;

public sealed class LanguageTests : TableTest
{
    readonly zorLanguage _language;

    public LanguageTests() =>
        _language = new Node("Language").Add(
            new zorLanguage
            {
                m_Language =
                [
                    new()
                    {
                        m_Index = 1,
                        m_English = "Gold",
                        m_Korea = "골드",
                    },
                    new() { m_Index = 1, m_English = "Repeated" },
                    // Columns that a table leaves out read as null.
                    new()
                    {
                        m_Index = 2,
                        m_Korea = "확인",
                        m_Division = zorLanguage.UIDivision,
                        m_English = null!,
                        m_France = null!,
                    },
                ],
            }
        );

    /// <summary>
    /// Number 1 occurs twice and the first row wins. A column without text gives the "not set"
    /// wording, and the undefined language 12 falls back to English, which for row 2 is missing
    /// too.
    /// </summary>
    [Theory]
    [InlineData(LanguageType.English, 1, "Gold")]
    [InlineData(LanguageType.Korea, 1, "골드")]
    [InlineData(LanguageType.France, 1, "세팅안됨")]
    [InlineData((LanguageType)12, 1, "Gold")]
    [InlineData(LanguageType.English, 2, "세팅안됨")]
    [InlineData(LanguageType.France, 2, "세팅안됨")]
    [InlineData((LanguageType)12, 2, "세팅안됨")]
    public void TheFirstRowAnswersInTheDisplayLanguage(LanguageType language, int number, string text)
    {
        zorGlobalData.ms_Languagetype = language;
        Assert.Equal(text, _language.GetString(number));
        zorGlobalData.ms_Languagetype = LanguageType.English;
    }

    /// <summary>
    /// The number comes out as 2 even where no text is found. A null French column gives the "does
    /// not exist" wording here, unlike the lookup by number.
    /// </summary>
    [Theory]
    [InlineData(LanguageType.Korea, "확인")]
    [InlineData(LanguageType.English, "세팅안됨")]
    [InlineData(LanguageType.France, "존재하지않음")]
    [InlineData(LanguageType.None, "존재하지않음")]
    public void A_label_row_is_found_by_its_Korean_text(LanguageType language, string text)
    {
        zorGlobalData.ms_Languagetype = language;
        Assert.Equal(text, _language.GetStringByKorea("확인", out var number));
        Assert.Equal(2, number);
        zorGlobalData.ms_Languagetype = LanguageType.English;
    }

    [Fact]
    public void APatchReplacesEveryRow()
    {
        zorGlobalData.ms_Languagetype = LanguageType.English;
        LoadBundle(
            "resmanager_1.1.1",
            (
                "Language",
                Template(
                    "Language",
                    new zorLanguage
                    {
                        m_Language = [new() { m_Index = 20005, m_English = "New" }, new() { m_Index = 30000 }],
                    }
                )
            )
        );

        _language.GetTableLanguage()!.UpdateTableLanguage();

        // Row 1 is gone, so the patch replaces the table and does not merge into it.
        Assert.Equal("New", _language.GetString(20005));
        Assert.Equal("존재하지않음", _language.GetString(1));
        Assert.Single(TakeProblems());
        // The new label takes the first number after 20005, not one past the highest, which would
        // be 30001.
        Assert.Equal(20006, _language.AddUIKorea("확인"));
    }

    [Fact]
    public void A_patch_without_the_language_service_keeps_going()
    {
        _language.Node.Destroy();
        // The service has to be gone before the patch runs, hence the frame after Destroy.
        Frames();
        new Node("Tables").Add<zorTableManager>();

        zorPatchMain.AdoptDownloadedContent();

        Assert.Null(zorLanguage.Existing);
        TakeProblems();
    }
}
