/*
 * Shows the state of a running naval battle through methods that take a ship's client id. DoShow
 * clears the last battle's items, creates one per place with the red side first, and fills both
 * captains' panels. AddtShip then ties a ship to the item at its side and place; later calls find
 * that item by m_ClientID and do nothing for an id they don't find, so ships have to be added
 * first. Side totals are summed from the items rather than kept apart. The play speed lives in
 * ms_ShipIngameSpeed and is applied again at each showing.
 */
using static Dronefall.Client.zorGlobalData;
using ShipPassive = Dronefall.Client.zorTableShipPassive.ShipPassive;

namespace Dronefall.Client;

/// <summary>
/// The naval battle as it plays by itself: each captain with the hit points left to their side, each ship, the banner
/// of an own special skill, the play speed, and the pause menu.
/// </summary>
public sealed partial class zorGUILogic_ShipIngame : WindowLogic
{
    /// <summary>
    /// The values are the speed factors themselves and are cast to float for SetSpeed, so None
    /// means the normal pace of 1, not a standstill.
    /// </summary>
    public enum Speed
    {
        None = 1,
        Twice = 2,
        Quadruplication = 4,
    }

    /// <summary>One captain's panel.</summary>
    public sealed class UserInfo
    {
        public Picture m_CharImage = null!;
        public Label m_Level = null!;
        public Label m_Nickname = null!;
        public HPBar m_HPBar = new();

        public sealed class HPBar
        {
            public Label m_Per = null!;
            public Slider m_SliderBar = null!;
            public Sprite m_HPBarDeco = null!;
        }

        /// <summary>A share of the side's hit points; below nothing it is nothing.</summary>
        public void SetHP(float share)
        {
            share = Math.Max(0, share);
            m_HPBar.m_SliderBar.Value = share;
            m_HPBar.m_HPBarDeco.Fill = share;
            // Rounded up, so a side with anything left does not read 0%: a share of 0.001 shows as
            // 1%, and 0% is left for a share of zero.
            m_HPBar.m_Per.Text = $"{Math.Ceiling(share * 100)}%";
        }

        /// <summary>
        /// Without a player the panel shows no character, level 0 and a blank name. The hit points
        /// start full either way, until SetShipHP reports a change.
        /// </summary>
        public void Show(ShipUserInfo? player)
        {
            SetCharIcon(m_CharImage, (int)(player?.m_PCType ?? PCType.None));
            m_Level.Text = LevelText.Of(player?.m_Level ?? 0);
            m_Nickname.Text = player?.m_Nickname ?? "";
            SetHP(1);
        }
    }

    /// <summary>
    /// How far the blue items lie behind the red ones in m_ListItem. It has to match the number of
    /// red places in the view, since SetListItem adds one item for each.
    /// </summary>
    const int PlacesPerSide = 5;

    /// <summary>Seconds from the start banner until the buttons answer, and until the banner goes.</summary>
    const float ButtonsDelay = 0.2f,
        BannerSeconds = 5;

    public readonly string m_StrListItemName_L = "PF_ShipIngameRed_ListItem";
    public readonly string m_StrListItemName_R = "PF_ShipIngameBlue_ListItem";
    Node m_UserRedBG = null!;
    Node m_UserBlueBG = null!;
    readonly UserInfo m_UserInfo_Red = new();
    readonly UserInfo m_UserInfo_Blue = new();
    Button m_BtnSkip = null!;
    Node m_GameStart = null!;
    Node m_ShipRedRoot = null!;
    Node m_ShipBlueRoot = null!;
    readonly List<Node> m_ShipRed_PosList = [];
    readonly List<Node> m_ShipBlue_PosList = [];
    /// <summary>
    /// Red items first, then blue, each in place order; AddtShip works out its index from this.
    /// </summary>
    public readonly List<zorGUI_ShipIngame_ListItem> m_ListItem = [];
    Node m_SpecialSkillBG = null!;
    Picture m_SpecialSkillTex = null!;
    Label m_SpecialSkillDesc = null!;
    Label m_SpeedLabel = null!;

    protected override string ViewName => "FrmShipIngame";

    /// <summary>
    /// The old items have to be gone before DoBuild adds new ones, and the loading cover is lifted
    /// last, when the window is already filled.
    /// </summary>
    public void DoShow()
    {
        DoInit();
        DoBuild();
        ShowView();
        zorMainSystem.Launch(zorMainSystem.HideLoading(0));
    }

    void DoInit()
    {
        // Passes the stored speed on again, so a new battle and the label start at the pace chosen
        // before.
        SetSpeed(ms_ShipIngameSpeed);
        // The nodes are destroyed and m_ListItem is emptied together; if the list kept its
        // entries, ItemOf could return an item whose node is gone, and the new items would sit at
        // the wrong indexes.
        foreach (var place in m_ShipRed_PosList.Concat(m_ShipBlue_PosList))
            place.DestroyChildren();
        m_SpecialSkillBG.SetActive(false);
        m_ListItem.Clear();
    }

