using static Dronefall.Client.zorGUIWindow;

namespace Dronefall.Client.Tests;

/// <summary>The popup the back key acts on: the deepest one shown, by the depth its panel had when it first showed.</summary>
public sealed class TopPopupTests : WorldTest
{
    [Fact]
    public void TheDeepestShownPopupIsTheBackKeys_ANoticeToo_ButTheKeysPassTheNotice()
    {
        var question = View("Question", 500, WindowType.Popup);
        var screen = View("Screen", 900, WindowType.Default);
        var notice = View("Notice", 870, WindowType.Popup, isNotice: true);
        question.DoShow();
        screen.DoShow();
        Assert.Equal(question, TopPopup());

        notice.DoShow();
        Assert.Equal((notice, question), (TopPopup(), TopPopupForKeys()));
        // The depth is the one read at the first show; a later change of the panel is not looked at.
        notice.Node.Get<Panel>()!.Depth = 100;
        Assert.Equal((870, notice), (notice.m_Depth, TopPopup()));

        notice.DoHide();
        Assert.Equal(question, TopPopup());
    }

    static zorGUIWindow View(string name, int depth, WindowType type, bool isNotice = false)
    {
        var node = new Node(name);
        node.SetActive(false);
        node.Add<Panel>().Depth = depth;
        return node.Add(new zorGUIWindow { m_WindowType = type, m_IsNotice = isNotice });
    }
}
