using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

// The time left in the server's day, and the new day's sweeps and rewarded missions fetched once it has begun.
public sealed partial class zorGUILogic_Outpost
{
    /// <summary>The server time when the window was last shown or refreshed; its day ends at the next midnight.</summary>
    public DateTime m_EndTime;

    Label m_AllClear_ResetTime = null!;

    void CountDownTheDay()
    {
        if (zorMainSystem.CurrentState != GameState.Outpost_Ready)
            return;
        var left = m_EndTime.Date.AddHours(24) - GetServerNowTime();
        if (left.Hours >= 1)
        {
            m_AllClear_ResetTime.Text = Str(Texts.HoursAndMinutes, left.Hours, left.Minutes);
            return;
        }
        m_AllClear_ResetTime.Text = Str(Texts.MinutesOnly, left.Minutes);
        if (left.Minutes >= 0)
            return;
        // A whole minute into the new day: the counters shown are yesterday's until a floor is chosen again.
        m_AllClear_ResetTime.Text = "-";
        m_EndTime = GetServerNowTime();
        Refresh_OutPost();
    }

    public void Refresh_OutPost()
    {
        zorMainSystem.RunLocked(Reload());
    }

    async Routine Reload()
    {
        if (!await RewardedMissions.Fetch())
            return;
        var outpost = await zorMainSystem.Ask<PlayOutpostList>(reply =>
            HttpNetwork.Instance.Send_PlayOutpostList(ms_LastSelect_CharacterID, reply)
        );
        if (zorMainSystem.Refused(outpost, Refusal.WrongCharacter))
            return;
        ms_OutpostInfo = outpost.result;
    }
}
