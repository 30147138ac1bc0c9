/*
 * Runs the request helpers of zorMainSystem against planned answers and checks the order of what
 * happens as one comma-joined story. Each test plans its answers first, starts a request or a
 * chain of them, then lets frames pass so that the answers arrive. The callbacks and the log
 * listener Note write into the same list, said, so lock, notice and handler calls can be compared
 * in sequence. Among the planned codes 0 is a success, 81 a refusal that OwnWords covers and 1 a
 * refusal that it does not.
 */
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client.Tests;

/// <summary>The one form of a request from a window: when the lock rises and falls, and who hears the answer.</summary>
public sealed class RequestTests : MirrorTest
{
    readonly List<string> said = [];

    /// <summary>
    /// Connect runs before the listener is attached, so nothing that it traces enters the story.
    /// </summary>
    public RequestTests()
    {
        Connect();
        // The lock is heard through its trace, which only the diagnostic log writes.
        zorGlobalData.ms_WriteLog = true;
        Log.Written += Note;
    }

    /// <summary>
    /// The listener goes first, so the base's teardown adds nothing to the story, and the static
    /// flag is lowered because it would outlast this instance.
    /// </summary>
    public override void Dispose()
    {
        Log.Written -= Note;
        zorGlobalData.ms_WriteLog = false;
        base.Dispose();
    }

    static readonly Refusal[] OwnWords = [new(ResultCodeType.NONE_MAIL, Texts.MailGone)];

    void Note(LogLevel level, string line)
    {
        // Consecutive error lines count as one "told", because only the last entry is checked; an
        // error after an "unlock" would be noted again.
        if (line is "ShowLock." or "HideLock.")
            said.Add(line == "ShowLock." ? "lock" : "unlock");
        else if (line.Contains("recv Error") && said.LastOrDefault() != "told")
            said.Add("told");
    }

    void Send(Hold hold, Entity? owner = null, WhenGone whenGone = WhenGone.Book, ResultCodeType[]? accepts = null) =>
        zorMainSystem.Request<MailRecvOne>(
            reply => HttpNetwork.Instance.Send_MailRecvOne("mail", 0, reply),
            answer => said.Add($"answer {answer.result_code}"),
            OwnWords,
            hold,
            onRefused: answer => said.Add($"refused {answer.result_code}"),
            accepts,
            owner,
            whenGone
        );

    /// <summary>
    /// LockThrough leaves the lock up after a success, but a refusal lowers it under each hold,
    /// even None, which never raised it. Code 1 gives one more "unlock" than code 81, and both come
    /// before onRefused.
    /// </summary>
    [Theory]
    [InlineData(Hold.Lock, 0, "lock,answer 0,unlock")]
    [InlineData(Hold.Lock, 81, "lock,told,unlock,refused 81")]
    [InlineData(Hold.LockThrough, 0, "lock,answer 0")]
    [InlineData(Hold.LockThrough, 1, "lock,told,unlock,unlock,refused 1")]
    [InlineData(Hold.None, 0, "answer 0")]
    [InlineData(Hold.None, 1, "told,unlock,unlock,refused 1")]
    public void The_lock_rises_with_the_request_and_falls_on_the_answer_or_refusal(Hold hold, int code, string story)
    {
        PlanAnswers(Answer(code));

        Send(hold);
        // No frame has passed yet, so the lock must rise inside the call itself and the answer
        // must still be pending.
        Assert.Equal(hold == Hold.None ? [] : ["lock"], said);
        Frames(5);

        Assert.Equal(story, string.Join(',', said));
    }

    [Fact]
    public void A_guide_whose_window_cannot_be_had_still_lets_the_lock_fall()
    {
        // The lock is raised by hand here; "played" missing from the story shows that the guide's
        // callback did not run.
        zorMainSystem.ShowLock();
        zorMainSystem.TutorialCheck(zorGameDefines.TutorialGroupState.TU_Costume, _ => said.Add("played"));
        Frames(5);

        Assert.Equal("lock,unlock", string.Join(',', said));
    }

