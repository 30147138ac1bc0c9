using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>Proposes the best unworn piece for each slot of a set, shows what changes, and equips them one by one.</summary>
public sealed class zorGUILogic_EquipAutoPopup : WindowLogic
{
    const string NoChange = "    -";
    const string NoStatChange = " -";

    readonly List<AutoEquipList> m_AutoEquipList = [];
    readonly List<Node> m_EquipPref = [];
    List<Node> m_EquipIcon = [],
        m_EquipIconOutline = [];
    AutoEquipValue[] m_AutoEquipValueList = [];
    Label m_GS_Before = null!,
        m_GS_After = null!,
        m_GS_Differ = null!;
    EquipmentPlayType m_EquipmentPlayType;

    /// <summary>A piece still to be equipped, and where.</summary>
    public sealed record AutoEquipList(string m_EquipIdx, int m_ArrayNum, int m_Slot);

    /// <summary>The labels of one stat row.</summary>
    sealed record AutoEquipValue(Label m_OptionBefore, Label m_OptionAfter, Label m_OptionDiffer);

    protected override string ViewName => "FrmEquipAutoPopup";

    public void DoShow(string[] autoEquipIdxList, EquipmentPlayType equipmentPlayType)
    {
        foreach (var outline in m_EquipIconOutline)
            outline.SetActive(false);
        m_EquipmentPlayType = equipmentPlayType;
        SetAutoEquip(autoEquipIdxList);
        ShowView();
    }

    protected override void Bind()
    {
        m_GS_Before = Find<Label>("Option_01_Before_Label");
        m_GS_After = Find<Label>("Option_01_After_Label");
        m_GS_Differ = Find<Label>("Option_01_DataUp_Label");
        m_AutoEquipValueList =
        [
            .. new[] { "02", "03", "04" }.Select(row => new AutoEquipValue(
                Find<Label>($"Option_{row}_Before_Label"),
                Find<Label>($"Option_{row}_After_Label"),
                Find<Label>($"Option_{row}_DataUp_Label")
            )),
        ];
        m_EquipIcon = FindNumbered("Equip{0}_Position");
        m_EquipIconOutline = FindNumbered("Equip{0}_Outline");
        OnClick("Okay_Btn", OnClick_OK);
        OnClick("Close_Btn", DoHide);
    }

    void SetAutoEquip(string[] proposal)
    {
        m_AutoEquipList.Clear();
        foreach (var (position, equipIdx) in proposal.Index())
            if (equipIdx != "" && GetEquipInfoByIdx(equipIdx)?.ItemRow() is { } item)
                m_AutoEquipList.Add(new(equipIdx, position, SlotAt(position, item.m_Kind)));
        // Mends a plainly wrong result: a worn piece counts its base options in the present totals whether or not its
        // options are on record, as it does in the proposed ones; counted on one side only, a piece that stays worn
        // would show a gain that it does not give.
        var before = new Totals();
        foreach (var slot in Loadout(m_EquipmentPlayType).Where(slot => !EquipmentRules.IsDroneSlot(slot.slot_id)))
            before.Add(GetEquipInfoByIdx(slot.equip_idx));
        foreach (var icon in m_EquipPref)
            icon.Destroy();
        m_EquipPref.Clear();
        var after = new Totals();
        foreach (var (position, parent) in m_EquipIcon.Index())
        {
            if (m_AutoEquipList.Find(entry => entry.m_ArrayNum == position) is { } proposed)
            {
                ShowProposal(parent, proposed.m_EquipIdx);
                m_EquipIconOutline[position].SetActive(true);
                after.Add(GetEquipInfoByIdx(proposed.m_EquipIdx));
            }
            else if (position < GearSlots.Count)
                after.Add(WornPiece((int)GearSlots[position]));
        }
        ShowGearScore(before.GearScore, after.GearScore);
        ShowStats(before, after);
    }

    /// <summary>The second earring and ring positions take the left-hand kinds into the right-hand slots.</summary>
    static int SlotAt(int position, EquipKindType kind) =>
        GearSlots.ElementAtOrDefault(position) is EquipKindType.EarringR or EquipKindType.RingR
            ? (int)kind + 1
            : (int)kind;

    EquipmentListEquipments.Result? WornPiece(int slotId) =>
        GetEquipmentListSlotBySlotID(slotId, m_EquipmentPlayType) is { } slot
            ? GetEquipInfoByIdx(slot.equip_idx)
            : null;

    void ShowProposal(Node parent, string equipIdx)
    {
        var copy = parent.AddCopy(zorGUIResManager.Instance.GetUIRes(zorGUI_EquipItem.BothSizes)!);
        var icon = copy.Get<zorGUI_EquipItem>()!;
        icon.m_EquipItemState = zorGUI_EquipItem.EquipItemState.Common;
        icon.DoInit();
        icon.SetEquipItemByEquipIdx(equipIdx);
        m_EquipPref.Add(copy);
    }

    void ShowGearScore(int before, int after)
    {
        var rest =
            GetCharacterGS(
                (PCType)ms_LastSelect_CharacterID,
                GetCharacterByType(ms_LastSelect_CharacterID)?.level ?? 1,
                ms_DroneMissionList,
                GearScoreType.All
            )
            + GetSkillGS(m_EquipmentPlayType, GearScoreType.All)
            + GetCostumeGS(ms_CostumeMissionInfoList, GearScoreType.All);
        m_GS_Before.Text = $"{before + rest:n0}";
        m_GS_After.Text = $"{after + rest:n0}";
        var (colour, text) = Compare(after - before, $"{Math.Abs(after - before):n0}", NoChange);
        (m_GS_Differ.Text, m_GS_Differ.Color) = (text, colour);
    }

