/*
 * Loads the mail of all owners, deals it into the tabs, and books what the player receives. The
 * owners are asked one at a time: each reply starts the next request, m_iSendCount names the owner
 * being answered, and the last reply calls SetGroup. A single receipt finds its mail again through
 * m_DestMailIdx. A receive-all runs once for the account and once for the current character, with
 * m_IsBelong telling the two replies apart. Each of these ends in SetData, which redraws the tab
 * and releases the lock.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

// Fetching the mail of every owner, and receiving it.
public sealed partial class zorGUILogic_Mail
{
    /// <summary>
    /// Refusals that a single receipt and a receive-all share, each with the text for its result
    /// code.
    /// </summary>
    static readonly Refusal[] FullRefusals =
    [
        Refusal.Notice(ResultCodeType.MAXIMUM_CASH, Texts.TooManyMinerals),
        Refusal.Notice(ResultCodeType.MAXIMUM_GOLD, Texts.TooMuchGold),
        Refusal.Notice(ResultCodeType.MAXIMUM_BATTERY, Texts.TooMuchEnergy),
        Refusal.Notice(ResultCodeType.MAXIMUM_SOCIALPOINT, Texts.TooManyFriendPoints),
        Refusal.Notice(ResultCodeType.MAXIMUM_INVENTORY, Texts.InventoryFull),
    ];

    static readonly Refusal[] RecvOneRefusals =
    [
        Refusal.Notice(ResultCodeType.NONE_MAIL, Texts.MailGone),
        .. FullRefusals,
    ];

    /// <summary>The last owner: the account is 0, the characters 1 to 4.</summary>
    const int LastOwner = (int)PCType.Samurai;

    /// <summary>
    /// The id is kept in a field because the reply's handler uses it to take the mail out of the
    /// lists.
    /// </summary>
    public void Recv_Mail_One(string mailIdx, int characterType)
    {
        m_DestMailIdx = mailIdx;
        Request<HttpResponse.MailRecvOne>(
            reply => HttpNetwork.Instance.Send_MailRecvOne(mailIdx, characterType, reply),
            OnResponseEvent_MailRecvOne,
            RecvOneRefusals
        );
    }

    /// <summary>One owner's mail; the lock stays up until the last owner's has been dealt into the tabs.</summary>
    void Send_MailListCharacterID(int owner)
    {
        // An owner outside 0 to 4 sends nothing.
        if (owner is >= 0 and <= LastOwner)
            Request<HttpResponse.MailList>(
                reply => HttpNetwork.Instance.Send_MailList(owner, reply),
                OnResponseEvent_MailList,
                hold: Hold.LockThrough
            );
    }

    void OnResponseEvent_MailList(HttpResponse.MailList answer)
    {
        // A missing result counts as no mail, so the chain still goes on to the next owner.
        foreach (var mail in answer.result ?? [])
        {
            // The count is raised only after this loop, so here it still names the owner whose
            // mail this is.
            mail.m_CharacterType = m_iSendCount;
            ms_MailList.Add(mail);
        }
        // The comparison uses the value before the increment: after owner 3, 3 < 4 holds and owner
        // 4 is asked; after owner 4 the count becomes 5 and the mail is dealt out.
        if (m_iSendCount++ < LastOwner)
            Send_MailListCharacterID(m_iSendCount);
        else
        {
            m_NewCheckState_Mail = NewCheckState.NewCheck_Click_Finish;
            SetGroup();
        }
    }

    /// <summary>Orders all mail by date, latest first, and deals it into the tabs.</summary>
    void SetGroup()
    {
        // Comparing b with a puts the latest first. The ordinal comparison matches date order only
        // while reg_time is text of fixed width with the largest unit in front. Mails of equal
        // time may come in any order, as List.Sort is not stable.
        ms_MailList.Sort((a, b) => string.CompareOrdinal(b.reg_time, a.reg_time));
        m_Sociallist.Clear();
        m_Batterylist.Clear();
        m_Itemlist.Clear();
        // Dealing out after the sort gives each tab the same order without sorting it again.
        foreach (var mail in ms_MailList)
            ListOf((MailType)MailRules.TabOf(mail.item_type)).Add(mail);
        SetData(m_MailType);
    }

    void OnResponseEvent_MailRecvOne(HttpResponse.MailRecvOne answer)
    {
        var got = answer.result;
        ms_RewardDataList.Clear();
        ms_RewardDataList.Add(RewardOf(got));
        // Apply books the reward as well as choosing the message, so it must run just once per
        // reply.
        var message = Apply(got, GroupFlagOfOne((UserAssetType)got.item_type)) switch
        {
            true when IsGroupedAsset((UserAssetType)got.item_type) => Str(Texts.MailAssetsReceived),
            true => Str(Texts.MailItemsReceived),
            false => "",
        };
        ShowRewards(message);
        // A mail stands both in the full list and in its tab's list, so it has to leave both.
        if (ms_MailList.Find(mail => mail.mail_idx == m_DestMailIdx) is { } taken)
            ms_MailList.Remove(taken);
        RemoveMail(m_DestMailIdx);
        m_DestMailIdx = "";
        SetData(m_MailType);
    }

    /// <summary>
    /// Looks only in the open tab and does nothing when the mail is not there.
    /// </summary>
    void RemoveMail(string mailIdx)
    {
        if (CurrentList.Find(mail => mail.mail_idx == mailIdx) is { } taken)
            CurrentList.Remove(taken);
    }

    void OnClick_RecvAll()
    {
        if (TotalCount == 0)
            return;
        // Cleared here and not in the reply's handler, so that the rewards of both owners gather
        // in one list.
        ms_RewardDataList.Clear();
        Send_MailRecvAll(0);
    }

    /// <summary>The lock stays up over both owners, until the tab is drawn again.</summary>
    void Send_MailRecvAll(int owner) =>
        Request<HttpResponse.MailRecvAll>(
            reply => HttpNetwork.Instance.Send_MailRecvAll(owner, (int)m_MailType, reply),
            OnResponseEvent_MailRecvAll,
            FullRefusals,
            Hold.LockThrough
        );

    /// <summary>The account's mail of the tab comes first, then the current character's.</summary>
    void OnResponseEvent_MailRecvAll(HttpResponse.MailRecvAll answer)
    {
        foreach (var got in answer.result ?? [])
        {
            ms_RewardDataList.Add(RewardOf(got));
            // The text stays empty until some mail is booked, which is how the end of the run
            // knows whether there is anything to report.
            if (Apply(got, GroupFlagOfAll((UserAssetType)got.item_type)))
                m_AlarmTxt = Str(Texts.MailItemsReceived);
            if (CurrentList.Find(mail => mail.mail_idx == got.mail_idx) is { } taken)
            {
                ms_MailList.Remove(taken);
                CurrentList.Remove(taken);
            }
        }
        // The first reply finds false, sets the flag and asks for the character's mail; the second
        // finds true and goes on to the report.
        if (!m_IsBelong)
        {
            m_IsBelong = true;
            Send_MailRecvAll(ms_LastSelect_CharacterID);
            return;
        }
        // Neither owner had a mail that was booked, so a short alarm takes the place of the reward
        // popup.
        if (m_AlarmTxt == "")
        {
            m_AlarmTxt = Str(Texts.MailNothingApplied);
            zorMainSystem.ShowAlarmPopup(m_AlarmTxt, 3.0f);
            zorMainSystem.ShowMissionComplete();
        }
        else
            ShowRewards(m_AlarmTxt);
        SetData(m_MailType);
    }

    static void ShowRewards(string message)
    {
        zorMainSystem.ShowRewardPopup(
            null,
            zorGUILogic_RewardAlarmPopup.RewardState.Default,
            Str(Texts.MailReceivedTitle),
            message,
            false
        );
        zorMainSystem.ShowMissionComplete();
    }

    static RewardData RewardOf(HttpResponse.Response.RewardRow row) =>
        new()
        {
            item_type = row.item_type,
            item_id = row.item_id,
            amount = row.amount,
        };

    /// <summary>Books a received mail; false, with a logged error, for a kind that the mailbox does not book.</summary>
    static bool Apply(HttpResponse.Response.RewardRow row, bool? isGroupIndex)
    {
        var type = (UserAssetType)row.item_type;
        // Only null means that the kind is not booked; false is a valid flag and goes on to
        // AddUserAsset.
        if (isGroupIndex is not { } grouped)
        {
            Log.Error($"UserAssetType is Not Setting! : {type}");
            return false;
        }
        AddUserAsset(type, row.item_id, row.amount, grouped);
        return true;
    }

    /// <summary>
    /// A kind in neither this list nor IsItem is not booked at all, so a new kind of mail must join
    /// one of them. Membership settles the flag for a single receipt only: Gold is booked with true
    /// there, but with false in a receive-all.
    /// </summary>
    static bool IsGroupedAsset(UserAssetType type) =>
        type
            is UserAssetType.Mineral
                or UserAssetType.Gold
                or UserAssetType.Battery
                or UserAssetType.JobPoint
                or UserAssetType.SocialPoint
                or UserAssetType.Drone_PvpTicket
                or UserAssetType.Drone_PvpPoint
                or UserAssetType.ResearchPoint
                or UserAssetType.Clan_DonatePoint
                or UserAssetType.Single_PvpTicket
                or UserAssetType.Single_PvpPoint;

    /// <summary>
    /// These kinds are booked with the flag false in both ways of receiving.
    /// </summary>
    static bool IsItem(UserAssetType type) =>
        type
            is UserAssetType.Material
                or UserAssetType.GachaTicket
                or UserAssetType.GachaTicket_10
                or UserAssetType.Drone
                or UserAssetType.DronePiece
                or UserAssetType.SelectGachaTicket;

    /// <summary>Null for a kind that is not booked.</summary>
    static bool? GroupFlagOfOne(UserAssetType type) =>
        IsGroupedAsset(type) ? true
        : IsItem(type) ? false
        : null;

    /// <summary>A receive-all gives the tickets and points of the second tab by group, everything else by id.</summary>
    static bool? GroupFlagOfAll(UserAssetType type) =>
        type
            is UserAssetType.Battery
                or UserAssetType.SocialPoint
                or UserAssetType.Drone_PvpTicket
                or UserAssetType.Single_PvpTicket
            ? true
        : IsGroupedAsset(type) || IsItem(type) ? false
        : null;
}
