/*
 * Fills the lotto shop window with the season's period and one row per article on sale. DoShow
 * empties both shared lists, starts the loading under the lock and shows the window at once, so
 * the rows appear later. LoadLists asks for the goods, then for the purchases, and builds the rows
 * only when both answers are in. A refusal at either step ends it before the rows are rebuilt.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>The lotto shop: what the server sells for the season, as shop rows in their lotto form.</summary>
[Screen(GameState.LottoShop, ScreenStep.HideOthersThenShow, ScreenStep.LayOutTopMenu)]
public sealed class zorGUILogic_LottoShop : WindowLogic, IScreenWindow
{
    public string m_ShopListItem = "PF_Shop_ListItem";

    Label m_AccessTime = null!;
    ScrollView m_ListPanel = null!;
    Grid m_ListGrid = null!;

    protected override string ViewName => "FrmLottoShop";

    public void DoShow()
    {
        DoBuild();
        ShowView();
    }

    protected override void Bind()
    {
        m_AccessTime = Find<Label>("Access_Time");
        m_ListPanel = Find<ScrollView>("List_Panel");
        m_ListGrid = Find<Grid>("List_Grid");
    }

    void DoBuild()
    {
        m_AccessTime.Text = ms_LottoInfo is { } season
            ? $"{GetStringTime_Hour(ServerDate.Read(season.start_date))} ~ {GetStringTime_Hour(ServerDate.Read(season.end_date))}"
            : "";
        // LoadLists appends to both lists, so without this a second showing would list the goods
        // twice.
        ms_LottoShopList.Clear();
        ms_LottoShopPurchasedList.Clear();
        zorMainSystem.RunLocked(LoadLists(), Hold.LockThrough);
    }

    async Routine LoadLists()
    {
        var goods = await zorMainSystem.Ask<LottoShopList>(HttpNetwork.Instance.Send_LottoShopList);
        if (zorMainSystem.Refused(goods))
            return;
        ms_LottoShopList.AddRange(goods.result);
        var bought = await zorMainSystem.Ask<LottoShopPurchased>(HttpNetwork.Instance.Send_LottoShopPurchased);
        if (zorMainSystem.Refused(bought))
            return;
        ms_LottoShopPurchasedList.AddRange(bought.result);
        LoadLottoShopList();
    }

    void LoadLottoShopList()
    {
        // Each load adds a row per entry, so the rows of an earlier showing have to go first.
        m_ListGrid.Node.DestroyChildren();
        foreach (var entry in ms_LottoShopList)
        {
            var row = m_ListGrid.Node.AddPart<zorGUI_ShopListItem>(m_ShopListItem);
            row.DoShow();
            row.SetLottoShopList(entry);
        }
        m_ListPanel.ResetPosition();
        m_ListGrid.Arrange();
        // The lock was held across both requests, so it is released here, once the rows stand.
        zorMainSystem.HideLock();
    }
}
