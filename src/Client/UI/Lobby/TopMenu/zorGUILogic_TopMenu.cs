/*
 * Binds the strip and fills its player and balance texts from the shared account data. Bind finds
 * the nodes used here and then runs BindLayout, BindTickets and BindAlarms, so one pass prepares
 * the whole class. DoShow refreshes the balances and the ticket counter before the view appears,
 * while ShowUserInfo switches to the lobby's layout. The side buttons go through OnSideClick and
 * lead to the shop, the mail, the chat or the options.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// The strip over every menu: the way back, the balances, a ticket counter and the side buttons. It is kept while
/// hidden, and its setters do nothing before it is bound.
/// </summary>
public sealed partial class zorGUILogic_TopMenu : WindowLogic
{
    Node m_TopMenu = null!,
        m_UserInfo = null!,
        m_Mail_New = null!,
        m_Chat_New = null!,
        m_Asset = null!;
    Label m_lb_Nickname = null!,
        m_TotalGearScore = null!,
        m_lb_Gold = null!,
        m_lb_Mineral = null!,
        m_Assetlb = null!;
    Sprite m_AssetIcon = null!;
    ExperienceGauge _experience = null!;

    protected override string ViewName => ViewNames.TopMenu;

    public void DoShow()
    {
        if (!IsBound)
            return;
        // The list is closed and the numbers are renewed before ShowView, so the strip does not
        // come up with what it held when it was last shown.
        SetAlarmActive(false);
        SetUserMoneyInfo();
        SetTicket();
        ShowView();
    }

    /// <summary>The lobby's layout, with the player's level block in place of the title.</summary>
    public void ShowUserInfo()
    {
        if (!IsBound)
            return;
        SetUserLevelInfo();
        m_UserInfo.SetActive(true);
        m_Chat_New.SetActive(false);
        // ShowState returns early for the lobby, so the balances, the background and the back
        // button get their lobby layout from this call.
        TweenTopMenu(GameState.Lobby);
    }

    public void SetTopMenuOnOff(bool shown) => m_TopMenu.OrNull()?.SetActive(shown);

    public void SetUserLevelInfo()
    {
        // Without a selected character the nickname, the gauge and the score keep their last
        // values.
        if (!IsBound || GetCharacterByType(ms_LastSelect_CharacterID) is not { } character)
            return;
        UpdateNickname();
        _experience.Show(character);
        SetTotalGearScore();
    }

    /// <summary>
    /// The score covers the Episode equipment whatever screen is open. The n0 format groups the
    /// digits, so 12345 reads 12,345 in an English culture.
    /// </summary>
    public void SetTotalGearScore() =>
        m_TotalGearScore.OrNull()?.Text = $"{GetCenterGearScore(EquipmentPlayType.Episode, GearScoreType.All):n0}";

    /// <summary>
    /// Minerals belong to the account and gold to the selected character, so a change of character
    /// calls for a new reading. Without a character neither label is written.
    /// </summary>
    public void SetUserMoneyInfo()
    {
        if (!IsBound || GetCharacterByType(ms_LastSelect_CharacterID) is not { } character)
            return;
        m_lb_Mineral.Text = $"{ms_Userinfo.cash:n0}";
        m_lb_Gold.Text = $"{character.gold:n0}";
    }

    public void UpdateNickname() => m_lb_Nickname.OrNull()?.Text = ms_Nickname;

    /// <summary>Shows the balance of one of the shop's own currencies, until the screen changes.</summary>
    public void SetAssetByShop(UserAssetType currency, int amount)
    {
        if (!IsBound)
            return;
        var icon = currency switch
        {
            UserAssetType.SocialPoint => "Icon_Money_Social_Point",
            UserAssetType.Drone_PvpPoint => "Icon_Money_DroneBattle_Point",
            UserAssetType.Clan_DonatePoint => "Icon_Money_Clan_Point",
            UserAssetType.Single_PvpPoint => "Icon_Money_SingleBattle_Point",
            _ => null,
        };
        // A currency outside the four above has no icon and hides the group, so an earlier
        // currency's amount does not stay in sight.
        m_Asset.SetActive(icon is not null);
        if (icon is not null)
            (m_AssetIcon.SpriteName, m_Assetlb.Text) = (icon, $"{amount:n0}");
    }

    public void SetVisible_MailNew(bool shown) => m_Mail_New.OrNull()?.SetActive(shown);

    public void SetMailNew() => SetVisible_MailNew(ms_MailList.Count > 0);

    protected override void Bind()
    {
        (m_TopMenu, m_UserInfo, m_Asset) = (Find("Menu"), Find("User_Info"), Find("Medal"));
        (m_Mail_New, m_Chat_New) = (Find("Mail_NewIcon"), Find("Chat_NewIcon"));
        m_lb_Nickname = Find<Label>("Nickname_Label");
        m_TotalGearScore = Find<Label>("GearScorel_Label");
        (m_lb_Gold, m_lb_Mineral) = (Find<Label>("GoldNum_Label"), Find<Label>("MineralNum_Label"));
        (m_AssetIcon, m_Assetlb) = (Find<Sprite>("Medal_Icon"), Find<Label>("Medal_Label"));
        // The gauge is built on m_UserInfo, which therefore has to be found first.
        _experience = new(m_UserInfo);
        BindLayout();
        BindTickets();
        BindAlarms();

        OnClick("Back_Btn", OnClick_BackBtn);
        OnSideClick("Energy_Btn", () => GoShop(ShopTabType.Energy));
        OnSideClick("PVPRealVS_Btn", () => GoShop(ShopTabType.Pvp_Honor));
        OnSideClick("PVPDrone_Btn", () => GoShop(ShopTabType.DronePvp_Honor));
        OnSideClick("GoldShop_Btn", () => GoShop(ShopTabType.Gold));
        OnSideClick("MineralShop_Btn", () => GoShop(ShopTabType.Mineral));
        OnSideClick("Mail", OnClick_Mail);
        OnSideClick("Chat", zorMainSystem.ShowChat);
        OnSideClick("Option", zorMainSystem.ShowGameSetupPopup);
        OnClick("Help_Btn", OnClick_HelpBtn);
    }

    /// <summary>Over the shop, turns its window to the tab; elsewhere opens the shop on it.</summary>
    static void GoShop(ShopTabType tab)
    {
        if (zorMainSystem.CurrentState == GameState.Shop)
        {
            zorGUISystem.Get<zorGUILogic_Shop>()?.UpdateUIByTab(tab, true);
            return;
        }
        // GoTo takes only the state, so the wanted tab is left in the shared field before the
        // screen changes.
        ms_ShopUI_TabType = tab;
        zorMainSystem.GoTo(GameState.Shop);
    }

    static void OnClick_BackBtn()
    {
        // In the lobby there is nothing to go back to; elsewhere the button takes the same path as
        // UpdateEscape.
        if (zorMainSystem.CurrentState != GameState.Lobby)
            zorMainSystem.Instance.UpdateEscape();
    }

    static void OnClick_Mail()
    {
        // Called on each tap, even one that the check below turns away. A missing Publisher is
        // skipped.
        Publisher?.Orvelle_PlayerInfo();
        // Only the None state lets a tap through, and the tap itself leaves None, so further taps
        // do nothing until the state is set back.
        if (m_NewCheckState_Mail != NewCheckState.None)
            return;
        m_NewCheckState_Mail = NewCheckState.NewCheck_Click;
        zorMainSystem.ShowMail();
    }

    void OnClick_HelpBtn()
    {
        // The lock goes up before the list closes and the tutorial is asked for, so it already
        // holds while both happen.
        zorMainSystem.ShowLock();
        SetAlarmActive(false);
        zorMainSystem.ShowHelpTutorial();
    }

    /// <summary>A button that closes the alarm list first.</summary>
    void OnSideClick(string name, Action handler) =>
        OnClick(
            name,
            () =>
            {
                // Runs first because the handler may change the screen, and the list would
                // otherwise stay open over it.
                SetAlarmActive(false);
                handler();
            }
        );
}
