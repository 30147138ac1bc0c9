/*
 * Lists the costumes of the character type chosen in character select and shows the picked one on
 * the preview model, with the hair and face chosen there. DoShow takes over the type, and DoBuild
 * fills the list and selects the first costume through SetCostumeID. A tap on a row comes back to
 * SetCostumeID, which makes or updates the model, marks the row and refills the motion slots.
 * m_SelCostumeID ties these steps together: 0 means that no costume has been put on since the list
 * was built.
 */
namespace Dronefall.Client;

/// <summary>Shows the costumes of the type picked in character select on its model. It changes nothing.</summary>
[Screen(
    GameState.PreviewCostume,
    ScreenStep.Bind,
    ScreenStep.LoadSet,
    ScreenStep.HideOthers,
    ScreenStep.Show,
    Set = LobbyCommonRes.CharacterSelsct
)]
public sealed class zorGUILogic_PreviewCostume : WindowLogic, IScreenWindow
{
    static readonly Vector2 RowPadding = new(0, -15);

    List<zorTableCostume.Costume> m_CostumeList = [];
    List<MotionIconData> m_MotionIconDataList = [];
    Node m_CostumePanel = null!;
    zorGUILogic_CharacterSelect m_CharacterSelect = null!;
    PCType m_PCType;
    int m_SelCostumeID;

    protected override string ViewName => "FrmPreviewCostume";

    static zorLobbyMain Stage => zorLobbyMain.Instance;

    /// <summary>
    /// The type is read again on each opening, before DoBuild, which needs it for the list and the
    /// model.
    /// </summary>
    public void DoShow()
    {
        m_PCType = m_CharacterSelect.m_SelectCharacterIndex;
        ShowView();
        DoBuild();
    }

    /// <summary>
    /// The actor, its motion controller or both may be missing, so the animation stops only if the
    /// whole chain is there.
    /// </summary>
    public override void DoHide()
    {
        Stage.m_CharacterSelectActor.OrNull()?.m_MotionContorller.OrNull()?.m_Animation.Stop();
        base.DoHide();
    }

    public void SetCostumeID(int costumeId)
    {
        var (hair, face) = (m_CharacterSelect.m_SelectHairIndex, m_CharacterSelect.m_SelectFaceIndex);
        // An old id of 0 makes the model, any other updates it, so the field may change only after
        // this choice. Opening with costume 12 makes the model; a tap on 15 then updates it. With
        // id 0, for a type without costumes, the next call makes it again.
        Stage.Start(
            m_SelCostumeID == 0
                ? Stage.MakePC_PreviewCostume(
                    zorTableCharacter.Instance.GetDataByCharType(m_PCType, 1),
                    costumeId,
                    hair,
                    face
                )
                : Stage.Update_PreviewCostumeActor(costumeId, m_PCType, hair, face)
        );
        m_SelCostumeID = costumeId;
        // Inactive rows are included so that they do not keep an old mark. A row that has not been
        // filled has no data and is skipped.
        foreach (var row in m_CostumePanel.GetAllBelow<zorGUI_PreviewCostume_ListItem>(includeInactive: true))
            if (row.m_CostumeData is { } shown)
                row.SetActiveSelBG(shown.m_Id == costumeId);
        AchievementMotionIcon();
    }

    protected override void Bind()
    {
        OnClick("Back_Btn", OnClick_BackBtn);
        m_CostumePanel = Find("Costume_Panel");
        m_CharacterSelect = zorGUISystem.Get<zorGUILogic_CharacterSelect>()!;
        Find("CharacterDragArea").OnDrag((_, delta) => OnDrag_CharacterDragArea(delta));
        m_MotionIconDataList = [.. Enumerable.Range(1, MotionSlots).Select(number => new MotionIconData(View, number))];
        foreach (var slot in m_MotionIconDataList)
            slot.m_MotionBtn.OnClick(() => OnClick_MotionIconDataList(slot));
    }

    /// <summary>Head, body and hip.</summary>
    const int MotionSlots = 3;

