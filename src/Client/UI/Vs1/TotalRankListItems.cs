/*
 * Fills the rows of the hall's ranking lists: one abstract row handles what the kinds share, and
 * three sealed rows add their own title and pictures for players, arena drones and clans. Bind
 * looks up the labels first, because DoBuild writes straight into them. DoBuild then stores the
 * entry, fills the shared labels and hands over to the subclass through ClanText and BuildOwn. The
 * stored entry is also what the detail button opens later. Rows can be filled again with another
 * entry, so whatever a BuildOwn does not set keeps its earlier look.
 */
using static Dronefall.Client.zorGlobalData;
using Hall = Dronefall.Client.zorGUILogic_TotalRank;

namespace Dronefall.Client;

/// <summary>A row of the hall: place, level, name, clan and value, a line under the player's own entry, and a detail button.</summary>
public abstract class TotalRankRow : RaidPlaceRow
{
    protected Label m_LevelLabel = null!;
    protected Label m_NicknameLabel = null!;
    protected Label m_ScoreTitleLabel = null!;
    protected Label m_ScoreLabel = null!;
    Node m_MyRankDeco = null!;
    Label m_ClanLabel = null!;

    /// <summary>The entry shown, shared with the hall's list.</summary>
    public Hall.UserItemData? m_UserItemData;

    /// <summary>The label beside the name: the player's clan, or a clan's members.</summary>
    protected abstract string ClanLabelName { get; }

    /// <summary>
    /// Runs the set-up and turns the node on only while m_Init is false; a later call returns at
    /// once and leaves the node's visibility as it is.
    /// </summary>
    public void DoShow()
    {
        if (m_Init)
            return;
        DoInit();
        Node.SetActive(true);
    }

    /// <summary>
    /// A null entry, or one with no main tab, changes nothing: the labels and m_UserItemData stay
    /// as they were, so the detail button still opens the earlier entry.
    /// </summary>
    public void DoBuild(Hall.UserItemData? entry)
    {
        if (entry is null || entry.m_MainTabType == Hall.MainTabType.None)
            return;
        m_UserItemData = entry;
        DoInitUI();
        m_MyRankDeco.SetActive(false);
        // ShowMedal tells whether it has dealt with the place; the number is written only when it
        // returns false.
        if (!ShowMedal(entry.m_Rank))
            m_Rank.Text = Str(Texts.RaidRank, entry.m_Rank);
        // Compared by user index rather than by name, since the index is what ms_UserIdx holds for
        // the local player.
        m_MyRankDeco.SetActive(entry.m_UserIdx == ms_UserIdx);
        m_LevelLabel.Text = LevelText.Of(entry.m_Level);
        m_NicknameLabel.Text = entry.m_Nickname;
        m_ClanLabel.Text = ClanText(entry);
        // The value is grouped without decimals, so 1234567 reads 1,234,567 in an English culture.
        m_ScoreLabel.Text = $"{entry.m_RankValue:n0}";
        BuildOwn(entry);
    }

    /// <summary>
    /// Only an empty string is replaced by the "no clan" text. The clan row overrides this, as its
    /// value is the member text and needs no substitute.
    /// </summary>
    protected virtual string ClanText(Hall.UserItemData entry) =>
        entry.m_ClanValue is "" ? Str(Texts.NoClanName) : entry.m_ClanValue;

    /// <summary>
    /// Called last in DoBuild, after the shared labels are set, so a subclass may overwrite any of
    /// them.
    /// </summary>
    protected abstract void BuildOwn(Hall.UserItemData entry);

    protected override void Bind()
    {
        base.Bind();
        m_LevelLabel = Find<Label>("Level_label");
        m_NicknameLabel = Find<Label>("Name_label");
        // ClanLabelName is read here, during binding, so an override must not depend on fields
        // that its own Bind fills after calling this one.
        m_ClanLabel = Find<Label>(ClanLabelName);
        m_ScoreTitleLabel = Find<Label>("Point");
        m_ScoreLabel = Find<Label>("Point_Number");
        m_MyRankDeco = Find("MyRanking_Line");
        OnClick("Formation_Btn", OnClick_DetailBtn);
    }

    /// <summary>
    /// Does nothing until DoBuild has accepted an entry.
    /// </summary>
    public void OnClick_DetailBtn()
    {
        if (m_UserItemData is { } entry)
            Hall.OpenDetail(entry, soloDroneForHall: false);
    }

    /// <summary>
    /// An id without a table row leaves the icon's texture alone, so a caller that must not show an
    /// older drone has to clear or hide the picture first.
    /// </summary>
    protected static void ShowDroneIcon(Picture icon, int droneId)
    {
        if (zorTableDrone.Instance.GetDroneDataByID(droneId) is { } row)
            icon.Texture = row.GetIconImage();
    }
}

/// <summary>A player of the character, drone, duel or raid ranking, with the character's or the drone's picture.</summary>
public sealed class zorGUI_TotalRank_UserRanking_ListItem : TotalRankRow
{
    Picture m_UserIcon = null!;

    protected override string ClanLabelName => "ClanName_label";

