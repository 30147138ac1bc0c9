using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Client.Tests;

/// <summary>The real-play test client's content check.</summary>
public sealed class RealPlayContentTests : TableTest
{
    /// <summary>The texts were read before the check; kept as they were, the test game would show the old ones.</summary>
    [Fact]
    public void The_client_is_ready_with_the_texts_that_its_content_check_downloaded()
    {
        zorGlobalData.ms_Languagetype = LanguageType.English;
        var language = new Node("Language").Add(
            new zorLanguage { m_Language = [new() { m_Index = 20005, m_English = "Old" }] }
        );
        new Node("Tables").Add<zorTableManager>();
        LoadBundle(
            "resmanager_1.1.1",
            (
                "Language",
                Template("Language", new zorLanguage { m_Language = [new() { m_Index = 20005, m_English = "New" }] })
            )
        );
        var client = new zorPlayReal();

        var ready = client.GoReady();
        World.Start(ready);
        Seconds(1);

        Assert.True(ready.IsDone);
        Assert.Equal(zorPlayReal.State.Ready, client.m_State);
        Assert.Equal("New", language.GetString(20005));
        // The bundle holds the texts alone, not the lists of tables and views that are looked for beside them.
        Assert.Equal(2, TakeProblems().Count);
    }
}