    /// <summary>Ten hidden ship items, and both captains at full hit points.</summary>
    public void DoBuild()
    {
        SetListItem();
        SetUserInfo();
    }

    void SetListItem()
    {
        // The order of these two pairs sets the order of m_ListItem, so red has to stay first.
        foreach (
            var (places, template) in new[]
            {
                (m_ShipRed_PosList, m_StrListItemName_L),
                (m_ShipBlue_PosList, m_StrListItemName_R),
            }
        )
        foreach (var place in places)
        {
            var item = place.AddPart<zorGUI_ShipIngame_ListItem>(template);
            item.DoShow();
            m_ListItem.Add(item);
        }
    }

    void SetUserInfo()
    {
        m_UserInfo_Red.Show(ms_RedShipUserInfo);
        m_UserInfo_Blue.Show(ms_BlueShipUserInfo);
    }

    public void SetSpeed(float speed)
    {
        // Stored first, because SaveShipIngameSpeed takes no argument. With no game system
        // present, the speed is still saved and shown.
        ms_ShipIngameSpeed = speed;
        SaveShipIngameSpeed();
        zorGameSystem.Existing?.NavyPlaySpeed(speed);
        m_SpeedLabel.Text = $"X {speed}";
    }

    /// <summary>1, 2 and 4 in turn; a speed stored otherwise stays as it is.</summary>
    void OnClick_SpeedBtn()
    {
        if (NextSpeed(ms_ShipIngameSpeed) is { } next)
            SetSpeed((float)next);
    }

    /// <summary>
    /// A speed of 4 leads back to 1, while one such as 3 gives null and the click changes nothing.
    /// </summary>
    static Speed? NextSpeed(float speed) =>
        speed switch
        {
            (float)Speed.None => Speed.Twice,
            (float)Speed.Twice => Speed.Quadruplication,
            (float)Speed.Quadruplication => Speed.None,
            _ => null,
        };

    /// <summary>
    /// Is both the click of the skip button and open to outside callers; either way it starts the
    /// banner, after which the buttons answer.
    /// </summary>
    public void HideSkipButton()
    {
        m_BtnSkip.Node.SetActive(false);
        Start(ShowGameStartUI());
    }

    /// <summary>
    /// The two waits add up: the buttons answer at 0.2 seconds and the banner goes at 5.2.
    /// </summary>
    async Routine ShowGameStartUI()
    {
        m_GameStart.SetActive(true);
        await Wait.Seconds(ButtonsDelay);
        SetEnableIngameBtn(true);
        await Wait.Seconds(BannerSeconds);
        m_GameStart.SetActive(false);
    }

    /// <summary>
    /// Hidden buttons are passed over and keep their state. The skip button is among them once
    /// HideSkipButton has hidden it.
    /// </summary>
    public void SetEnableIngameBtn(bool enabled)
    {
        foreach (var button in View.GetAllBelow<Button>().Where(button => button.Node.ActiveInTree))
            button.Enabled = enabled;
    }

    void OnClick_Menu()
    {
        // Time is stopped before the menu starts to load, so the battle does not run on in the
        // meantime.
        Clock.Scale = 0;
        Start(ShowIngamePauseMenu());
    }

    Routine ShowIngamePauseMenu() => zorGUILogic_IngamePauseMenu.LoadAndShow();

    /// <summary>
    /// Gives null for an id that no item carries, which the callers take as nothing to do.
    /// </summary>
    zorGUI_ShipIngame_ListItem? ItemOf(int clientId) => m_ListItem.Find(item => item.m_ClientID == clientId);

    /// <summary>A ship takes its side's item of its place; then every item shows, those without a ship too.</summary>
    public void AddtShip(zorActor ship)
    {
        // Places count from 0 here: red place 2 gives index 2, blue place 2 gives 7. Any other
        // team gives -1, which the check below turns away.
        int index = ship.m_GameTeamType switch
        {
            GameTeamType.Red => ship.m_Ship_Slot,
            GameTeamType.Blue => ship.m_Ship_Slot + PlacesPerSide,
            _ => -1,
        };
        // A ship placed past the five places would otherwise throw here and leave every item of the battle hidden.
        if (index >= 0 && index < m_ListItem.Count)
            m_ListItem[index].SetData(ship);
        m_ListItem.ForEach(item => item.Node.SetActive(true));
    }

    public void OnConditionPassive(int clientId, ShipPassive passive) => ItemOf(clientId)?.SetDroneTeam(passive);

    public void OnShipSkill_Action_type_ON_Evnet(int clientId, bool active) =>
        ItemOf(clientId)?.ShowSpecialSkillEffect(active);

