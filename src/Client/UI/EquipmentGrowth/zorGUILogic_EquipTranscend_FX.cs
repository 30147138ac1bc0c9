using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// The moment a piece is made ready to transcend (its base options become locked slots, and OK goes to the transcend
/// window) or one of its slots opens (the slot unlocks, and OK shows the result). It changes nothing itself.
/// </summary>
public sealed class zorGUILogic_EquipTranscend_FX : WindowLogic
{
    const int Rows = 3;
    const int ShortRows = 2;

    public enum State
    {
        None,
        Give,
        Release,
    }

    /// <summary>A base option as it stands before the slots: its name and value.</summary>
    public sealed class BeforeOption
    {
        public Node m_BG = null!;
        public Label m_Type = null!,
            m_Value = null!;
    }

    /// <summary>A transcend slot: the option it serves, its lock, and the effect of its opening.</summary>
    public sealed class AfterOption
    {
        public Node m_BG = null!,
            m_Lock = null!,
            m_Fx = null!;
        public Label m_Type = null!;
    }

    /// <summary>Where a holder of rows stands for two rows and for three, so that the rows shown stay centred.</summary>
    public sealed class OptionTransform(float x2, float y2, float x3, float y3)
    {
        public float m_Xpos_2 = x2,
            m_Ypos_2 = y2,
            m_Xpos_3 = x3,
            m_Ypos_3 = y3;

        public Vector3 For(int rows) => rows == ShortRows ? new(m_Xpos_2, m_Ypos_2, 0) : new(m_Xpos_3, m_Ypos_3, 0);
    }

    // The rows of a holder are a row's step apart, so two of them stand half a step lower than three.
    public readonly OptionTransform m_Before_Position = new(0, -64, 0, -30);
    public readonly OptionTransform m_After_Position = new(0, -69, 0, -32);
    public readonly OptionTransform m_Fx_Position = new(0, -64, 0, -30);

    readonly List<BeforeOption> m_BeforeOptionList = [];
    readonly List<AfterOption> m_AfterOptionList = [];
    List<Node> m_BeforeFxList = [];
    Node m_BigItemSlot_Parent = null!,
        m_Before = null!,
        m_BeforeTransform = null!,
        m_After = null!,
        m_AfterTransform = null!,
        m_BeforeFx = null!;
    zorGUI_EquipItem? m_BigItemSlot;
    Button m_OkayBtn = null!;

    public State m_State;
    public string m_MainEquipIdx = "";
    public EquipGroupType m_EquipGroupType;

    protected override string ViewName => "FrmEquipTranscend_FXPopup";

    public void DoShow(State state, string equipIdx, EquipGroupType equipGroupType)
    {
        (m_EquipGroupType, m_State) = (equipGroupType, state);
        switch (state)
        {
            case State.Release:
                DoBuild_TranscendRelease(equipIdx);
                break;
            case State.Give:
                DoBuild_TranscendGive(equipIdx);
                break;
        }
        ShowView();
    }

    protected override void Bind()
    {
        m_BigItemSlot_Parent = Find("Transcend_ItemPostion");
        m_Before = Find("Before");
        m_BeforeTransform = Find("Before_Option");
        m_BeforeOptionList.Clear();
        m_AfterOptionList.Clear();
        for (var n = 1; n <= Rows; n++)
        {
            m_BeforeOptionList.Add(
                new()
                {
                    m_BG = Find($"Option_0{n}"),
                    m_Type = Find<Label>($"Option_0{n}_Label"),
                    m_Value = Find<Label>($"Option_0{n}_Data_Label"),
                }
            );
            m_AfterOptionList.Add(
                new()
                {
                    m_BG = Find($"Option0{n}_Slot"),
                    m_Type = Find<Label>($"Option0{n}_Slot_Label"),
                    m_Lock = Find($"Option0{n}_Lock"),
                    m_Fx = Find($"Option0{n}_Fx"),
                }
            );
        }
        m_After = Find("After");
        m_AfterTransform = Find("After_Option");
        m_BeforeFx = Find("Before_Fx");
        m_BeforeFxList = FindNumbered("Before_Fx_0{0}");
        m_OkayBtn = OnClick("Okey_Btn", OnClick_Okay);
    }

    /// <summary>
    /// Everything hidden and every slot locked; an armour or an accessory has two rows, the rest three, and the holders
    /// stand where that many rows are centred.
    /// </summary>
    void DoInitUI()
    {
        foreach (var part in new[] { m_Before, m_BeforeFx, m_After, m_OkayBtn.Node })
            part.SetActive(false);
        foreach (var row in m_BeforeOptionList)
        {
            row.m_BG.SetActive(false);
            row.m_Type.Text = row.m_Value.Text = "";
        }
        foreach (var row in m_AfterOptionList)
        {
            row.m_BG.SetActive(false);
            row.m_Type.Text = "";
            row.m_Lock.SetActive(true);
            row.m_Fx.SetActive(false);
        }
        foreach (var fx in m_BeforeFxList)
            fx.SetActive(false);
        var shown = m_EquipGroupType is EquipGroupType.Armor or EquipGroupType.Accessory ? ShortRows : Rows;
        for (var row = 0; row < shown; row++)
        {
            m_BeforeOptionList[row].m_BG.SetActive(true);
            m_AfterOptionList[row].m_BG.SetActive(true);
            m_BeforeFxList[row].SetActive(true);
        }
        m_BeforeTransform.LocalPosition = m_Before_Position.For(shown);
        m_AfterTransform.LocalPosition = m_After_Position.For(shown);
        m_BeforeFx.LocalPosition = m_Fx_Position.For(shown);
    }

