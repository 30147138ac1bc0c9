using static Dronefall.Client.SkillMode;
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse.ResultCodeType;

namespace Dronefall.Client;

/// <summary>Rearranges one mode's main skills: three cards are the slots, the fourth is the skill left out.</summary>
public sealed class zorGUILogic_SkillChange : WindowLogic
{
    static readonly Refusal[] Refusals =
    [
        Refusal.WrongCharacter,
        new(ERROR_SKILLSLOT, Texts.SkillSlotUnknown),
        new(ERROR_SKILLID, Texts.SkillUnknown),
        new(ERROR_SKILLTYPE, Texts.SkillCannotBeSlotted),
        new(ERROR_SKILLPLAYTYPE, Texts.SkillModeUnknown),
    ];

    readonly Queue<ChangeSkillInfo> m_ChangeSkillInfoList = [];
    List<SkillChangeItem> m_EquipSkillList = [];
    Picture m_EquipSkillTex = null!;
    Label m_EquipSkillName = null!;
    SkillPlayType m_SkillPlayType;
    StateType m_StateType;
    int m_SelectTabSkillID_Before;
    int m_SelectTabSkillID_After;

    protected override string ViewName => "FrmSkillChangePopup";

    public void DoShow(SkillPlayType skillPlayType)
    {
        m_SkillPlayType = skillPlayType;
        DoInit();
        DoBuild();
        ShowView();
    }

    protected override void Bind()
    {
        m_EquipSkillList = [.. Enumerable.Range(1, MainSkillCount).Select(n => new SkillChangeItem(View, n))];
        foreach (var card in m_EquipSkillList)
            card.m_SkillBG.OnClick(() => OnClick_SkillBG(card));
        m_EquipSkillTex = Find<Picture>("MainSkill4_Add_Icon");
        m_EquipSkillName = Find<Label>("SkillAddTitle4_Label");
        OnClick("Okay_Btn", OnClick_OK);
        OnClick("Close_Btn", OnClick_Cancel);
    }

    void DoInit()
    {
        var noted = new HashSet<int>();
        foreach (var (index, card) in m_EquipSkillList.Index())
        {
            // A slot that is empty, or holds a skill without a description, leaves its card as it was.
            if (Describe(GetSkillDataBySlot(index + 1, m_SkillPlayType)?.skill_id ?? 0) is { } row)
            {
                card.m_SkillDesData = row;
                noted.Add(row.m_Job_type);
            }
            card.m_ChangeFX.SetActive(false);
        }
        // The last card offers the main skill of the highest group that no slot holds.
        var missing = Enumerable.Range(1, MainSkillCount).LastOrDefault(group => !noted.Contains(group));
        m_EquipSkillList[^1].m_SkillDesData = MainSkillOf(missing);
        foreach (var card in m_EquipSkillList)
        {
            card.m_Check.SetActive(false);
            card.m_SelectFX.SetActive(false);
        }
        m_StateType = StateType.None;
    }

    void DoBuild()
    {
        foreach (var card in m_EquipSkillList)
        {
            if (card.m_SkillDesData is not { } row)
                continue;
            card.m_SkillPoint.Text = $"{m_SkillPlayType.SpentWhere(skill => skill.m_Job_type == row.m_Job_type)}";
            card.m_SkillIconTex.Texture = row.GetIconIngameImage();
            card.m_SkillName.Text = row.GetSkill_name();
        }
        var group = m_EquipSkillList[^1].m_SkillDesData?.m_Job_type ?? 0;
        if (GetSkillTabInfoByTab(group, m_SkillPlayType) is null)
        {
            m_EquipSkillTex.Enabled = false;
            m_EquipSkillName.Text = "";
        }
        else if (m_SkillPlayType.ChosenSubSkill(group) is { } subSkill)
        {
            // A choice whose sub skill has no description leaves the last one shown.
            m_EquipSkillTex.Enabled = true;
            m_EquipSkillTex.Texture = subSkill.GetIconImage();
            m_EquipSkillName.Text = subSkill.GetSkill_name();
        }
    }

    /// <summary>
    /// The first click picks a card, the second un-picks it when it shows the picked skill, or else swaps the two:
    /// the first card showing the picked skill takes the partner's, and the partner takes the picked one.
    /// </summary>
    void OnClick_SkillBG(SkillChangeItem card)
    {
        if (m_StateType == StateType.None)
        {
            if (card.m_SkillDesData is { } row)
                m_SelectTabSkillID_Before = row.m_Skill_id;
            card.m_Check.SetActive(true);
            SetSkillSelectFx(card, true);
            m_StateType = StateType.SkillChange;
            return;
        }
        if (IdOf(card) == m_SelectTabSkillID_Before)
            card.m_Check.SetActive(false);
        else
        {
            m_SelectTabSkillID_After = IdOf(card);
            if (m_EquipSkillList.Find(other => IdOf(other) == m_SelectTabSkillID_Before) is { } picked)
            {
                picked.m_Check.SetActive(false);
                picked.m_SkillDesData = card.m_SkillDesData;
                card.m_SkillDesData = Describe(m_SelectTabSkillID_Before);
            }
            ShowChangeEffect();
            (m_SelectTabSkillID_Before, m_SelectTabSkillID_After) = (0, 0);
            DoBuild();
        }
        SetSkillSelectFx(card, false);
        m_StateType = StateType.None;
    }

