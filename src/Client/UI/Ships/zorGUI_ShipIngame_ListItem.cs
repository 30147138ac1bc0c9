using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>One ship of the naval battle's HUD: grade, name, level, hit points, its special skill armed, and its crew bonus.</summary>
public sealed class zorGUI_ShipIngame_ListItem : ViewPart
{
    /// <summary>How long the crew bonus's name stays up when the bonus fires.</summary>
    const float FlashSeconds = 1.5f;

    Label m_ShipName = null!;
    Label m_ShipLevel = null!;
    Sprite m_SprGrade = null!;
    Slider m_HPBar = null!;
    Node m_ShipActiveBG = null!;
    Node m_SpecialSkillBG = null!;
    Node m_DroneTeamEffectBG = null!;
    Node m_DroneTeamEffect = null!;
    Picture m_DroneTeamEffectTex = null!;
    Label m_DroneTeamEffectName = null!;

    public GameTeamType m_Team = GameTeamType.None;
    public int m_ClientID;
    public float m_MaxHP;
    public float m_CurHP;
    public zorTableShip.Ship? m_ShipData;

    /// <summary>The HUD's making of the item binds it already; the item still starts full and hidden.</summary>
    public void DoShow()
    {
        if (!m_Init)
            DoInit();
        m_HPBar.Value = 1;
        m_ShipActiveBG.SetActive(false);
        Node.SetActive(false);
    }

    public void SetData(zorActor ship)
    {
        foreach (var node in new[] { m_SpecialSkillBG, m_DroneTeamEffectBG, m_DroneTeamEffect })
            node.SetActive(false);
        (m_Team, m_ClientID) = (ship.m_GameTeamType, ship.m_ClientID);
        if (zorTableShip.Instance.GetShipDataByID(ship.m_TableID) is not { } row)
            return;
        m_ShipData = row;
        // The battle's rows draw a ship's grade with the drones' icons.
        m_SprGrade.SpriteName = GetStringDroneGradeIcon((DroneGrade)row.m_Grade);
        m_ShipName.Text = row.GetShipName();
        m_ShipLevel.Text = LevelText.Of(GetStringShipLevel(ship.m_Level));
        m_MaxHP = m_CurHP = ship.GetShipHP();
        m_ShipActiveBG.SetActive(true);
    }

    /// <summary>A ship without hit points to lose shows an empty bar.</summary>
    public void SetHP(float current, float most)
    {
        m_HPBar.Value = most > 0 ? current / most : 0;
        (m_CurHP, m_MaxHP) = (current, most);
    }

    public void ShowSpecialSkillEffect(bool shown) => m_SpecialSkillBG.SetActive(shown);

    public void SetDroneTeam(zorTableShipPassive.ShipPassive bonus)
    {
        m_DroneTeamEffectTex.Texture = bonus.GetIconImage();
        m_DroneTeamEffectName.Text = bonus.GetName();
        m_DroneTeamEffectName.SetShown(false);
        m_DroneTeamEffectBG.SetActive(true);
    }

    public async Routine ShowDroneTeamEffect()
    {
        m_DroneTeamEffectName.SetShown(true);
        m_DroneTeamEffect.SetActive(true);
        await Wait.Seconds(FlashSeconds);
        m_DroneTeamEffectName.SetShown(false);
        m_DroneTeamEffect.SetActive(false);
    }

    protected override void Bind()
    {
        m_ShipName = Find<Label>("Ship_Name");
        m_ShipLevel = Find<Label>("Ship_Level");
        m_SprGrade = Find<Sprite>("Ship_Grade");
        m_HPBar = Find<Slider>("Ship_HP");
        m_ShipActiveBG = Find("ActiveBG");
        m_SpecialSkillBG = Find("SpecialSkillBG");
        m_DroneTeamEffectBG = Find("DroneTeamEffectBG");
        m_DroneTeamEffect = Find("DroneTeamEffect");
        m_DroneTeamEffectTex = Find<Picture>("DroneTeam_Img");
        m_DroneTeamEffectName = Find<Label>("DroneTeam_Name");
    }
}
