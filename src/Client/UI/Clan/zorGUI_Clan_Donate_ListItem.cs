/*
 * Writes one donation as a single sentence, with the giver's name and the kind of donation each
 * wrapped in colour tags.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>One donation of the clan's history: who gave, and how much.</summary>
public sealed class zorGUI_Clan_Donate_ListItem : ViewPart
{
    Label m_Donatelb = null!;
    string m_UserName = "";
    string m_DonateType = "";

    public void SetClanDonateContents(ClanHistoryDonate.Result? donation)
    {
        if (donation is null)
        {
            Log.Error("aDonateHistory is Null");
            return;
        }
        m_UserName = $"[C6E2E2FF]{donation.nickname}[-]";
        // The id picks both colour and wording: 3 gives the best donation's text between its
        // colour tag and the closing tag. Any other id than 1 to 3 keeps the wording already in
        // the field.
        m_DonateType = donation.donate_id switch
        {
            1 => $"[838383FF]{Str(Texts.ClanDonationSmall)}[-]",
            2 => $"[4F97ABFF]{Str(Texts.ClanDonationBetter)}[-]",
            3 => $"[DAAD42FF]{Str(Texts.ClanDonationBest)}[-]",
            _ => m_DonateType,
        };
        m_Donatelb.Text = Str(Texts.ClanDonated, m_UserName, m_DonateType);
    }

    protected override void Bind()
    {
        m_Donatelb = Find<Label>("ChatText_Label");
        Node.SetActive(true);
    }
}