    /// <summary>Shows the partner effect on every card but the picked one, whose effect stays as it is; or hides all.</summary>
    void SetSkillSelectFx(SkillChangeItem picked, bool isFx)
    {
        foreach (var card in m_EquipSkillList)
            if (!isFx)
                card.m_SelectFX.SetActive(false);
            else if (card != picked)
                card.m_SelectFX.SetActive(true);
    }

    static int IdOf(SkillChangeItem card) => card.m_SkillDesData?.m_Skill_id ?? 0;

    /// <summary>Replays the swap effect on the cards of the two swapped skills.</summary>
    void ShowChangeEffect()
    {
        foreach (var card in m_EquipSkillList)
            if (IdOf(card) is var id && (id == m_SelectTabSkillID_Before || id == m_SelectTabSkillID_After))
                card.ShowChangeEffect();
    }

    void HideChangeEffects()
    {
        foreach (var card in m_EquipSkillList)
            card.m_ChangeFX.SetActive(false);
    }

    void OnClick_OK()
    {
        HideChangeEffects();
        m_ChangeSkillInfoList.Clear();
        foreach (var slot in SkillSlots(m_SkillPlayType).OfType<HttpResponse.SkillSlotList.Result>())
            if (m_EquipSkillList[slot.slot - 1].m_SkillDesData is { } row && row.m_Skill_id != slot.skill_id)
                m_ChangeSkillInfoList.Enqueue(new(slot.slot, row.m_Skill_id));
        Send_ChangeSkill();
    }

    void OnClick_Cancel()
    {
        HideChangeEffects();
        DoHide();
    }

    /// <summary>Sends the first pending change under the lock, or ends with none left.</summary>
    /// <remarks>
    /// Fault mended: the lock stays up from the first change to the last. Lifted after each answer, it let OK be
    /// pressed again while the next change was out; that press sent the rest once more, and the second answer found
    /// no change left to take off the list.
    /// </remarks>
    void Send_ChangeSkill()
    {
        if (!m_ChangeSkillInfoList.TryPeek(out var change))
        {
            Finish();
            return;
        }
        Request<HttpResponse.SkillSlotEquip>(
            reply =>
                HttpNetwork.Instance.Send_SkillSlotEquip(
                    ms_LastSelect_CharacterID,
                    (int)m_SkillPlayType,
                    change.m_Slot,
                    change.m_SkillID,
                    reply
                ),
            OnResponseEvent_Skill,
            [
                .. Refusals.Select(refusal =>
                    refusal with
                    {
                        Then = (aSender, ref aVisble, aOK) => CallBack_ErrorSkillChange(),
                    }
                ),
            ],
            Hold.LockThrough
        );
    }

    void OnResponseEvent_Skill(HttpResponse.SkillSlotEquip answer)
    {
        var (slot, skillId) = m_ChangeSkillInfoList.Dequeue();
        GetSkillDataBySlot(slot, m_SkillPlayType)?.skill_id = skillId;
        if (GetSkillDataByID(skillId, m_SkillPlayType) is null)
            LearnedSkills(m_SkillPlayType).Add(new() { id = skillId, level = 1 });
        Send_ChangeSkill();
        if (m_ChangeSkillInfoList.Count == 0)
            zorMainSystem.HideLock();
    }

    void CallBack_ErrorSkillChange() =>
        HttpNetwork.Instance.Send_SkillList(ms_LastSelect_CharacterID, (int)m_SkillPlayType, OnResponseEvent_SkillList);

    void OnResponseEvent_SkillList(HttpResponse.SkillList answer)
    {
        if (zorMainSystem.Refused(answer))
            return;
        ReplaceLearnedSkills(m_SkillPlayType, answer.result ?? []);
        Finish();
        zorMainSystem.HideLock();
    }

    void Finish()
    {
        zorGUISystem.GetWithView<zorGUILogic_Skill>()?.ChangeSkillEquip();
        DoHide();
    }

    enum StateType
    {
        None,
        SkillChange,
    }

    /// <summary>A main skill on its way into a slot.</summary>
    readonly record struct ChangeSkillInfo(int m_Slot, int m_SkillID);

    /// <summary>One card.</summary>
    sealed class SkillChangeItem(Node view, int number)
    {
        public readonly Node m_SkillBG = view.Require($"Skill{number}_Btn"),
            m_ChangeFX = view.Require($"Skill{number}_Change_FX"),
            m_Check = view.Require($"Skill{number}_Check"),
            m_SelectFX = view.Require($"Skill{number}_Select_FX");
        public readonly Picture m_SkillIconTex = view.Require<Picture>($"MainSkill{number}_Icon");
        public readonly Label m_SkillName = view.Require<Label>($"SkillTitle{number}_Label"),
            m_SkillPoint = view.Require<Label>($"SkillPoint{number}_Label");
        public zorTableSkillDes.SkillDes? m_SkillDesData;

        public void ShowChangeEffect()
        {
            m_ChangeFX.SetActive(false);
            m_ChangeFX.SetActive(true);
        }
    }
}
