/*
 * Checks how zorMoblieOrvelle answers its popups' buttons and when zorGlobalData.Publisher hands
 * it out. The popup callbacks are called directly with a flag passed by reference, which they
 * clear to close the popup, and ms_ShutDown shows whether the game is to quit.
 */
using Dronefall.Tests;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client.Tests;

public sealed class PublisherAnswerTests : WorldTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_quit_question_closes_and_quits_whichever_button_was_pressed(bool ok)
    {
        var publisher = new Node("Publisher").Add<zorMoblieOrvelle>();
        var visible = true;
        // The flag is static. Clearing it first means that only the callback can have set it, and
        // clearing it again at the end keeps the quit from reaching later tests.
        zorMainSystem.ms_ShutDown = false;
        try
        {
            publisher.CallBack_OnPopupClickEvent(null!, ref visible, ok);
            Assert.False(visible);
            Assert.True(zorMainSystem.ms_ShutDown);
        }
        finally
        {
            zorMainSystem.ms_ShutDown = false;
        }
    }

    [Fact]
    public void A_cancelled_link_change_and_a_failed_start_only_close_their_popup()
    {
        var publisher = new Node("Publisher").Add<zorMoblieOrvelle>();
        var (link, start) = (true, true);
        publisher.CallBack_OnPopupClickEvent_ChangeLink(null!, ref link, false);
        publisher.CallBack_OnPopupClickEvent_InitializeFail(null!, ref start, true);
        Assert.False(link);
        Assert.False(start);
        Assert.False(zorMainSystem.ms_ShutDown);
        // Adding the component made it the Existing one, and closing its popups must not change
        // that.
        Assert.Same(publisher, zorMoblieOrvelle.Existing);
    }

    /// <summary>Only a build that logs in through the publisher asks for it; a scene without it then warns, if logging.</summary>
    [Theory]
    [InlineData(LoginType.Develop, true, true, false, false)]
    [InlineData(LoginType.Common, true, true, true, false)]
    [InlineData(LoginType.Common, false, true, false, true)]
    [InlineData(LoginType.Common, false, false, false, false)]
    public void Callers_reach_the_publisher_only_where_the_build_logs_in_through_it(
        LoginType login,
        bool placed,
        bool writesLog,
        bool reached,
        bool warns
    )
    {
        new Node("Data").Add(new zorGlobalData { m_LoginType = login });
        zorGlobalData.ms_WriteLog = writesLog;
        var publisher = placed ? new Node("Publisher").Add<zorMoblieOrvelle>() : null;
        List<string> warnings = [];
        void Note(LogLevel level, string message)
        {
            if (level == LogLevel.Warning)
                warnings.Add(message);
        }
        Log.Written += Note;
        try
        {
            // Without a placed publisher the expected value is null in either case. The Develop
            // row expects null although one is placed.
            Assert.Same(reached ? publisher : null, zorGlobalData.Publisher);
        }
        finally
        {
            Log.Written -= Note;
        }
        // Only the third row warns. The fourth differs from it just in the log switch and stays
        // silent.
        Assert.Equal(warns ? ["Failed to get zorMoblieOrvelle Instance"] : [], warnings);
    }
}