    /// <summary>A popup whose view cannot be read is never shown: its show would reach for widgets it does not have.</summary>
    [Fact]
    public void An_opener_whose_view_cannot_be_read_shows_nothing()
    {
        var logic = new Node("GUILogic_Popup").Add<zorGUILogic_Popup>().Node;
        // The pack holds the popup's logic alone and no "FrmPopup", which is the view that the
        // expected problem names.
        BuiltIn.Pack = AssetPack.Of(($"{zorGUISystem.Item.FolderOf("1.1.1")}/GUILogic_Popup", logic));
        new Node("Windows").Add(
            new zorGUISystem
            {
                m_FrmList =
                [
                    new() { m_ItemName = "GUILogic_Popup", m_DownLoadType_Aos = zorGameDefines.DownLoadType.Include },
                ],
            }
        );
        new Node("Registry").Add(new zorGUIResManager { m_GUIRoot = new("Windows"), m_GUIPopupRoot = new("Popups") });
        // The logic itself can be had, so what keeps the popup from being shown is its view.
        Assert.NotNull(zorGUISystem.Get<zorGUILogic_Popup>());
        var shown = false;
        Finish(zorMainSystem.WithWindow<zorGUILogic_Popup>(_ => shown = true));
        Assert.False(shown);
        Assert.Equal(["Missing view \"FrmPopup\""], TakeProblems());
    }

    /// <summary>
    /// The accepted code is also in OwnWords, and acceptance wins: no notice, no onRefused, and the
    /// lock falls after the handler as it does on a success.
    /// </summary>
    [Fact]
    public void A_code_that_the_request_accepts_reaches_the_handler_untold()
    {
        PlanAnswers(Answer(81));

        Send(Hold.Lock, accepts: [ResultCodeType.NONE_MAIL]);
        Frames(5);

        Assert.Equal("lock,answer 81,unlock", string.Join(',', said));
    }

    /// <summary>
    /// With readsCodes the refusal goes to the answer handler in place of onRefused. Under
    /// LockThrough the lock then stays up, as after a success.
    /// </summary>
    [Theory]
    [InlineData(Hold.Lock, "lock,answer 81,unlock")]
    [InlineData(Hold.LockThrough, "lock,answer 81")]
    public void A_handler_that_reads_the_codes_gets_a_refusal_untold(Hold hold, string story)
    {
        PlanAnswers(Answer(81));

        zorMainSystem.Request<MailRecvOne>(
            reply => HttpNetwork.Instance.Send_MailRecvOne("mail", 0, reply),
            answer => said.Add($"answer {answer.result_code}"),
            OwnWords,
            hold,
            onRefused: answer => said.Add($"refused {answer.result_code}"),
            readsCodes: true
        );
        Frames(5);

        Assert.Equal(story, string.Join(',', said));
    }

    /// <summary>
    /// Skip drops both handlers but not the notice of a refusal, and it lowers the lock even under
    /// LockThrough, where a success would otherwise leave it up. Book runs the handlers as if the
    /// window were still there.
    /// </summary>
    [Theory]
    [InlineData(WhenGone.Book, Hold.Lock, 0, "lock,answer 0,unlock")]
    [InlineData(WhenGone.Skip, Hold.Lock, 0, "lock,unlock")]
    [InlineData(WhenGone.Skip, Hold.LockThrough, 0, "lock,unlock")]
    [InlineData(WhenGone.Skip, Hold.Lock, 1, "lock,told,unlock,unlock")]
    [InlineData(WhenGone.Book, Hold.Lock, 1, "lock,told,unlock,unlock,refused 1")]
    public void An_answer_after_its_window_has_gone_is_booked_or_dropped_and_still_frees_the_screen(
        WhenGone whenGone,
        Hold hold,
        int code,
        string story
    )
    {
        PlanAnswers(Answer(code));
        var window = new Node("Window");

        Send(hold, window, whenGone);
        // Destroyed between the send and the first frame, so the answer finds its owner gone.
        window.Destroy();
        Frames(5);

        Assert.Equal(story, string.Join(',', said));
    }

    /// <summary>
    /// Skip matters only once the owner is gone; this window lives, so its handler runs.
    /// </summary>
    [Fact]
    public void A_window_that_is_still_there_hears_its_answer_whatever_it_says_of_going()
    {
        PlanAnswers(Answer());

        Send(Hold.Lock, new Node("Window"), WhenGone.Skip);
        Frames(5);

        Assert.Equal("lock,answer 0,unlock", string.Join(',', said));
    }

