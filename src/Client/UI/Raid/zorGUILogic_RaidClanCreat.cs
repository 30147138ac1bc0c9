using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>Opens the first stage of one of a dungeon's divisions, for clan points; those above the clan's reach are locked.</summary>
public sealed class zorGUILogic_RaidClanCreat : WindowLogic
{
    readonly string m_CRCresteListItem = zorGUI_RaidClan_Dungeon_ExploreReward_ListItem.Template;
    Node m_CRCreateScrollView = null!;
    Node m_CRCreateGrid = null!;
    Label m_ClanRaidName = null!;
    Button m_Close = null!;
    public StageType m_ClanRaidType;
    public int m_Division;

    protected override string ViewName => "FrmRaidClanCreatPopup";

    public void DoShow(StageType clanRaidType)
    {
        ShowView();
        DoBuild(clanRaidType);
    }

    /// <summary>The reached division is that of the first answer row for the dungeon, or the first division.</summary>
    public void DoBuild(StageType clanRaidType)
    {
        m_ClanRaidType = clanRaidType;
        m_Division = ms_ClanRaidDivisionList.Find(row => row.stage_type == (int)clanRaidType)?.division ?? 1;
        if (ClanRaidStage.TitleOf(clanRaidType) is not 0 and var title)
            m_ClanRaidName.Text = Str(title);
        LoadClanRaidCreateList();
    }

    public void LoadClanRaidCreateList()
    {
        var divisions = zorTableClanRaid.Instance.GetClanRaidListByStageID((int)m_ClanRaidType);
        if (divisions.Count == 0)
            Log.Error($"ClanRaidTypeID is None: {(int)m_ClanRaidType}");
        m_CRCreateGrid.DestroyChildren();
        foreach (var division in divisions)
            m_CRCreateGrid
                .AddPart<zorGUI_RaidClan_Dungeon_ExploreReward_ListItem>(m_CRCresteListItem)
                .SetClanRaidCreate(division, m_Division);
        m_CRCreateScrollView.Get<ScrollView>()?.ResetPosition();
        m_CRCreateGrid.Get<Grid>()?.Arrange();
    }

    public void OnClick_Close() => DoHide();

    /// <summary>After a stage is opened: on to the dungeon's stage list.</summary>
    public void GoClanRaidStageList()
    {
        DoHide();
        zorMainSystem.SetGameState(GameState.ClanRaid_List, showLoading: true);
    }

    protected override void Bind()
    {
        m_CRCreateScrollView = Find("Page_01_Panel");
        m_CRCreateGrid = Find("Grid");
        m_ClanRaidName = Find<Label>("ClanRaid_Title");
        m_Close = OnClick("Close_Btn", OnClick_Close);
    }
}
