/*
 * Trades the clear points of one reward type for a chosen number of units of one offer. DoShow
 * loads the offers through SetData, which selects the first; the items, the slider and the plus
 * and minus buttons all end in SetSliderValue, which clamps the count and redraws the controls
 * that depend on it. Get_Btn runs Claim under the lock: it sends one request a unit, then redraws,
 * shows the reward popup and hides this one. Points and Limit are worked out afresh from the
 * shared point record at each read, so they follow every deduction.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Client.zorTableStageRewardClear;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>Spends the clear points of one stage grade on its rewards.</summary>
public sealed class zorGUILogic_EpisodeActBonusPopup : WindowLogic
{
    static readonly Refusal[] Refusals =
    [
        Refusal.WrongCharacter,
        new(ResultCodeType.NONE_REWARDINFO, Texts.ClearRewardUnknown),
        Refusal.Notice(ResultCodeType.LACK_POINT, Texts.LackOfClearPoints),
    ];

    List<StageRewardClear> _offers = [];
    StageRewardClear _chosen = new();
    Slider m_Slider = null!;
    int m_RewardClearType;
    int m_SelectCount;

    /// <summary>The slider is being moved to the count, and not by the player.</summary>
    bool IsClickUse;

    protected override string ViewName => "FrmEpisodeActBonusPopup";

    /// <summary>
    /// A missing point record counts as 0 points.
    /// </summary>
    int Points => GetPlayEpisodePoint(m_RewardClearType)?.clear_point ?? 0;
    /// <summary>
    /// Whole units that the points can pay for: 25 points at a price of 10 give 2. A price of 0
    /// gives 0, which also keeps the division from failing.
    /// </summary>
    int Limit => _chosen.m_Clear_point > 0 ? Points / _chosen.m_Clear_point : 0;

    public void DoShow(int rewardClearId)
    {
        ShowView();
        SetData(rewardClearId);
        zorMainSystem.HideLock();
    }

    protected override void Bind()
    {
        m_Slider = Find<Slider>("Slider");
        m_Slider.Changed += Slider_OnChange;
        foreach (var (index, item) in FindNumbered("Item{0}").Index())
            item.OnClick(() => SelectItem(index));
        OnClick("Minus_Btn", () => SetSliderValue(m_SelectCount - 1));
        OnClick("Plus_Btn", () => SetSliderValue(m_SelectCount + 1));
        OnClick("Get_Btn", () => zorMainSystem.RunLocked(Claim(_chosen, m_SelectCount), Hold.LockThrough));
        OnClick("Close_Btn", DoHide);
    }

    void SetData(int type)
    {
        var items = FindNumbered("Item{0}");
        m_RewardClearType = type;
        // Offers beyond the number of item widgets are dropped, so each index in _offers has its
        // widget; SetSliderValue relies on this when it looks up Item{index + 1}.
        _offers = [.. zorTableStageRewardClear.Instance.GetStageRewardClearListByType(type).Take(items.Count)];
        foreach (var (index, item) in items.Index())
        {
            item.SetActive(index < _offers.Count);
            if (item.Active)
                ShowOffer(item.Name, _offers[index]);
        }
        Find<Label>("Title_Label").Text = _offers.FirstOrDefault()?.GetShop_name() ?? "";
        Find<Label>("Title2_Label").Text = _offers.FirstOrDefault()?.GetShop_des() ?? "";
        // Drawn only here: after a refused claim the label keeps the points from before it.
        Find<Label>("RepeatNum_Label").Text = $"{Points}";
        SelectItem(0);
    }

    void ShowOffer(string item, StageRewardClear offer)
    {
        Find<Label>($"{item}_Price_Label").Text = $"{offer.m_Clear_point}";
        Find<Label>($"{item}_Num_Label").Text = $"{offer.m_Amount}";
        SetIconSpriteName(Find($"{item}_Item_Icon"), offer.m_Reward_type, offer.m_Reward_id, isGroupIndex: true);
        SetAssetTypeFormat(
            Find<Label>($"{item}_ItemName_Label"),
            offer.m_Reward_type,
            offer.m_Reward_id,
            offer.m_Amount
        );
        Find<Button>(item).Enabled = Points >= offer.m_Clear_point;
    }

    void SelectItem(int index)
    {
        // Without an offer at the index an empty one is chosen, so the code that reads _chosen
        // needs no null check.
        _chosen = _offers.ElementAtOrDefault(index) ?? new();
        SetSliderValue(0);
    }

    void Slider_OnChange()
    {
        // The slider's value sits on one of its steps; rounding reads that step back, where cutting off the
        // fraction could land one below it by the last bit of a float.
        if (!IsClickUse)
            SetSliderValue((int)MathF.Round(m_Slider.Value * Limit));
    }

    void SetSliderValue(int count)
    {
        m_SelectCount = Math.Clamp(count, 0, Limit);
        Find<Label>("SelectNum_Label").Text = $"{m_SelectCount}";
        Find<Label>("Price_Label").Text = $"{m_SelectCount * _chosen.m_Clear_point}";
        Find<Button>("Minus_Btn").Enabled = Find<Button>("Get_Btn").Enabled = m_SelectCount > 0;
        Find<Button>("Plus_Btn").Enabled = m_SelectCount < Limit;
        Find<HitArea>("Slider").Enabled = Limit > 0;
        // A change of the slider can lead back here through Slider_OnChange; the flag breaks that
        // loop while Steps and Value are set.
        IsClickUse = true;
        // Both ends count as steps: a limit of 4 gives 5 steps, and a count of 3 sits at 0.75,
        // which Slider_OnChange turns back into 3. At a limit of 0, Math.Max makes the value 0
        // instead of 0 / 0.
        m_Slider.Steps = Limit + 1;
        m_Slider.Value = (float)m_SelectCount / Math.Max(1, Limit);
        IsClickUse = false;
        foreach (var (index, offer) in _offers.Index())
        {
            Find($"Item{index + 1}_Check_Icon").SetActive(offer == _chosen);
            Find<Label>($"Item{index + 1}_Count_Label").Text = offer == _chosen ? $"{m_SelectCount}" : "---";
        }
    }

    /// <summary>A request a unit. The lock is held until the last answer, so that no second chain can start.</summary>
    async Routine Claim(StageRewardClear offer, int count)
    {
        for (var unit = 0; unit < count; unit++)
        {
            var answer = await zorMainSystem.Ask<PlayEpisodePointReward>(reply =>
                HttpNetwork.Instance.Send_PlayEpisodePointReward(ms_LastSelect_CharacterID, offer.m_Index, reply)
            );
            // A refusal ends the chain: units accepted before it stay deducted, and the redraw and
            // the reward popup below are skipped.
            if (zorMainSystem.Refused(answer, Refusals))
                return;
            GetPlayEpisodePoint(offer.m_Type)?.clear_point -= offer.m_Clear_point;
        }
        // One entry stands for the whole claim: 3 units of 50 are listed as 150. The total uses
        // the count passed in, because SetData sets m_SelectCount back to 0.
        ms_RewardDataList =
        [
            new()
            {
                item_type = (int)offer.m_Reward_type,
                item_id = offer.m_Reward_id,
                amount = offer.m_Amount * count,
            },
        ];
        SetData(m_RewardClearType);
        zorGUISystem.GetWithView<zorGUILogic_EpisodePopup>()?.SetReplayCount();
        zorMainSystem.ShowRewardPopup(
            null,
            zorGUILogic_RewardAlarmPopup.RewardState.Default,
            _offers[0].GetShop_name(),
            Str(Texts.RewardSentByMail),
            isGroupId: true
        );
        DoHide();
        zorMainSystem.HideLock();
    }
}
