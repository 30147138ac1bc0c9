using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>Asks whether a betting run goes on, beside what it pays now, after the next round and after the tenth.</summary>
public sealed class zorGUILogic_BettingAlarmPopup : WindowLogic
{
    public enum GetMoney
    {
        Current,
        Next,
        Last,
    }

    /// <summary>The click report: the handler sets <paramref name="aVisble"/> to keep the popup up.</summary>
    public delegate void OnPopupClickEvent(zorGUILogic_BettingAlarmPopup aSender, ref bool aVisble, bool aOK);

    public OnPopupClickEvent? m_OnPopupClick;
    public readonly List<Label> m_ListLabelGetMoney = [];
    public readonly List<Sprite> m_ListSpriteGetMoney = [];
    Button m_BtnClose = null!;
    Button m_BtnStop = null!;
    Button m_BtnContinue = null!;

    protected override string ViewName => "FrmBettingAlarmPopup";

    public void DoShow(OnPopupClickEvent? aOnPopupClick)
    {
        m_OnPopupClick = aOnPopupClick;
        int[] rounds = [ms_Vs1BettingCount, ms_Vs1BettingCount + 1, zorGUILogic_ArenaVSBetting.m_MaxBettingCount];
        foreach (var (label, round) in m_ListLabelGetMoney.Zip(rounds))
            label.Text = $"{GetBettingMoneyByIndex(round)}";
        m_ListSpriteGetMoney.ForEach(icon => icon.SpriteName = GetBettingMoneySpriteName(ms_BettingMoneyType));
        ShowView();
    }

    public void OnClick_Continue_Btn() => Answer(true);

    public void OnClick_Stop_Btn() => Answer(false);

    /// <summary>Calls the handler back, then keeps the popup up if it asked for it and hides it otherwise.</summary>
    void Answer(bool ok)
    {
        var visible = false;
        m_OnPopupClick?.Invoke(this, ref visible, ok);
        if (visible)
            ShowView();
        else
            DoHide();
    }

    protected override void Bind()
    {
        m_ListLabelGetMoney.Clear();
        m_ListLabelGetMoney.AddRange([
            Find<Label>("MoneyNumber_InfoLabel"),
            Find<Label>("NexNumber_Label"),
            Find<Label>("10thNumber_Label"),
        ]);
        m_ListSpriteGetMoney.Clear();
        m_ListSpriteGetMoney.AddRange([
            Find<Sprite>("MoneyNumber_InfoIcon"),
            Find<Sprite>("NexNumber_Icon"),
            Find<Sprite>("10thNumber_Icon"),
        ]);
        m_BtnClose = OnClick("Close_Btn", OnClick_Continue_Btn);
        m_BtnStop = OnClick("Cancel_Btn", OnClick_Stop_Btn);
        m_BtnContinue = OnClick("Okay_Btn", OnClick_Continue_Btn);
    }
}
