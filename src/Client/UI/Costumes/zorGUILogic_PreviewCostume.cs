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
    List<Node> _motionButtons = [];
    Node m_CostumePanel = null!;
    CUIListView _list = null!;
    PCType m_PCType;
    int m_SelCostumeID,
        _hair,
        _face;

    protected override string ViewName => "FrmPreviewCostume";

    static zorLobbyMain Stage => zorLobbyMain.Instance;

    public void DoShow()
    {
        ShowView();
        DoBuild();
    }

    public override void DoHide()
    {
        Stage.m_CharacterSelectActor.OrNull()?.m_MotionContorller.OrNull()?.m_Animation.Stop();
        base.DoHide();
    }

    /// <summary>The choice is read now, while character select is still there.</summary>
    public override async Routine InitWindow()
    {
        var choice = zorGUISystem.Get<zorGUILogic_CharacterSelect>()!;
        (m_PCType, _hair, _face) = (choice.m_SelectCharacterIndex, choice.m_SelectHairIndex, choice.m_SelectFaceIndex);
        await base.InitWindow();
    }

    public void SetCostumeID(int costumeId)
    {
        Stage.Start(
            m_SelCostumeID == 0
                ? Stage.MakePC_PreviewCostume(
                    zorTableCharacter.Instance.GetDataByCharType(m_PCType, 1),
                    costumeId,
                    _hair,
                    _face
                )
                : Stage.Update_PreviewCostumeActor(costumeId, m_PCType, _hair, _face)
        );
        m_SelCostumeID = costumeId;
        _list.Refresh();
        AchievementMotionIcon();
    }

    protected override void Bind()
    {
        OnClick("Back_Btn", () => zorMainSystem.GoTo(GameState.CharacterSelect));
        m_CostumePanel = Find("Costume_Panel");
        Find("CharacterDragArea").OnDrag((_, delta) => zorLobbyEvent.Existing?.OnDrag(delta));
        _motionButtons = FindNumbered("Motion0{0}_Btn");
    }

    void DoBuild()
    {
        m_SelCostumeID = 0;
        m_CostumeList = zorTableCostume.Instance.GetCostumeListByPCType(m_PCType);
        m_CostumePanel.DestroyChildren();
        _list = CUIListView.Create(
            m_CostumePanel,
            zorGUIResManager.Instance.GetUIRes("PF_PreviewCostume_ListItem")!,
            () => m_CostumeList.Count,
            OnUpdateItem_CostumeList,
            RowPadding
        );
        SetCostumeID(m_CostumeList.FirstOrDefault()?.m_Id ?? 0);
    }

    void OnUpdateItem_CostumeList(int index, Node node)
    {
        var row = node.Get<zorGUI_PreviewCostume_ListItem>()!;
        row.DoInit();
        row.DoBuild(m_CostumeList[index]);
        row.SetActiveSelBG(m_CostumeList[index].m_Id == m_SelCostumeID);
    }

    /// <summary>Each motion keeps its place: one that the costume lacks leaves a gap.</summary>
    void AchievementMotionIcon()
    {
        var costume = zorTableCostume.Instance.GetCostumeByID(m_SelCostumeID);
        foreach (var (index, button) in _motionButtons.Index())
        {
            var motion = costume?.Motions[index];
            button.SetActive(motion is { Exists: true });
            Find($"BG{index + 1}_Empty").SetActive(motion is { Exists: false });
            if (motion is not { Exists: true } present)
                continue;
            Find<Picture>($"Motion0{index + 1}_Icon").Texture = costume!.GetMotionIconImage(present.Icon);
            Find<Label>($"Motion0{index + 1}_VoiceNumber_Label").Text = $"+{present.Voices}";
            button.OnClick(() => Stage.PreviewCostumeTouchMotion(present.Name));
        }
    }
}
