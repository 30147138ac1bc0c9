/*
 * Checks when the lock over a screen appears, what it holds back and what lifts it. Some journeys
 * plan a server fault before the request that meets it, then follow the lock and the popup; others
 * call the main system's lock and error popup directly, with no request. Where a request was sent,
 * the journey ends by using the screen again and checking the account mirror.
 */
using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;
using Code = Dronefall.Protocol.HttpResponse.ResultCodeType;

namespace Dronefall.Journeys;

/// <summary>The lock over a menu screen while it waits for the game server, and the popups of a refusal.</summary>
public sealed class LockJourneys(Journey journey, Player player)
{
    /// <summary>
    /// The button that sends /skill/inc, the request whose faults are planned below.
    /// </summary>
    const string LevelUp = "Info_SkillLevelUP_Btn";

    [Journey]
    public void ADelayedAnswerHoldsClicksAndTheBackKeyUntilItComes()
    {
        OpenSkills();
        var answer = new TaskCompletionSource();
        journey.Servers.Faults.Plan("/skill/inc", new Fault.Delay(answer.Task));
        player.Click(LevelUp);
        player.WaitFor(ViewNames.Lock);
        journey.Seconds(5);
        player.Shot("lock-over-skills");

        // The clicks below are meant to fail, so each gives up after half a second. The longer
        // patience returns once the answer is released.
        player.Patience = 0.5f;
        // The message is checked too, so a button that is merely missing does not pass for one
        // under the lock.
        foreach (var button in (string[])["SkillReset_Btn", "Category2_Btn", "FrmTopMenu/Back_Btn"])
            Assert.Contains("covered by", Assert.ThrowsAny<Exception>(() => player.Click(button)).Message);
        player.Hit(Key.Escape);
        journey.Seconds(1);
        Assert.Equal(GameState.Skill, zorMainSystem.CurrentState);
        Assert.True(player.IsShown(ViewNames.Lock));

        // Until here the server held its answer, so the lock could not have lifted because of one.
        answer.SetResult();
        player.Patience = 10;
        player.WaitUntilGone(ViewNames.Lock);
        player.Click("Category2_Btn");
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void ARefusalShowsItsPopupAboveTheLockAndFreesTheScreen()
    {
        OpenSkills();
        journey.Expect("recv Error");
        journey.Servers.Faults.Plan("/skill/inc", new Fault.Refuse(Code.FAIL));
        player.Click(LevelUp);
        player.Sees(Texts.RequestRefused);
        player.Sees(Texts.Error);
        player.Shot("refusal-popup");
        player.Click("FrmPopup/Okay_Btn");
        player.WaitUntilGone(ViewNames.Lock);
        player.Click("Category2_Btn");
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void AResentRequestThatNobodyLockedForLeavesNoLock()
    {
        player.LogInAsVeteran();
        journey.Expect("An error occurred while sending the request");
        journey.Servers.Faults.Plan("/mission/list/doing", new Fault.Drop());
        // Sent without showing a lock first, so a lock seen after the resend could only come from
        // the resend itself.
        HttpNetwork.Instance.Send_MissionListDoing(HttpObject.WholeAccount, null);
        player.Click("FrmPopupOKCancel/Okay_Btn");
        journey.Seconds(2);
        Assert.False(player.IsShown(ViewNames.Lock));

        // Nor one whose lock lifted on a timer before its answer came.
        journey.Servers.Faults.Plan("/event/mission/point/list", new Fault.Drop());
        zorMainSystem.ShowEventOf(11_101);
        player.Click("FrmPopupOKCancel/Okay_Btn");
        // The count shows that the resent request was answered and drawn before the lock is looked
        // for.
        player.Sees("0/180");
        journey.Seconds(2);
        Assert.False(player.IsShown(ViewNames.Lock));
        player.Click("FrmEventPopup/Close_Btn");
        player.Click("FrmLobby/Skill_Btn");
        player.WaitForScreen(GameState.Skill);
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void TheMaximumCodesLeaveTheLockToTheirCaller()
    {
        OpenSkills();
        journey.Expect("recv Error");
        (Code Code, int Text)[] maxima =
        [
            (Code.MAXIMUM_CASH, Texts.TooManyMinerals),
            (Code.MAXIMUM_INVENTORY, Texts.InventoryFull),
            (Code.MAXIMUM_EPISODECLEARPOINT, Texts.TooManyClearPoints),
        ];
        foreach (var (code, text) in maxima)
        {
            // The lock is shown by hand and no request goes out; the command type is only an
            // argument of the popup.
            zorMainSystem.ShowLock();
            player.WaitFor(ViewNames.Lock);
            zorMainSystem.ShowPopupByErrorCode(HttpRequest.CommandType.SkillInc, code);
            player.Sees(text);
            player.DoesNotSee(Str(Texts.RequestRefused));
            // The notice lies above the lock and answers while the lock stays.
            player.Click("FrmPopup/Okay_Btn");
            player.WaitUntilGone("FrmPopup");
            journey.Seconds(0.5f);
            Assert.True(player.IsShown(ViewNames.Lock), $"{code} lifted the lock");
            // The popup left the lock standing, so the journey lifts it as the caller would, and
            // the next code starts without one.
            zorMainSystem.HideLock();
            player.WaitUntilGone(ViewNames.Lock);
        }

        // Just outside the family, the general popup, which lifts it.
        foreach (var code in (Code[])[(Code)90100, (Code)90113])
        {
            zorMainSystem.ShowLock();
            player.WaitFor(ViewNames.Lock);
            zorMainSystem.ShowPopupByErrorCode(HttpRequest.CommandType.SkillInc, code);
            player.Sees(Texts.RequestRefused);
            // Waited for before the popup is closed, which proves that the popup's appearance
            // lifts the lock and not the click on its button.
            player.WaitUntilGone(ViewNames.Lock);
            player.Click("FrmPopup/Okay_Btn");
            player.WaitUntilGone("FrmPopup");
        }
    }

    [Journey]
    public void TheLockKeepsNoCountAndALateHideWins()
    {
        OpenSkills();
        zorMainSystem.ShowLock();
        // A second show before a single hide: a lock that kept count would still stand after it.
        zorMainSystem.ShowLock();
        player.WaitFor(ViewNames.Lock);
        // A screen change that waits for the hide goes on a frame after the lock is gone.
        var hide = zorMainSystem.HideLoading(0);
        zorMainSystem.Launch(hide);
        journey.Until(() => !player.IsShown(ViewNames.Lock));
        Assert.False(hide.IsDone);
        journey.Until(() => hide.IsDone);

        // The hide is due at 2 seconds and the new lock comes at 0.5. At about 1.5 the lock must
        // still stand, and at about 2.5 the old hide must have taken it, though it was asked for
        // before the lock was shown again.
        zorMainSystem.HideLock(2);
        journey.Seconds(0.5f);
        zorMainSystem.ShowLock();
        player.WaitFor(ViewNames.Lock);
        journey.Seconds(1);
        Assert.True(player.IsShown(ViewNames.Lock));
        journey.Seconds(1);
        Assert.False(player.IsShown(ViewNames.Lock));
    }

    [Journey]
    public void AFailureWhileTheScreenChangesKeepsItsResendPopup()
    {
        player.LogInAsVeteran();
        var answer = new TaskCompletionSource();
        journey.Servers.Faults.Plan("/mission/list/doing", new Fault.Delay(answer.Task));
        HttpNetwork.Instance.Send_MissionListDoing(HttpObject.WholeAccount, null);
        // The failure below strikes whichever request is current, so this one must be under way
        // first.
        journey.Until(() => HttpNetwork.Instance.m_Http.Current is { m_HttpCommand: "/mission/list/doing" });

        // Fails the request on the client's side while the server still holds its answer.
        HttpNetwork.Instance.m_Http.DoRequestError();
        player.WaitFor("FrmPopupOKCancel");
        // A screen change that was under way hides the other windows, as one after a window that is not there yet does.
        zorMainSystem.SetGameState(GameState.EpisodeMain);
        player.WaitForScreen(GameState.EpisodeMain);
        // Gives the screen change time to finish its hiding, so that a popup lost late is noticed
        // too.
        journey.Seconds(3);
        Assert.True(player.IsShown("FrmPopupOKCancel"), "The screen change took the resend popup away");

        answer.SetResult();
        player.ClickText(Str(Texts.ConnectionRetry));
        player.WaitUntilGone(ViewNames.Lock);
        // The mirror is compared only when no request is left under way.
        journey.Until(() => HttpNetwork.Instance.m_Http.Current is null);
        player.Click("FrmEpisodeMain/Easy_Btn");
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// Waits for the lock of the screen change to go, so that a lock seen later belongs to the
    /// journey's own step.
    /// </summary>
    void OpenSkills()
    {
        player.LogInAsVeteran();
        player.Click("FrmLobby/Skill_Btn");
        player.WaitForScreen(GameState.Skill);
        player.WaitUntilGone(ViewNames.Lock);
    }
}