    /// <summary>
    /// The banner is for special skills of the red side alone, but the ship's own effect is
    /// switched off after a skill of either side and of any type.
    /// </summary>
    public void UsedSkill(int clientId, ShipPassive? attack)
    {
        if (attack is null || ItemOf(clientId) is not { } item)
            return;
        if (
            item.m_Team == GameTeamType.Red
            && attack.m_Type
                is ShipPassiveType.SpecialSingle
                    or ShipPassiveType.SpecialAll
                    or ShipPassiveType.SpecialForward
                    or ShipPassiveType.SpecialRearward
        )
            ShowSpecialSkill(attack);
        item.ShowSpecialSkillEffect(false);
    }

    public void OnSkillEffect(int clientId, ShipPassive passive)
    {
        // Other categories have no such effect. The routine is started on the item, not on this
        // window.
        if (passive.m_Category == ShipPassiveCategory.ConditionPassive && ItemOf(clientId) is { } item)
            item.Start(item.ShowDroneTeamEffect());
    }

    /// <summary>The ship's bar, then its side's: what is left of the side over all it had, the sunk ships included.</summary>
    public void SetShipHP(int clientId, float current, float most)
    {
        if (ItemOf(clientId) is not { } item)
            return;
        // Set before the sums below, which read the items' hit points. A current value below zero
        // is raised to zero, so damage beyond a ship's last point does not eat into the side's
        // total.
        item.SetHP(Math.Max(0, current), most);
        // Two ships with at most 300 and 100, of which 150 and 0 are left, give 150 / 400 = 0.375,
        // shown as 38%.
        var side = m_ListItem.Where(each => each.m_Team == item.m_Team).ToList();
        float whole = side.Sum(each => each.m_MaxHP);
        // A side whose ships have no hit points to lose would otherwise divide nothing by nothing and show "NaN%".
        float share = whole > 0 ? side.Sum(each => each.m_CurHP) / whole : 0;
        if (item.m_Team == GameTeamType.Red)
            m_UserInfo_Red.SetHP(share);
        else if (item.m_Team == GameTeamType.Blue)
            m_UserInfo_Blue.SetHP(share);
    }

    /// <summary>
    /// Hides the item but keeps it in m_ListItem, so the sunk ship's greatest hit points still
    /// count in the side's share. A later AddtShip would show it again.
    /// </summary>
    public void SetDie(int clientId) => ItemOf(clientId)?.Node.SetActive(false);

    /// <summary>
    /// The banner is switched off while its picture and name change and then on again, so a second
    /// skill appears anew even if the first banner is still up.
    /// </summary>
    void ShowSpecialSkill(ShipPassive skill)
    {
        m_SpecialSkillBG.SetActive(false);
        m_SpecialSkillTex.Texture = skill.GetIconImage();
        m_SpecialSkillDesc.Text = skill.GetName();
        m_SpecialSkillBG.SetActive(true);
        zorSoundSystem.Existing?.PlayUISoundEffect(SoundGameState.Navy_Skill_UI);
    }

    protected override void Bind()
    {
        m_GameStart = Find("GameStart");
        m_UserRedBG = Find("User_Red");
        m_UserBlueBG = Find("User_Blue");
        BindUser(m_UserInfo_Red, m_UserRedBG);
        BindUser(m_UserInfo_Blue, m_UserBlueBG);
        m_ShipRedRoot = Find("Ship_Red");
        m_ShipBlueRoot = Find("Ship_Blue");
        m_ShipRed_PosList.Clear();
        // Both sides use the same place names, so each search is kept below its own root.
        m_ShipRed_PosList.AddRange(FindNumbered("Ship0{0}", m_ShipRedRoot));
        m_ShipBlue_PosList.Clear();
        m_ShipBlue_PosList.AddRange(FindNumbered("Ship0{0}", m_ShipBlueRoot));
        m_SpecialSkillBG = Find("Skill_Info");
        m_SpecialSkillTex = Find<Picture>("Skill_Img");
        m_SpecialSkillDesc = Find<Label>("Skill_Stat1");
        m_BtnSkip = OnClick("Skip_Btn", HideSkipButton);
        OnClick("Speed_Btn", OnClick_SpeedBtn);
        OnClick("Menu_Btn", OnClick_Menu);
        m_SpeedLabel = Find<Label>("Speed_Label");
    }

    /// <summary>
    /// The two panels share their child names too; the panel passed in decides whose parts are
    /// found.
    /// </summary>
    void BindUser(UserInfo user, Node panel)
    {
        user.m_CharImage = Find<Picture>("User_ChrImg", panel);
        user.m_Level = Find<Label>("User_Level", panel);
        user.m_Nickname = Find<Label>("User_Name", panel);
        user.m_HPBar.m_Per = Find<Label>("HP_bar_Number", panel);
        user.m_HPBar.m_SliderBar = Find<Slider>("HP_bar", panel);
        user.m_HPBar.m_HPBarDeco = Find<Sprite>("HP_Gauge_Deco", panel);
    }
}