    void ShowStats(Totals before, Totals after)
    {
        var row = zorTableCharacter.Instance.GetDataByCharType(
            (PCType)ms_LastSelect_CharacterID,
            GetCharacterByType(ms_LastSelect_CharacterID)?.level ?? 1
        );
        int[] bases = [row?.m_AttackPower ?? 0, row?.m_DefensivePower ?? 0, row?.m_HP ?? 0];
        foreach (var (index, labels) in m_AutoEquipValueList.Index())
        {
            var (was, will) = (before.Stats[index] + bases[index], after.Stats[index] + bases[index]);
            labels.m_OptionBefore.Text = $"{was}";
            labels.m_OptionAfter.Text = $"{will}";
            var (colour, text) = Compare(will - was, $"{Math.Abs(will - was)}", NoStatChange);
            (labels.m_OptionDiffer.Text, labels.m_OptionDiffer.Color) = (text, colour);
        }
    }

    static (Color, string) Compare(int difference, string amount, string none) =>
        Math.Sign(difference) switch
        {
            > 0 => (GetLabelColorByColorType(ColorType.Green), "▲" + amount),
            0 => (GetLabelColorByColorType(ColorType.Gray), none),
            _ => (GetLabelColorByColorType(ColorType.Red), "▼" + amount),
        };

    void OnClick_OK()
    {
        if (m_AutoEquipList.Count == 0)
        {
            DoHide();
            return;
        }
        var notice = ms_GearScoreAlarmData;
        notice.Reset();
        notice.m_PlayType = m_EquipmentPlayType;
        notice.m_GearScore_Before = GetCenterGearScore(m_EquipmentPlayType, GearScoreType.All);
        SendAutoEquip(Hold.LockThrough);
    }

    /// <summary>The lock stays up from the first request to the end of the chain, so that OK cannot start a second one.</summary>
    void SendAutoEquip(Hold hold = Hold.None)
    {
        while (
            m_AutoEquipList.Count > 0
            && GetEquipmentListSlot(m_AutoEquipList[0].m_EquipIdx, m_EquipmentPlayType) is not null
        )
            m_AutoEquipList.RemoveAt(0);
        if (m_AutoEquipList.Count == 0)
        {
            RefreshScreen();
            zorMainSystem.HideLock();
            DoHide();
            return;
        }
        var next = m_AutoEquipList[0];
        if (ms_WriteLog)
            Log.Info($"Slot : {next.m_ArrayNum}EquipIdx : {next.m_EquipIdx}");
        Request<HttpResponse.EquipmentEquip>(
            reply =>
                HttpNetwork.Instance.Send_EquipmentEquip(
                    ms_LastSelect_CharacterID,
                    next.m_Slot,
                    (int)m_EquipmentPlayType,
                    next.m_EquipIdx,
                    reply
                ),
            OnResponseEvent_EquipmentEquip,
            EquipReply.Refusals,
            hold
        );
    }

    void OnResponseEvent_EquipmentEquip(EquipmentEquip answer)
    {
        var done = m_AutoEquipList[0];
        EquipReply.Wear(m_EquipmentPlayType, done.m_Slot, done.m_EquipIdx);
        RemoveObtainBestEquip(done.m_EquipIdx);
        Equip_DeleteNewAsset(done.m_EquipIdx);
        m_AutoEquipList.RemoveAt(0);
        if (m_AutoEquipList.Count > 0)
        {
            SendAutoEquip();
            return;
        }
        RefreshScreen();
        DoHide();
        var notice = ms_GearScoreAlarmData;
        notice.m_GearScore_After = GetCenterGearScore(notice.m_PlayType, GearScoreType.All);
        notice.m_ShowPopup = true;
        zorMainSystem.ShowGearScoreAlarmPopup();
        zorMainSystem.HideLock();
    }

    /// <summary>
    /// The equipment screen beneath redraws its slots, list and panel. Mends a plainly wrong result: the duel's panel,
    /// which reads its gear score only when its record comes from the server, reads it again too, or it would show the
    /// score of the pieces worn before while the notice tells the new one.
    /// </summary>
    static void RefreshScreen()
    {
        zorGUISystem.GetWithView<zorGUILogic_ArenaVSMain>()?.SetMyInfo();
        if (
            zorMainSystem.CurrentState != GameState.EquipMain
            || zorGUISystem.GetWithView<zorGUILogic_EquipMain>() is not { } screen
        )
            return;
        screen.SetEquipSlot();
        screen.SetEquipList();
        screen.UserInfoSetting();
        zorGUILogic_EquipMain.RebuildModel();
    }

    /// <summary>Gear score and base stats of a set of pieces, each truncated as it is added.</summary>
    public sealed class Totals
    {
        public int GearScore;

        /// <summary>Attack, defence and HP, in the order of the popup's rows.</summary>
        public readonly int[] Stats = new int[3];

        /// <summary>An owned piece counts its gear score; its base options need its item's row.</summary>
        public void Add(EquipmentListEquipments.Result? piece)
        {
            if (piece is null)
                return;
            GearScore += (int)piece.m_GearScoreAll;
            if (piece.ItemRow() is not { } item)
                return;
            foreach (var (graded, growth) in CurrentBuild().PieceOf(piece.equipment_idx, item).BaseOptions())
            {
                var value = (int)GetEquipmentBaseOptionAddResearchSkill(
                    item.m_Group,
                    graded.Type,
                    graded.Value + growth
                );
                if (Array.IndexOf(HeadlineOrder, graded.Type) is >= 0 and var row)
                    Stats[row] += value;
            }
        }

        static readonly OptionType[] HeadlineOrder = [OptionType.Attack, OptionType.Defense, OptionType.HP];
    }
}
