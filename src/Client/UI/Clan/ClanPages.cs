/*
 * Sorts and lists a clan's members, loads its record, words its rank and lets the player leave,
 * working on panels and labels that the calling window passes in. The member order lives in the
 * shared ms_ClanMemberList: SortByPosition and ArrayClanMember reorder it in place, and the rows
 * of BuildMembers read it by index whenever they are filled. A sort therefore reaches the screen
 * only when rows are filled again. LoadRecords works the same way on a list owned by its caller.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;
using ButtonType = Dronefall.Client.zorGUI_ClanManagement_User_ListItem.ClanButtonType;

namespace Dronefall.Client;

/// <summary>The pages that the members' information window and the leaders' window share: members, the clan, records.</summary>
public static class ClanPages
{
    public enum ClanMemberArrayType
    {
        MemberLev,
        RegTime,
        ClanTotalPoint,
    }

    static readonly Vector2 RowPadding = new(0, 10);
    const string MemberRow = "PF_ClanManagement_User_ListItem";
    const string RecordRow = "PF_ClanManagement_Record_ListItem";

    /// <summary>Position first, the boss at the top; within one, the most given first.</summary>
    public static void SortByPosition() =>
        ms_ClanMemberList.Sort(
            (a, b) =>
                a.position != b.position
                    ? a.position.CompareTo(b.position)
                    : b.contribution_total.CompareTo(a.contribution_total)
        );

    /// <summary>One key; a set flag puts the higher level and contribution first, and the earlier join.</summary>
    public static void ArrayClanMember(ClanMemberArrayType key, bool flag)
    {
        // Each comparison puts the smallest first. Join times are compared as text, character by
        // character, which follows time only while the server writes them in one fixed form with
        // the largest unit first.
        Comparison<ClanMembers.Result> ascending = key switch
        {
            ClanMemberArrayType.MemberLev => (a, b) => a.level.CompareTo(b.level),
            ClanMemberArrayType.ClanTotalPoint => (a, b) => a.contribution_total.CompareTo(b.contribution_total),
            _ => (a, b) => string.CompareOrdinal(a.reg_time, b.reg_time),
        };
        // Join time takes the flag the other way round. Levels 5, 20 and 12 come out as 20, 12, 5
        // with the flag set and as 5, 12, 20 without it, while a set flag leaves join times
        // ascending.
        var reversed = key == ClanMemberArrayType.RegTime ? !flag : flag;
        // Swapping the arguments reverses the order. List.Sort is not stable, so members with
        // equal keys may change places among themselves.
        ms_ClanMemberList.Sort(reversed ? (a, b) => ascending(b, a) : ascending);
    }

    public static void BuildMembers(ScrollView panel, ButtonType buttons)
    {
        // The rows of an earlier call go first, since the new list is created under the same node.
        panel.Node.DestroyChildren();
        CUIListView.Create(
            panel.Node,
            zorGUIResManager.Instance.GetUIRes(MemberRow),
            () => ms_ClanMemberList.Count,
            (index, node) =>
            {
                var row = node.Get<zorGUI_ClanManagement_User_ListItem>()!;
                row.DoInit();
                row.UpdateClanMember(ms_ClanMemberList[index], buttons);
            },
            RowPadding
        );
        panel.ResetPosition();
    }

    /// <summary>
    /// Counts the loaded list, so the members must have arrived before this is called. Twelve
    /// members in a clan that may hold 30 read "12 / 30".
    /// </summary>
    public static string MemberCount(int clanLevel) =>
        $"{ms_ClanMemberList.Count} / {zorTableClanExp.Instance.GetClanMaxMember(clanLevel)}";

    /// <summary>The record, newest first, into its list; run it under the lock.</summary>
    public static async Routine LoadRecords(List<ClanHistoryManage.Result> records, ScrollView panel)
    {
        var answer = await zorMainSystem.Ask<ClanHistoryManage>(reply =>
            HttpNetwork.Instance.Send_ClanHistoryManage(ms_Userinfo.clan_idx, reply)
        );
        // Nothing has been cleared yet, so a refusal leaves the earlier records and their rows in
        // place.
        if (zorMainSystem.Refused(answer))
            return;
        // The caller's list is refilled, not replaced, because the row callbacks below keep
        // reading this same object. A null result becomes an empty record.
        records.Clear();
        records.AddRange(answer.result ?? []);
        records.Sort((a, b) => string.CompareOrdinal(b.reg_time, a.reg_time));
        panel.Node.DestroyChildren();
        CUIListView.Create(
            panel.Node,
            zorGUIResManager.Instance.GetUIRes(RecordRow),
            () => records.Count,
            (index, node) =>
            {
                var row = node.Get<zorGUI_ClanManagement_Record_ListItem>()!;
                row.DoInit();
                row.SetRecordData(records[index]);
            },
            RowPadding
        );
        panel.ResetPosition();
    }

    /// <summary>Rank and change, as the clan's own pages show them: nothing is said of a change without a previous rank.</summary>
    public static void SetRank(Label rank, Label change, ClanBasic.Result clan)
    {
        // A negative pre_rank means that there is no previous rank to compare with. Rank 5 then
        // shows with a gray "( - )", while an unranked clan gets an empty change text and keeps
        // the label's colour.
        if (clan.pre_rank < 0)
        {
            rank.Text = ClanDisplay.RankText(clan.rank);
            (change.Text, change.Color) =
                clan.rank < 1 ? ("", change.Color) : ("( - )", GetLabelColorByColorType(ColorType.Gray));
        }
        else if (clan.rank >= 1)
        {
            // Rank 3 after rank 5 gives "(▲2)", rank 5 after rank 3 gives "(▼2)", and an equal
            // rank gives "( - )".
            rank.Text = ClanDisplay.RankText(clan.rank);
            ClanDisplay.SetRankMove(change, clan.rank, clan.pre_rank, "({0})", "( - )");
        }
    }

    static readonly Refusal[] LeaveRefusals = [new(ResultCodeType.NONE_CLAN_REGISTER, Texts.NotInAClan)];

    /// <summary>Asks, then leaves; the server decides whether the player may.</summary>
    public static void AskToLeave(WindowLogic window) =>
        zorMainSystem.ShowYesNoPopup(
            (aSender, ref aVisble, aOK) =>
            {
                if (!aOK)
                    return;
                zorMainSystem.Request<HttpResponse.ClanMemberLeave>(
                    HttpNetwork.Instance.Send_ClanMemberLeave,
                    _ =>
                    {
                        // Cleared before the window hides and the state goes back, so that
                        // whatever is shown next already finds the player without a clan.
                        ms_Userinfo.clan_idx = 0;
                        window.DoHide();
                        zorMainSystem.Instance.GoBackState();
                        // The request was made with Hold.LockThrough, so the lock stays on until
                        // this call, after the change of state.
                        zorMainSystem.HideLock();
                    },
                    LeaveRefusals,
                    Hold.LockThrough
                );
            },
            Str(Texts.ClanLeaveTitle),
            Str(Texts.ClanLeaveQuestion) + "\n" + Str(Texts.ClanRejoinWait)
        );
}
