using Dronefall.Tests;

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
        Assert.Same(publisher, zorMoblieOrvelle.Existing);
    }
}