    void SetBigIcon()
    {
        if (!m_BigItemSlot.IsAlive() && zorGUIResManager.Instance.GetUIRes(zorGUI_EquipItem.Big) is not null)
        {
            m_BigItemSlot = m_BigItemSlot_Parent.AddPart<zorGUI_EquipItem>(zorGUI_EquipItem.Big);
            m_BigItemSlot.m_EquipItemState = zorGUI_EquipItem.EquipItemState.TranscendResult;
            SetParticleMaterial(m_BigItemSlot.Node);
        }
        if (m_BigItemSlot.OrNull() is not { } icon)
            return;
        icon.DoInit();
        icon.SetEquipItemByEquipIdx(m_MainEquipIdx);
    }

    static zorTableItemBaseOption.ItemBaseOption?[] BaseOptions(zorTableItem.Item item) =>
        [
            .. new[] { item.m_Base_option_1, item.m_Base_option_2, item.m_Base_option_3 }.Select(
                zorTableItemBaseOption.Instance.GetBaseOptionByIndex
            ),
        ];

    /// <summary>The options with their values now, which then become locked slots.</summary>
    void DoBuild_TranscendGive(string equipIdx)
    {
        DoInitUI();
        m_MainEquipIdx = equipIdx;
        if (GetEquipInfoByIdx(equipIdx) is not { } record || record.ItemRow() is not { } item)
            return;
        SetBigIcon();
        // All three rows are filled, though an armour's third stays hidden.
        foreach (var (index, option) in BaseOptions(item).Index())
        {
            if (option is null)
                continue;
            var name = GetStringIdxByOptionType(option.m_Option_type);
            m_BeforeOptionList[index].m_Type.Text = m_AfterOptionList[index].m_Type.Text = name;
            var value = EnchantedPiece.BaseOptionValue(
                option,
                item.m_Group,
                item.m_Grade,
                record.level,
                record.limit_level,
                transcend: 0
            );
            m_BeforeOptionList[index].m_Value.Text = GetOptionValueString(value, option.m_Option_type);
        }
        m_Before.SetActive(true);
        Start(StartAnimation());
    }

    async Routine StartAnimation()
    {
        await Wait.Seconds(0.2f);
        m_BeforeFx.SetActive(true);
        await Wait.Seconds(1.2f);
        m_Before.SetActive(false);
        m_After.SetActive(true);
        m_OkayBtn.Node.SetActive(true);
    }

    /// <summary>The slots, those already open unlocked, and the opening one's effect to come.</summary>
    void DoBuild_TranscendRelease(string equipIdx)
    {
        DoInitUI();
        m_MainEquipIdx = equipIdx;
        if (
            GetEquipInfoByIdx(equipIdx) is not { } record
            || record.ItemRow() is not { } item
            || GetEquipmentBeyond(equipIdx) is not { } beyond
        )
            return;
        SetBigIcon();
        var options = BaseOptions(item);
        foreach (var (position, row) in m_AfterOptionList.Index())
        {
            if (position < options.Length && options[position] is { } option)
                row.m_Type.Text = GetStringIdxByOptionType(option.m_Option_type);
            // A record that came without its slots keeps every lock; read unchecked, the effect would throw.
            if (beyond.beyond?.Find(entry => entry.slot == position + 1) is { level: > 0 })
                row.m_Lock.SetActive(false);
        }
        m_After.SetActive(true);
        Opened.m_Fx.SetActive(false);
        Start(StartReleaseAnimation());
    }

    AfterOption Opened => m_AfterOptionList[ms_SelectTranscendNumber];

    async Routine StartReleaseAnimation()
    {
        await Wait.Seconds(0.2f);
        Opened.m_Fx.SetActive(true);
        Opened.m_Lock.SetActive(false);
        await Wait.Seconds(1.0f);
        m_OkayBtn.Node.SetActive(true);
    }

    void OnClick_Okay()
    {
        switch (m_State)
        {
            case State.Release:
                zorGUISystem
                    .GetWithView<zorGUILogic_EquipTranscendPopup>()
                    ?.SetEquipTranscendOption(ms_SelectTranscendNumber);
                DoHide();
                zorMainSystem.ShowEquipTranscendSuccessPopup(
                    zorGUILogic_EquipTranscendSuccessPopup.StateType.SlotOpen,
                    m_MainEquipIdx,
                    0,
                    1
                );
                break;
            case State.Give:
                zorMainSystem.SetGameState(GameState.EquipTranscend, showLoading: true);
                DoHide();
                break;
        }
    }
}