    static void OnClick_BackBtn() => zorMainSystem.GoTo(GameState.CharacterSelect);

    static void OnDrag_CharacterDragArea(Vector2 delta) => zorLobbyEvent.Existing?.OnDrag(delta);

    static void OnClick_MotionIconDataList(MotionIconData slot) => Stage.PreviewCostumeTouchMotion(slot.m_MotionIdle);

    void DoBuild()
    {
        // Back to 0, so that SetCostumeID below makes a model for the current type instead of
        // updating the earlier one.
        m_SelCostumeID = 0;
        // Has to be set before the list view is created, because both callbacks read from it.
        m_CostumeList = zorTableCostume.Instance.GetCostumeListByPCType(m_PCType);
        m_CostumePanel.DestroyChildren();
        CUIListView.Create(
            m_CostumePanel,
            zorGUIResManager.Instance.GetUIRes("PF_PreviewCostume_ListItem")!,
            OnGetItemCount_CostumeList,
            OnUpdateItem_CostumeList,
            RowPadding
        );
        SetCostumeID(m_CostumeList.FirstOrDefault()?.m_Id ?? 0);
    }

    int OnGetItemCount_CostumeList() => m_CostumeList.Count;

    void OnUpdateItem_CostumeList(int index, Node node)
    {
        var row = node.Get<zorGUI_PreviewCostume_ListItem>()!;
        row.DoInit();
        row.DoBuild(m_CostumeList[index]);
        // Comes after the row's DoBuild, which hides the mark; a row filled again later gets its
        // mark back here.
        row.SetActiveSelBG(m_CostumeList[index].m_Id == m_SelCostumeID);
    }

    /// <summary>Each motion keeps its place: one that the costume lacks leaves a gap.</summary>
    void AchievementMotionIcon()
    {
        // Clear hides both the button and the gap, so a costume missing from the table shows
        // neither.
        m_MotionIconDataList.ForEach(slot => slot.Clear());
        if (zorTableCostume.Instance.GetCostumeByID(m_SelCostumeID) is not { } costume)
            return;
        // Slot and motion are paired by place. If only the first and third motions exist, slot 2
        // shows its gap and slot 3 gets Head + 2.
        foreach (var (index, (slot, motion)) in m_MotionIconDataList.Zip(costume.Motions).Index())
            slot.Show(costume, motion, CostumeMotionType.Head + index);
    }

    /// <summary>One motion slot: the button that plays the motion, or the gap where the costume has none.</summary>
    sealed class MotionIconData(Node view, int number)
    {
        /// <summary>
        /// The nodes are found by number: 2 gives Motion02_Btn, Motion02_Icon, BG2_Empty and
        /// Motion02_VoiceNumber_Label.
        /// </summary>
        public readonly Node m_MotionBtn = view.Require($"Motion0{number}_Btn");
        readonly Picture m_MotionIcon = view.Require<Picture>($"Motion0{number}_Icon");
        readonly Node m_MotionEmpty = view.Require($"BG{number}_Empty");
        readonly Label m_VoiceLabel = view.Require<Label>($"Motion0{number}_VoiceNumber_Label");
        public CostumeMotionType m_CostumeMotionType;
        public string m_MotionIdle = "";

        public void Clear()
        {
            m_MotionBtn.SetActive(false);
            m_MotionEmpty.SetActive(false);
            (m_CostumeMotionType, m_MotionIdle) = (CostumeMotionType.None, "");
        }

        public void Show(zorTableCostume.Costume costume, CostumeMotion motion, CostumeMotionType type)
        {
            // Returns with the type None and the empty name that Clear left; the button stays
            // hidden, so the gap cannot be tapped.
            if (!motion.Exists)
            {
                m_MotionEmpty.SetActive(true);
                return;
            }
            m_CostumeMotionType = type;
            m_MotionIcon.Texture = costume.GetMotionIconImage(motion.Icon);
            m_MotionBtn.SetActive(true);
            m_MotionIdle = motion.Name;
            m_VoiceLabel.Text = $"+{motion.Voices}";
        }
    }
}
