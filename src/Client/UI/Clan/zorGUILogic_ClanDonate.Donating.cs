/*
 * Carries a clan donation from the button press to the refreshed display. OnClick_ClanDonate
 * checks the count and the price, disables the button and sends the request.
 * OnResponseEvent_ClanDonate then counts the donation, has Book apply it to the local data, adds
 * it to the history and refreshes the clan window. The new figures are worked out from the
 * donation table, not read from the answer.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

// A donation: checked against the day's count and the price, then booked as the server books it.
public sealed partial class zorGUILogic_ClanDonate
{
    void OnClick_ClanDonate(ClanDonateType kind)
    {
        m_ClanDonateType = kind;
        if (ms_ClanDonateCount >= m_DonateMaxCount)
        {
            zorMainSystem.ShowOKOnlyPopup(null, Str(Texts.Notice), Str(Texts.ClanNoDonationsLeft));
            return;
        }
        // IsShort has already offered the shop when it returns true, so nothing more is said here.
        if (zorTableClanDonate.Instance.GetClanDonateInfoGyIndex((int)kind) is { } row && IsShort(row))
            return;
        // Kinds count from 1 and the list from 0. The button stays off while the request runs, so
        // a second press cannot send the donation twice.
        m_DonateType[(int)kind - 1].m_DonateBtn.Enabled = false;
        Request<HttpResponse.ClanMemberDonate>(
            reply => HttpNetwork.Instance.Send_ClanMemberDonate(ms_LastSelect_CharacterID, (int)kind, reply),
            answer => OnResponseEvent_ClanDonate(answer, kind),
            DonateRefusals,
            hold: Hold.LockThrough
        );
    }

    /// <summary>Offers the shop when the price cannot be paid.</summary>
    static bool IsShort(zorTableClanDonate.ClanDonate row)
    {
        switch ((UserAssetType)row.m_Price_type)
        {
            // Gold belongs to the selected character, and a missing character counts as having
            // none. Holding exactly the price is enough.
            case UserAssetType.Gold when (GetCharacterByType(ms_LastSelect_CharacterID)?.gold ?? 0) < row.m_Price:
                Shortage.OfGold();
                return true;
            case UserAssetType.Mineral when ms_Userinfo.cash < row.m_Price:
                Shortage.OfMinerals();
                return true;
            default:
                return false;
        }
    }

    void OnResponseEvent_ClanDonate(ClanMemberDonate answer, ClanDonateType kind)
    {
        ms_ClanDonateCount++;
        if (zorTableClanDonate.Instance.GetClanDonateInfoGyIndex((int)kind) is { } row)
            Book(row);
        else
            Log.Error($"ClanDonateInfo is Null  >>  id : {kind}");
        m_ClanHistoryDonate.Add(
            new()
            {
                donate_id = (int)kind,
                nickname = ms_Nickname,
                reg_time = "",
            }
        );
        m_DonateType[(int)kind - 1].m_DonateBtn.Enabled = true;
        // Runs after the booking, so that the refresh finds the new figures.
        GetClanInfo();
        zorGUISystem.GetWithView<zorGUILogic_ClanMain>()?.SetClanBasicInfo();
        zorMainSystem.HideLock();
    }

    static void Book(zorTableClanDonate.ClanDonate row)
    {
        SpendUserAsset((UserAssetType)row.m_Price_type, 0, row.m_Price, true);
        if (ms_MyClanInfo is { } clan)
            ClanRules.BookDonation(clan, row, zorTableClanExp.Instance);
        ms_Userinfo.clan_point += row.m_Clan_Point;
        // The player's own entry in the member list is raised as well, because the sorts by
        // contribution read it there.
        if (GetClanMemberByUserIdx(ms_UserIdx) is { } own)
        {
            own.contribution_total += row.m_Clan_Point;
            own.contribution_week += row.m_Clan_Point;
        }
    }
}
