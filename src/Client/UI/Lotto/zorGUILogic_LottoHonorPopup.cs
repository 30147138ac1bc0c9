/*
 * Shows the winners of one past season and lets the player switch seasons through a folding list.
 * DoShow starts with the season before the one passed in, builds the list from there down to 1 and
 * sends the request; the answer fills the rows and lifts the lock. SendLottoHistoryHonor loads
 * another season without rebuilding that list.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>A drawn season's winners, with their rank and honour prize.</summary>
public sealed class zorGUILogic_LottoHonorPopup : WindowLogic
{
    Label m_NumberLabel = null!;
    ScrollView m_Panel = null!;
    Grid m_Grid = null!;
    LottoSeasonList m_Seasons = null!;

    public int m_LottoSeasonID;

    protected override string ViewName => "FrmLottoHonorPopup";

    public void DoShow(int lottoSeasonId)
    {
        // DoBuild already uses m_Seasons and m_Grid, so Bind must have run before DoShow.
        DoBuild(lottoSeasonId);
        ShowView();
    }

    protected override void Bind()
    {
        m_NumberLabel = Find<Label>("Number_Label");
        m_Panel = Find<ScrollView>("Panel");
        m_Grid = Find<Grid>("Grid");
        m_Seasons = new(
            Find("Number_TurnInfo"),
            Find<ScrollView>("NumberList_Panal"),
            Find<Grid>("NumberList_Grid"),
            Find<Label>("NumberListBtn_Label")
        );
        OnClick("NumberList_Btn", m_Seasons.Toggle);
        m_Okay = OnClick("Okay_Btn", DoHide).Node;
    }

    Node m_Okay = null!;

    /// <summary>Return closes the roll as OK does.</summary>
    protected override void OnUpdate() => ContinueOnReturn(m_Okay);

    void DoBuild(int season)
    {
        m_Seasons.SetTurnInfo(false);
        m_Grid.Node.DestroyChildren();
        // The caller passes the current season: 12 opens on 11, with list rows from 11 down to 1.
        m_LottoSeasonID = season - 1;
        m_Seasons.Build(m_LottoSeasonID, zorGUI_LottoHonorNumber_ListItem.LottoNumber.LottoHonor);
        SendLottoHistoryHonor(m_LottoSeasonID);
    }

    public void SetTurnInfo(bool open) => m_Seasons.SetTurnInfo(open);

    public void SendLottoHistoryHonor(int season)
    {
        // Set before the request, because the answer's handler reads it for the refusal text and
        // the heading.
        m_LottoSeasonID = season;
        Request<HttpResponse.LottoHistoryHonor>(
            reply => HttpNetwork.Instance.Send_LottoHistoryHonor(season, reply),
            OnResponseEvent_LottoHonor,
            hold: Hold.LockThrough,
            // Its refusals end in the season's number: LottoSeasonRefusal tells them.
            readsCodes: true
        );
    }

    void OnResponseEvent_LottoHonor(HttpResponse.LottoHistoryHonor answer)
    {
        if (LottoSeasonRefusal.Refused(answer, m_LottoSeasonID))
            return;
        // The sort is stable, so winners of the same rank stay in the order the server sent.
        ms_LottoHistoryHonorList = [.. answer.result.OrderBy(row => row.order)];
        ms_LottoHistoryHonorMoneyList = [.. answer.money];
        // Without a bound view there is nothing to fill, but the request held the lock through the
        // answer, so it must still be lifted here.
        if (!IsBound)
        {
            zorMainSystem.HideLock();
            return;
        }
        m_NumberLabel.Text = $"{m_LottoSeasonID}";
        m_Seasons.ShowSeason(m_LottoSeasonID);
        m_Grid.Node.DestroyChildren();
        foreach (var entry in ms_LottoHistoryHonorList)
            m_Grid
                .Node.AddPart<zorGUI_LottoHonorList_ListItem>(zorGUI_LottoHonorList_ListItem.Template)
                .SetLottoHonorList(entry);
        m_Panel.ResetPosition();
        m_Grid.Arrange();
        zorMainSystem.HideLock();
    }
}
