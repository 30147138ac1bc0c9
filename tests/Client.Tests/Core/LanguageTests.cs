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
                ],
            }
        );

    [Theory]
    [InlineData(LanguageType.English, "Gold")]
    [InlineData(LanguageType.Korea, "골드")]
    [InlineData(LanguageType.France, "세팅안됨")]
    [InlineData((LanguageType)12, "Gold")]
    public void TheFirstRowAnswersInTheDisplayLanguage(LanguageType language, string text)
    {
        zorGlobalData.ms_Languagetype = language;
        Assert.Equal(text, _language.GetString(1));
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

        Assert.Equal("New", _language.GetString(20005));
        Assert.Equal("존재하지않음", _language.GetString(1));
        Assert.Single(TakeProblems());
        Assert.Equal(20006, _language.AddUIKorea("확인"));
    }

    [Fact]
    public void A_patch_without_the_language_service_keeps_going()
    {
        _language.Node.Destroy();
        Frames();
        new Node("Tables").Add<zorTableManager>();

        zorPatchMain.AdoptDownloadedContent();

        Assert.Null(zorLanguage.Existing);
        TakeProblems();
    }
}
