using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>What a drone brought back from exploring a chapter, already booked; a click anywhere, or Return at a desk, closes it.</summary>
public sealed class zorGUILogic_ScenarioExploreResult_Popup : WindowLogic
{
    const int MostShown = 4;

    /// <summary>One reward's slot: its icon, and the marks that its kind shows.</summary>
    public sealed record ExploreResult(
        Node m_Slot,
        Sprite m_Grade,
        Label m_Level,
        Sprite m_TypeIcon,
        Node m_ItemIcon,
        Label m_Num,
        Node m_Material,
        Picture m_Frame
    );

    Label m_TitleTip = null!;
    Node m_Collier = null!;
    List<ExploreResult> m_ExploreSlot = [];

    protected override string ViewName => "FrmScenarioExploreResult_Popup";

    public void DoShow(string title)
    {
        zorMainSystem.ShowLock();
        DoBuild(title);
        ShowView();
    }

    void InitUI() => m_ExploreSlot.ForEach(slot => slot.m_Slot.SetActive(false));

    public void DoBuild(string title)
    {
        InitUI();
        m_TitleTip.Text = string.Format($"{title} {Str(Texts.ExplorationFinds)}", []);
        foreach (var (slot, drop) in m_ExploreSlot.Zip(ms_IngameResultDrop.Take(MostShown)))
        {
            SetIconSpriteName(slot.m_ItemIcon, drop.m_UserAssetType, drop.m_ID, isGroupIndex: false);
            slot.m_Num.Text = $"{drop.m_Amount}";
            Present(slot, drop);
            slot.m_Slot.SetActive(true);
        }
        if (ms_IngameResultDrop.Count > MostShown)
            Log.Error($"ResultDrop Count Over!!(Max: {MostShown})");
        zorMainSystem.HideLock();
    }

    /// <summary>
    /// A drone shows its grade, role and frame, equipment its grade, level and frame, and anything else its count; a
    /// drone piece also carries the piece mark. The grades are those of the item that the id stands for.
    /// </summary>
    public static void Present(ExploreResult slot, IngameResultDrop drop)
    {
        var type = drop.m_UserAssetType;
        var hasGrade = type is UserAssetType.Drone or UserAssetType.Equipment;
        slot.m_Grade.SetShown(hasGrade);
        slot.m_Frame.SetShown(hasGrade);
        slot.m_Level.SetShown(type == UserAssetType.Equipment);
        slot.m_TypeIcon.SetShown(type == UserAssetType.Drone);
        slot.m_Num.SetShown(!hasGrade);
        slot.m_Material.SetActive(type == UserAssetType.DronePiece);
        var resolved = RewardIcons.ItemOfGroup(drop.m_ID) is not 0 and var item ? item : drop.m_ID;
        if (type == UserAssetType.Drone)
        {
            if (zorTableDrone.Instance.GetDroneDataByID(resolved) is { } drone)
            {
                slot.m_TypeIcon.SpriteName = drone.GetSpriteNameByJobType();
                GetDroneGradeSprite(slot.m_Grade, slot.m_Frame, drone.m_Grade);
            }
            else
                Log.Error($"DroneID is None: {resolved}, {drop.m_ID}");
        }
        else if (type == UserAssetType.Equipment)
        {
            if (zorTableItem.Instance.GetEquipItemByID(resolved) is { } equipment)
                GetEquipGradeSprite(slot.m_Grade, slot.m_Frame, null, equipment.m_Grade, equipment.m_Grade_type);
            else
                Log.Error($"Item(Equipment)ID is None: {resolved}");
        }
    }

    protected override void Bind()
    {
        m_TitleTip = Find<Label>("Tip_Label1");
        m_ExploreSlot =
        [
            .. FindNumbered("Slot{0}")
                .Select(
                    (slot, index) =>
                        new ExploreResult(
                            slot,
                            Find<Sprite>($"Grade_Icon{index + 1}"),
                            Find<Label>($"Level_Label{index + 1}"),
                            Find<Sprite>($"Type_Icon{index + 1}"),
                            Find($"Item_Icon{index + 1}"),
                            Find<Label>($"Num_Label{index + 1}"),
                            Find($"Material_Icon{index + 1}"),
                            Find<Picture>($"Item_BackGround{index + 1}")
                        )
                ),
        ];
        m_Collier = OnTap("Background_Collider", DoHide);
    }

    protected override void OnUpdate() => ContinueOnReturn(m_Collier);
}
