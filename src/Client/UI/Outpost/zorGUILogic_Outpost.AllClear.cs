using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// The all-clear sweep of every floor cleared: free at first each day, then for minerals, until the day's sweeps run out.
public sealed partial class zorGUILogic_Outpost
{
    /// <summary>The minerals of the sweep being confirmed.</summary>
    public int m_AutoPrice;

    Node m_FreeClear = null!;
    Node m_AddSweep = null!;
    Button m_AllClearBtn = null!;
    Label m_AllClear_Info = null!;
    Label m_AllClear_Price = null!;
    Node m_AllClear_PricePlate = null!;
    Label m_AllClear_Num = null!;
    Label m_FreeAllClear_Num = null!;

    /// <summary>Shows the sweep's button and what is left of today's sweeps; hidden until a floor is cleared.</summary>
    public void SetAllClearBtn()
    {
        var common = zorTableCommon.Instance;
        var (free, paid, made) = (common.m_OutpostFreeSweepCount, common.m_OutpostAddSweepCount, ms_OutpostInfo.sweep);
        var cleared = ClearedFloor;
        m_FreeClear.SetActive(ms_OutpostInfo.stage_idx != 0);
        m_AllClearBtn.Enabled = true;
        m_AddSweep.SetActive(false);
        m_AllClear_Info.Node.SetActive(false);
        if (cleared < 1)
        {
            m_AllClearBtn.Node.SetActive(false);
            return;
        }
        m_AllClear_Info.Node.SetActive(true);
        m_AllClear_Info.Text =
            cleared == 1
                ? $"{Str(Texts.Outpost)} {Str(Texts.FirstFloor)}"
                : string.Format($"{Str(Texts.Outpost)} {Str(Texts.FloorsUpTo)}", cleared);
        var freeLeft = 0;
        if (made < free)
        {
            freeLeft = free - made;
            ShowPrice(false);
        }
        else if (made < free + paid)
        {
            m_AllClear_Price.Text = $"{OutpostRules.SweepPrice(common.m_Outpost_AllClear_Price, made):n0}";
            ShowPrice(true);
            m_AllClear_Num.Text = $"{Str(Texts.PaidSweepsLeft)}{free + paid - made}/{paid}";
            m_AddSweep.SetActive(true);
        }
        else
        {
            m_AllClear_Price.Text = "0";
            ShowPrice(false);
            m_AllClear_Num.Text = string.Format(Str(Texts.NoSweepsLeftToday));
            m_AllClearBtn.Enabled = false;
            m_AddSweep.SetActive(true);
        }
        m_FreeAllClear_Num.Text = $"{Str(Texts.FreeSweepsLeft)}{freeLeft}/{free}";
    }

    /// <summary>The plate goes with its price, so that a free sweep shows no empty one.</summary>
    void ShowPrice(bool shown) => HudNodes.SetAllActive(shown, m_AllClear_Price.Node, m_AllClear_PricePlate);

    /// <summary>The fight and the sweep wait together while a sweep is asked for.</summary>
    public void SetEnabled(bool enabled) => m_BattleBtn.Enabled = m_AllClearBtn.Enabled = enabled;

    void OnClick_AllClearBtn()
    {
        var made = ms_OutpostInfo.sweep;
        // Past the charged sweeps the button asks nothing more.
        if (made > OutpostRules.ChargedSweeps)
            return;
        m_AutoPrice = OutpostRules.ChargeOf(zorTableCommon.Instance.m_Outpost_AllClear_Price, made);
        if (m_AutoPrice < 1)
            Sweep();
        else
            zorMainSystem.ShowYesNoPopup(
                CallBack_OnPopupClickEvent_Outpost_AutoPlay,
                Str(Texts.Notice),
                Str(Texts.SweepForMineralsQuestion, m_AutoPrice)
            );
    }

    void CallBack_OnPopupClickEvent_Outpost_AutoPlay(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        if (!aOK)
            return;
        if (ms_Userinfo.cash < m_AutoPrice)
        {
            // The shortage question refills this popup: it stays up for it.
            Shortage.OfMinerals();
            aVisble = true;
        }
        else
            Sweep();
    }

    /// <summary>The bulk result popup asks for the sweep and calls back when the answer comes and when it closes.</summary>
    void Sweep()
    {
        SetEnabled(false);
        zorMainSystem.ShowItemResultPopup(zorGUILogic_ItemResultPopup.PopupStateType.Outpost, 0, 0, UserAssetType.None);
    }

    void BindAllClear()
    {
        m_FreeClear = Find("FreeClear");
        m_AddSweep = Find("AddSweep");
        m_AllClearBtn = OnClick("AllClear_Btn", OnClick_AllClearBtn);
        m_AllClear_Info = Find<Label>("AllClear_Btnn_Info_Label");
        m_AllClear_Price = Find<Label>("Mineral_Num_label");
        m_AllClear_PricePlate = Find("AllClear_Price");
        m_AllClear_Num = Find<Label>("AllClear_Btn_Num_Label");
        m_FreeAllClear_Num = Find<Label>("FreeAllClear_Num_Label");
        m_AllClear_ResetTime = Find<Label>("Time_Label");
    }
}