    /// <summary>
    /// RunLocked raises the lock once for the whole chain, and the steps add none. After code 81
    /// the refusal lowers it, and under Hold.Lock the chain's end lowers it again, hence two
    /// "unlock" entries against one for LockThrough.
    /// </summary>
    [Theory]
    [InlineData(Hold.Lock, 0, "lock,step 0,step 0,unlock")]
    [InlineData(Hold.Lock, 81, "lock,told,unlock,unlock")]
    [InlineData(Hold.LockThrough, 0, "lock,step 0,step 0")]
    [InlineData(Hold.LockThrough, 81, "lock,told,unlock")]
    public void A_locked_chain_stops_at_a_refusal_and_the_lock_falls_when_it_ends(
        Hold hold,
        int firstCode,
        string story
    )
    {
        PlanAnswers(Answer(firstCode), Answer());

        zorMainSystem.RunLocked(Chain(), hold);
        Frames(10);

        Assert.Equal(story, string.Join(',', said));

        async Routine Chain()
        {
            for (var step = 0; step < 2; step++)
            {
                // A refusal comes back as null after it has been told, so the chain returns and
                // the second planned answer is not asked for.
                if (
                    await zorMainSystem.Ask<MailRecvOne>(
                        reply => HttpNetwork.Instance.Send_MailRecvOne("mail", 0, reply),
                        OwnWords
                    )
                    is not { } answer
                )
                    return;
                said.Add($"step {answer.result_code}");
            }
        }
    }

    [Theory]
    [InlineData(Hold.Lock, 0, "lock,step 0,step 0,unlock")]
    [InlineData(Hold.Lock, 81, "lock,stopped 81,unlock")]
    [InlineData(Hold.LockThrough, 0, "lock,step 0,step 0")]
    [InlineData(Hold.LockThrough, 81, "lock,stopped 81")]
    public void A_chain_that_its_request_chain_stops_still_lifts_a_lock_that_it_holds(
        Hold hold,
        int firstCode,
        string story
    )
    {
        PlanAnswers(Answer(firstCode), Answer());
        // The chain's own handler hears the refusal, so nothing is "told"; returning false stops
        // the chain.
        var chain = new RequestChain(refusal =>
        {
            said.Add($"stopped {refusal.result_code}");
            return false;
        });

        // Passing the chain as stoppedBy lets RunLocked learn of a stop, since Steps does not run
        // on to its end then.
        zorMainSystem.RunLocked(Steps(), hold, stoppedBy: chain);
        Frames(10);

        Assert.Equal(story, string.Join(',', said));
        Assert.False(chain.IsRunning);

        async Routine Steps()
        {
            for (var step = 0; step < 2; step++)
            {
                // No null check is needed: after a stop the code behind this await is not reached,
                // so "step 81" never appears.
                var answer = await chain.Ask<MailRecvOne>(reply =>
                    HttpNetwork.Instance.Send_MailRecvOne("mail", 0, reply)
                );
                said.Add($"step {answer.result_code}");
            }
        }
    }

    /// <summary>
    /// Here the lock falls before the awaiting code goes on, so "unlock" precedes "answer 0", the
    /// reverse of Request. Code 81 arrives as a plain answer, with no notice.
    /// </summary>
    [Theory]
    [InlineData(Hold.Lock, 0, "before,lock,unlock,answer 0")]
    [InlineData(Hold.LockThrough, 0, "before,lock,answer 0")]
    [InlineData(Hold.LockThrough, 81, "before,lock,answer 81")]
    [InlineData(Hold.None, 0, "before,answer 0")]
    public void A_step_of_a_chain_raises_the_lock_only_when_it_asks(Hold hold, int code, string story)
    {
        PlanAnswers(Answer(code));

        zorMainSystem.Launch(Steps());
        Frames(10);

        Assert.Equal(story, string.Join(',', said));

        async Routine Steps()
        {
            said.Add("before");
            var answer = await zorMainSystem.Ask<MailRecvOne>(
                reply => HttpNetwork.Instance.Send_MailRecvOne("mail", 0, reply),
                hold
            );
            said.Add($"answer {answer.result_code}");
        }
    }
}