    /// <summary>The value's title follows the main tab alone; the icon, the sub tab.</summary>
    protected override void BuildOwn(Hall.UserItemData entry)
    {
        switch (entry.m_MainTabType)
        {
            case Hall.MainTabType.Battle:
                m_ScoreTitleLabel.Text = Str(Texts.HallBattleScore);
                if (entry.m_SubTabType is (int)Hall.BattleTabType.PVP_Single or (int)Hall.BattleTabType.Raid)
                    SetCharIcon(m_UserIcon, (int)entry.m_PCType);
                break;
            case Hall.MainTabType.Personal:
                m_ScoreTitleLabel.Text = Str(Texts.GearScoreNotice);
                if (entry.m_SubTabType == (int)Hall.PersonalTabType.Single)
                    SetCharIcon(m_UserIcon, (int)entry.m_PCType);
                else if (entry.m_SubTabType == (int)Hall.PersonalTabType.Drone)
                    ShowFirstDrone(entry);
                break;
        }
    }

    void ShowFirstDrone(Hall.UserItemData entry)
    {
        // The pattern matches a list with at least one drone and takes the first in list order,
        // whatever its m_Position. A null or empty list ends here with the icon unchanged.
        if (entry.m_DroneList is not [var drone, ..])
        {
            if (ms_WriteLog)
                Log.Error("DroneList is null!!");
            return;
        }
        // Cleared first because ShowDroneIcon skips an unknown id, which would otherwise leave the
        // former entry's picture on this row.
        m_UserIcon.Texture = null;
        ShowDroneIcon(m_UserIcon, drone.m_DroneID);
    }

    protected override void Bind()
    {
        base.Bind();
        m_UserIcon = Find<Picture>("Pvp_UserIcon");
    }
}

/// <summary>A player of the drone arena's ranking, with the three drones of the defence.</summary>
public sealed class zorGUI_TotalRank_DroneRanking_ListItem : TotalRankRow
{
    /// <summary>
    /// The place in this list is the drone's m_Position, counted from zero, so the order must match
    /// the numbered slot nodes.
    /// </summary>
    List<Picture> m_DroneTexList = [];

    protected override string ClanLabelName => "ClanName_label";

    protected override void BuildOwn(Hall.UserItemData entry)
    {
        if (entry.m_MainTabType != Hall.MainTabType.Battle)
            return;
        m_ScoreTitleLabel.Text = Str(Texts.HallArenaScore);
        if (entry.Ranking != Hall.Ranking.Battle_PVP_Drone)
            return;
        // All slots are hidden before any is filled, so a defence with fewer drones does not keep
        // those of the entry shown before.
        m_DroneTexList.ForEach(slot => slot.Node.SetActive(false));
        foreach (var drone in entry.m_DroneList)
            if (
                m_DroneTexList.ElementAtOrDefault(drone.m_Position) is { } slot
                && drone.m_Position >= 0
                && zorTableDrone.Instance.GetDroneDataByID(drone.m_DroneID) is not null
            )
            {
                // Reached only for a position that has a slot and an id that has a table row. With
                // three slots, position 2 fills the third, while position 3 is skipped.
                ShowDroneIcon(slot, drone.m_DroneID);
                slot.Node.SetActive(true);
            }
    }

    protected override void Bind()
    {
        base.Bind();
        m_DroneTexList = [.. FindNumbered("Slot0{0}_Drone").Select(slot => slot.Get<Picture>()!)];
    }
}

/// <summary>A clan of the clan rankings, with its mark and its members.</summary>
public sealed class zorGUI_TotalRank_ClanRanking_ListItem : TotalRankRow
{
    Sprite m_ClanSymbol = null!;
    Sprite m_ClanSkin = null!;

    protected override string ClanLabelName => "ClanPeople_Label";

    protected override string ClanText(Hall.UserItemData entry) => entry.m_ClanValue;

    /// <summary>
    /// The title follows the sub tab alone, and a sub tab other than these two keeps the title it
    /// had. Skin and symbol are set in either case.
    /// </summary>
    protected override void BuildOwn(Hall.UserItemData entry)
    {
        if (entry.m_SubTabType == (int)Hall.ClanTabType.PVP)
            m_ScoreTitleLabel.Text = Str(Texts.HallClanFlags);
        else if (entry.m_SubTabType == (int)Hall.ClanTabType.Score)
            m_ScoreTitleLabel.Text = Str(Texts.HallClanContribution);
        ShowMark(m_ClanSkin, entry.m_ClanSkin);
        ShowMark(m_ClanSymbol, entry.m_ClanSymbol);
    }

    /// <summary>
    /// Skin and symbol ids are looked up in the same table; an id without a row keeps the sprite's
    /// current name.
    /// </summary>
    static void ShowMark(Sprite sprite, int markId)
    {
        if (zorTableClanMark.Instance.GetClanMarkInfoByMarkID(markId) is { } mark)
            sprite.SpriteName = mark.m_Icon;
    }

    protected override void Bind()
    {
        base.Bind();
        m_ClanSymbol = Find<Sprite>("Pvp_Symbol");
        m_ClanSkin = Find<Sprite>("Skin");
    }
}
