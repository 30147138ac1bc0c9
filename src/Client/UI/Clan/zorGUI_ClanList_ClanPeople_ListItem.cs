/*
 * Fills the card of one clan member and opens that player's profile from its button. Bind looks up
 * the widgets and must have run before SetInfoByClanMembers writes to them. SetInfoByClanMembers
 * also keeps the player's identity in m_Player, which the button's handler reads later to ask for
 * the profile.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>A member of another clan: picture, level, name, arena score, clan and position, and the way to the profile.</summary>
public sealed class zorGUI_ClanList_ClanPeople_ListItem : ViewPart
{
    Picture m_ClanUserImg = null!;
    Label m_ClanUserLevel = null!;
    Label m_ClanUserName = null!;
    Label m_ClanUserArenaPoint = null!;
    Label m_ClanName = null!;
    Label m_ClanUserPosition = null!;
    Sprite m_ClanUserPositionIcon = null!;
    Sprite m_PositionBG = null!;
    Sprite m_PositionSideBG = null!;
    ClanMembers.Result? m_ClanMember;

    /// <summary>The member whose profile the button opens: the last one shown, kept when a row comes without one.</summary>
    OtherPlayerProfile.Viewed? m_Player;

    public void SetInfoByClanMembers(ClanMembers.Result? member, string clanName)
    {
        m_ClanMember = member;
        if (member is null)
        {
            Log.Error("aClanUser is Null");
            return;
        }
        // Identity is taken over before the labels are written, so the button belongs to the
        // member this call shows.
        m_Player = new(member.user_idx, member.character_type, member.nickname, member.level);
        m_ClanUserLevel.Text = LevelText.Of(member.level);
        m_ClanUserName.Text = member.nickname;
        m_ClanUserArenaPoint.Text = ClanDisplay.Points(member.pvp_score);
        m_ClanName.Text = clanName;
        SetCharIcon(m_ClanUserImg, member.character_type);
        var position = (ClanPositionType)member.position;
        SetIconByClanPositionType(position, m_ClanUserPositionIcon, m_ClanUserPosition);
        m_ClanUserPositionIcon.Node.SetActive(true);
        // Boss, manager and elite pass their own number as the background rank. Every other
        // position, also a number the enum does not name, becomes 4.
        var rank = position is ClanPositionType.Boss or ClanPositionType.Manager or ClanPositionType.Elite
            ? (int)position
            : 4;
        // The position label is handed over only at rank 4; otherwise null goes in its place. A
        // normal member therefore gives rank 4 together with the label.
        GetRankingBGColor(m_PositionBG, m_PositionSideBG, rank == 4 ? m_ClanUserPosition : null, rank);
    }

    protected override void Bind()
    {
        m_ClanUserImg = Find<Picture>("ChrImage");
        m_ClanUserLevel = Find<Label>("Level_label");
        m_ClanUserName = Find<Label>("Name_label");
        m_ClanUserArenaPoint = Find<Label>("ArenaPoint_Label");
        m_ClanName = Find<Label>("ClanName_label");
        m_ClanUserPosition = Find<Label>("Position_Label");
        m_ClanUserPositionIcon = Find<Sprite>("Position_Icon");
        m_PositionBG = Find<Sprite>("PositionBG");
        m_PositionSideBG = Find<Sprite>("PositionSideBG");
        OnClick("Formation_Btn", OnClick_Formation);
        UpdateUILanguage();
    }

    void OnClick_Formation()
    {
        // A row that has never shown a member does nothing on a click. The callback captures the
        // local player, so the profile opened is the one asked for even if the row is refilled
        // before the answer.
        if (m_Player is { } player)
            OtherPlayerProfile.Ask(
                player,
                answer => OtherPlayerProfile.Open(answer, player, EquipmentPlayType.Episode),
                Hold.LockThrough
            );
    }
}
