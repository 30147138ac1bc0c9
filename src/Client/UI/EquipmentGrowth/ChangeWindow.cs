using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>A current row of a change popup that the one-at-a-time tab lets the player tick.</summary>
public abstract class TickedRow
{
    public Node? m_Check;
    public HitArea? m_Select;
    public bool m_IsCheck;
}

/// <summary>What tells the two change popups apart beside their rows, requests and refusals.</summary>
/// <param name="AllTicket">The material that changes every row at once, in place of the minerals.</param>
/// <param name="OneTicket">The material that changes one ticked row.</param>
/// <param name="FirstPosition">The position that the first row stands for.</param>
/// <param name="EffectSeconds">How long the change effect plays before the new rows show.</param>
/// <param name="GroupedMineralPrice">Whether the mineral price is written with group separators.</param>
/// <param name="NoneTicked">The notice when nothing is ticked.</param>
/// <param name="LackTickets">The notice when the ticked rows need more tickets than are owned.</param>
public sealed record ChangeTerms(
    int AllTicket,
    int OneTicket,
    int FirstPosition,
    float EffectSeconds,
    bool GroupedMineralPrice,
    int NoneTicked,
    int LackTickets
);

/// <summary>
/// A popup that has the server roll some rows of a piece anew, on two tabs: every row at once for a ticket or
/// minerals, or the ticked rows for a ticket each. No question comes before paying. The new rows show beside the old
/// ones after a short effect; OK or a tab makes them the current ones.
/// </summary>
public abstract class ChangeWindow<TRow>(ChangeTerms terms) : WindowLogic
    where TRow : TickedRow
{
    public enum ChangeType
    {
        Change_Total,
        Change_Single,
    }

    protected readonly List<Button> m_Tab = [];
    protected readonly List<Node> m_TabActive = [];
    Node m_After = null!,
        m_ChangeEffect = null!;
    Button m_ChangeBtn = null!,
        m_OK = null!,
        m_Close = null!;
    protected Sprite m_PriceIcon = null!;
    protected Label m_PriceLabel = null!,
        m_MaterialNum = null!;

    public ChangeType m_ChangeType;
    protected int m_SelectCount;

    /// <summary>The position of the row last ticked.</summary>
    protected int m_SelectNum = terms.FirstPosition;

    /// <summary>The mineral price on the change-all tab, the tickets needed on the other.</summary>
    protected int m_Price;

    /// <summary>A change-all ticket was owned when the change-all tab was last drawn.</summary>
    protected bool m_IsHaveMaterial;

    /// <summary>The current rows, the ones that can be ticked.</summary>
    protected abstract List<TRow> CurrentRows { get; }

    /// <summary>The positions ticked, in ticking order.</summary>
    protected abstract List<int> Chosen { get; }

    /// <summary>The rows that a change of all changes.</summary>
    protected abstract IEnumerable<TRow> RowsChangedByAll { get; }

    protected abstract int MineralPrice();

    /// <summary>Shows the tab's own marks beside the price.</summary>
    protected abstract void ShowTabMarks(ChangeType tab);

    /// <summary>Writes the current rows again: the new values once a change has been seen.</summary>
    protected abstract void ShowCurrentRows();

    /// <summary>Fills the new rows once the effect has played.</summary>
    protected abstract void ShowNewRows();

    protected abstract void SendChosen();

    protected abstract void SendAllForTicket();

    protected abstract void SendAllForMinerals();

    /// <summary>Binds the tabs, the price, the change and OK buttons, close, the effect and the panel of new rows.</summary>
    protected void BindFrame(string changeButton)
    {
        m_Tab.Clear();
        m_TabActive.Clear();
        for (var n = 1; n <= 2; n++)
        {
            m_Tab.Add(Find<Button>($"Tab0{n}_Btn"));
            m_TabActive.Add(Find($"Btn_Select{n}"));
            m_Tab[^1].Node.OnClick(OnClick_Tab);
        }
        m_After = Find("After");
        m_ChangeBtn = OnClick(changeButton, OnClick_Change);
        m_PriceIcon = Find<Sprite>("Price_Icon");
        m_PriceLabel = Find<Label>("Price_Label");
        m_MaterialNum = Find<Label>("MaterialHave_Num");
        m_ChangeEffect = Find("Change_FX");
        m_OK = OnClick("Okay_Btn", OnClick_OK);
        m_Close = OnClick("Close_Btn", DoHide);
    }

    /// <summary>
    /// The choosing face on the change-all tab. The ticked count and the ticked positions are the caller's: the socket
    /// change's build clears them, while the option change's keeps them for its change-chosen tab, whose click clears
    /// both.
    /// </summary>
    protected void ResetFrame()
    {
        ShowChoosing();
        m_TabActive[0].SetActive(true);
        m_TabActive[1].SetActive(false);
        m_ChangeEffect.SetActive(false);
        m_ChangeType = ChangeType.Change_Total;
    }

    void ShowChoosing()
    {
        m_After.SetActive(false);
        m_OK.Node.SetActive(false);
        m_ChangeBtn.Node.SetActive(true);
    }

    protected void SetTabType()
    {
        switch (m_ChangeType)
        {
            case ChangeType.Change_Total:
                // Every row changes, so none can be ticked.
                foreach (var row in RowsChangedByAll)
                {
                    row.m_Check.OrNull()?.SetActive(true);
                    row.m_Select.OrNull()?.Enabled = false;
                }
                GrowthTickets.ShowMinerals(m_PriceIcon);
                m_IsHaveMaterial = GetInventoryInfo(UserAssetType.Material, terms.AllTicket) is not null;
                m_Price = m_IsHaveMaterial ? 0 : MineralPrice();
                m_MaterialNum.Text = $"{GrowthTickets.Owned(terms.AllTicket)}";
                m_PriceLabel.Text = terms.GroupedMineralPrice ? $"{m_Price:n0}" : $"{m_Price}";
                break;
            case ChangeType.Change_Single:
                if (CurrentRows.ElementAtOrDefault(m_SelectNum - terms.FirstPosition) is { } ticked)
                {
                    ticked.m_Check.OrNull()?.SetActive(ticked.m_IsCheck);
                    if (ticked.m_IsCheck)
                        Chosen.Add(m_SelectNum);
                    else
                        Chosen.Remove(m_SelectNum);
                }
                GrowthTickets.ShowIcon(m_PriceIcon, terms.OneTicket);
                m_MaterialNum.Text = $"{GrowthTickets.Owned(terms.OneTicket)}";
                m_Price = m_SelectCount;
                m_PriceLabel.Text = $"{m_Price}";
                break;
        }
        ShowTabMarks(m_ChangeType);
    }

    /// <summary>
    /// Lights the tab pressed. The one-at-a-time tab starts with no row ticked and every row tickable; either tab
    /// turns back to the choosing face with the current rows as they now are.
    /// </summary>
    void OnClick_Tab(Node clicked)
    {
        foreach (var mark in m_TabActive)
            mark.SetActive(false);
        switch (clicked.Name)
        {
            case "Tab01_Btn":
                m_TabActive[0].SetActive(true);
                m_ChangeType = ChangeType.Change_Total;
                break;
            case "Tab02_Btn":
                foreach (var row in CurrentRows)
                {
                    row.m_Check.OrNull()?.SetActive(false);
                    row.m_IsCheck = false;
                    row.m_Select.OrNull()?.Enabled = true;
                }
                m_TabActive[1].SetActive(true);
                m_SelectCount = 0;
                m_ChangeType = ChangeType.Change_Single;
                break;
        }
        ShowCurrentRows();
        ShowChoosing();
        Chosen.Clear();
        SetTabType();
    }

    /// <summary>Ticks the row of a position or takes its tick back; with no position, the row last ticked.</summary>
    protected void Tick(int? position)
    {
        if (position is { } chosen)
            m_SelectNum = chosen;
        var row = CurrentRows[m_SelectNum - terms.FirstPosition];
        row.m_IsCheck = !row.m_IsCheck;
        m_SelectCount += row.m_IsCheck ? 1 : -1;
        SetTabType();
    }

    /// <summary>Ticked rows need enough tickets; all rows a change-all ticket or the minerals.</summary>
    void OnClick_Change()
    {
        switch (m_ChangeType)
        {
            case ChangeType.Change_Single when Chosen.Count == 0:
                zorMainSystem.ShowAlarmPopup(Str(terms.NoneTicked));
                break;
            case ChangeType.Change_Single when GrowthTickets.Owned(terms.OneTicket) < m_Price:
                zorMainSystem.ShowAlarmPopup(Str(terms.LackTickets));
                break;
            case ChangeType.Change_Single:
                SendChosen();
                break;
            case ChangeType.Change_Total when m_IsHaveMaterial:
                SendAllForTicket();
                break;
            case ChangeType.Change_Total when ms_Userinfo.cash < m_Price:
                zorMainSystem.ShowOKOnlyPopup(null, Str(Texts.Notice), Str(Texts.NotEnoughMinerals));
                break;
            case ChangeType.Change_Total:
                SendAllForMinerals();
                break;
        }
    }

    /// <summary>The buttons wait with the request, and a refusal gives them back.</summary>
    protected void Sending<T>(
        Action<HttpNetwork.OnResponseEvent<T>> send,
        HttpNetwork.OnResponseEvent<T> onAnswer,
        Refusal[] refusals
    )
        where T : HttpResponse.Response
    {
        SetBtnEnabled(false);
        Request(send, onAnswer, refusals, onRefused: _ => SetBtnEnabled(true));
    }

    void SetBtnEnabled(bool on)
    {
        foreach (var button in m_Tab.Append(m_ChangeBtn).Append(m_OK).Append(m_Close))
            button.Enabled = on;
    }

    /// <summary>Plays the effect of a confirmed change; the buttons wait for its end.</summary>
    protected void PlayChangeEffect() => Start(ChangeEffect());

    async Routine ChangeEffect()
    {
        m_ChangeEffect.SetActive(true);
        await Wait.Seconds(terms.EffectSeconds);
        m_ChangeEffect.SetActive(false);
        SetBtnEnabled(true);
        m_After.SetActive(true);
        m_ChangeBtn.Node.SetActive(false);
        m_OK.Node.SetActive(true);
        ShowNewRows();
    }

    /// <summary>The new rows become the current ones; the tab stays.</summary>
    void OnClick_OK()
    {
        ShowCurrentRows();
        ShowChoosing();
    }
}
