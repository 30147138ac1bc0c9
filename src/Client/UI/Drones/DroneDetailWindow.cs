using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// What the detail windows of one drone share: header, parts, skills, support and passive skill, their tooltip, and
/// a second page with the stat sheet. Each window says where the growth comes from and which row names the skills.
/// </summary>
public abstract class DroneDetailWindow : WindowLogic
{
    protected const int Parts = 3;

    protected readonly List<DroneOptionIcon> m_PartsIcon = [];
    protected readonly List<DroneOptionIcon> m_SkillIcon = [];
    protected DroneOptionIcon m_SupportSkill = null!;
    protected DroneOptionIcon m_PassiveSkill = null!;
    protected Node m_BigSlotPos = null!;
    protected Label m_DroneName = null!;
    protected Label m_DroneGS = null!;
    protected Label m_DroneEx = null!;
    protected Label m_DroneAtk = null!;
    protected Label m_DroneDef = null!;
    protected Label m_DroneHp = null!;
    protected Node m_SkillTip = null!;
    protected Label m_SkillName = null!;
    protected Label m_SkillDes = null!;
    protected Node m_Collider = null!;
    protected Node m_DronePart2 = null!;
    protected PositionTween m_Part2Tween = null!;
    protected int m_DroneID;

    /// <summary>Every click of the window with its handler, so that a showing can leave them all unconnected.</summary>
    readonly List<(Node Node, Action Handler)> m_Clicks = [];

    /// <summary>The row whose skill columns the six slots show.</summary>
    protected abstract zorTableDrone.Drone? SkillRow(zorTableDrone.Drone row);

    /// <summary>The level that a part's tooltip prices; 0 is the top part.</summary>
    protected abstract int PartLevel(int part);

    protected override void Bind()
    {
        // A view loaded again after the old one was destroyed brings tiles and clicks of its own: kept, the old ones
        // would come first and the tiles would count past the parts and skills that a drone has.
        m_PartsIcon.Clear();
        m_SkillIcon.Clear();
        m_Clicks.Clear();
        m_BigSlotPos = Find("Item_Slot_Big_Position");
        (m_DroneName, m_DroneGS, m_DroneEx) = (
            Find<Label>("Item_Title_Label"),
            Find<Label>("GearScore_Label"),
            Find<Label>("DroneInfo_Label")
        );
        (m_DroneAtk, m_DroneDef, m_DroneHp) = (
            Find<Label>("Option_01_Data_Label"),
            Find<Label>("Option_02_Data_Label"),
            Find<Label>("Option_03_Data_Label")
        );
        for (var part = 1; part <= Parts; part++)
        {
            var index = part - 1;
            m_PartsIcon.Add(
                new(
                    Connect($"Parts_0{part}_Btn", () => OnClick_Parts(index)),
                    Find<Sprite>($"Parts_0{part}_Icon"),
                    null,
                    Find<Label>($"Parts_0{part}_Level_Label")
                )
            );
        }
        for (var slot = 1; slot <= DroneFacts.Skills; slot++)
        {
            var index = slot - 1;
            m_SkillIcon.Add(
                new(
                    Connect($"Skill_0{slot}_Btn", () => OnClick_SkillIcon(index)),
                    null,
                    Find<Picture>($"Skill_0{slot}_Icon"),
                    Find<Label>($"Skill_0{slot}_Level_Label"),
                    Find($"Skill_0{slot}_Lock")
                )
            );
        }
        m_SupportSkill = SupportIcon("Support_Skill");
        m_PassiveSkill = SupportIcon("Passive_Skill");
        (m_SkillTip, m_SkillName, m_SkillDes) = (
            Find("ToolTip"),
            Find<Label>("TipTitle_Label"),
            Find<Label>("TipSub_Label")
        );
        m_Collider = Connect("Background_Collider", OnClick_Collider);
        m_DronePart2 = Find("Part 2");
        m_Part2Tween = m_DronePart2.Get<PositionTween>()!;
        Connect("DescInfo_Btn", OnClick_DescInfoBtn);
        Find("Add_Hit_Rate").SetActive(true);
    }

    /// <summary>Connects the click of a tile, button or backdrop, and keeps it for <see cref="ConnectOnClickEvent"/>.</summary>
    protected Node Connect(string name, Action handler)
    {
        var node = OnTap(name, handler);
        m_Clicks.Add((node, handler));
        return node;
    }

    protected void ConnectOnClickEvent()
    {
        foreach (var (node, handler) in m_Clicks)
            node.OnClick(handler);
    }

    /// <summary>Every click does nothing, the buttons keeping their look.</summary>
    protected void DisconnectOnClickEvent()
    {
        foreach (var (node, _) in m_Clicks)
            node.OnClick(() => { });
    }

    DroneOptionIcon SupportIcon(string name) =>
        new(
            Connect(name, () => OnClick_SkillSub(name)),
            null,
            Find<Picture>($"{name}_Icon"),
            null,
            null,
            Find<Sprite>($"{name}_Grade")
        );

    /// <summary>Every showing starts with the second page out, and the tooltip and its catcher hidden.</summary>
    protected void InitData()
    {
        m_DronePart2.SetActive(false);
        m_SkillTip.SetActive(false);
        m_Collider.SetActive(false);
        m_DronePart2.LocalPosition = m_Part2Tween.From;
    }

    protected void ShowHeader(zorTableDrone.Drone row, DroneStatSheet sheet)
    {
        m_DroneName.Text = row.GetName();
        m_DroneEx.Text = row.GetSingle_Des();
        m_DroneAtk.Text = $"{sheet.Total(OptionType.Attack)}";
        m_DroneDef.Text = $"{sheet.Total(OptionType.Defense)}";
        m_DroneHp.Text = $"{sheet.Total(OptionType.HP)}";
        sheet.Fill(m_DronePart2);
    }

    /// <summary>A part's level is always written, level 0 included.</summary>
    protected void ShowParts(zorTableDrone.Drone row, int[] levels)
    {
        foreach (var (index, icon) in m_PartsIcon.Index())
        {
            if (DroneFacts.Part(row.PartIds[index]) is { } part)
                icon.m_IconBG!.SpriteName = part.m_Icon_name;
            icon.m_Level!.Text = $"Lv{levels[index]}";
        }
    }

    /// <summary>A skill of level 0 keeps the level text that it had.</summary>
    /// <param name="isOpen">Whether a slot, 0 to 5, is open at the drone's grade.</param>
    /// <param name="hidesLockedIcon">Whether a locked slot hides its icon as well as its level.</param>
    protected void ShowSkills(zorTableDrone.Drone row, int[] levels, Func<int, bool> isOpen, bool hidesLockedIcon)
    {
        var skills = SkillRow(row);
        foreach (var (index, icon) in m_SkillIcon.Index())
        {
            var open = isOpen(index);
            var (picture, level) = (icon.m_Icon!, icon.m_Level!);
            icon.m_Lock!.SetActive(!open);
            level.SetShown(open);
            picture.SetShown(open || !hidesLockedIcon);
            if (!open && hidesLockedIcon)
                continue;
            if (skills is not null && DroneFacts.Skill(skills.SkillInSlot(index)) is { } skill)
                picture.Texture = skill.GetIconImage();
            if (levels[index] > 0)
                level.Text = $"Lv{levels[index]}";
        }
    }

    protected void ShowSupportSkills(zorTableDrone.Drone row)
    {
        foreach (var (icon, id) in new[] { (m_SupportSkill, row.m_Ball_Skill), (m_PassiveSkill, row.m_Passive) })
        {
            icon.m_BG.SetActive(false);
            if (DroneFacts.Skill(id) is not { } skill)
                continue;
            icon.m_Icon!.Texture = skill.GetIconImage();
            icon.m_Grade!.SpriteName = GetStringDroneGradeIcon(row.m_Grade);
            icon.m_BG.SetActive(true);
        }
    }

    /// <summary>
    /// A drone without a row leaves the popup unfilled, and its tiles have nothing to explain: a tap that read the row
    /// would stop the game.
    /// </summary>
    zorTableDrone.Drone? ShownRow() => DroneFacts.Row(m_DroneID).OrLog("Drone is Null!! : ", m_DroneID);

    /// <summary>
    /// Where the tooltip stands for each tile, in its layer's units. The layer stands so that the tooltip rises from
    /// just above the row of the tile, at these places clear of the tile itself; the last skill's stands left of the
    /// fifth's, and the leg part's between the top part's and the body part's, so that neither leaves the panel.
    /// </summary>
    static Vector3 SkillTipPlace(int slot) => new(slot == LastSkill ? 325 : -186 + 141 * slot, -172, 0);

    const int LastSkill = DroneFacts.Skills - 1;
    static readonly Vector3[] PartTipPlaces = [new(264, 23, 0), new(393, 23, 0), new(325, 23, 0)];
    static readonly Vector3 SupportTipPlace = new(-169, 23, 0);
    static readonly Vector3 PassiveTipPlace = new(-24, 23, 0);

    /// <summary>A locked slot answers too; a slot without a description shows nothing.</summary>
    void OnClick_SkillIcon(int index)
    {
        if (ShownRow() is not { } row)
            return;
        m_SkillTip.LocalPosition = SkillTipPlace(index);
        if (DroneFacts.Skill(SkillRow(row)?.SkillInSlot(index) ?? 0) is not { } skill)
            return;
        m_SkillName.Text = skill.GetSkill_name();
        m_SkillDes.Text = skill.GetSkill_des();
        m_SkillTip.SetActive(true);
        m_Collider.SetActive(true);
    }

    void OnClick_SkillSub(string name)
    {
        if (ShownRow() is not { } row)
            return;
        var (place, id) =
            name == "Support_Skill" ? (SupportTipPlace, row.m_Ball_Skill) : (PassiveTipPlace, row.m_Passive);
        m_SkillTip.LocalPosition = place;
        m_SkillTip.SetActive(true);
        LoadDroneSkillInfoPop(id);
    }

    /// <summary>Without a description the tooltip keeps its earlier texts.</summary>
    protected void LoadDroneSkillInfoPop(int skillId)
    {
        if (DroneFacts.Skill(skillId).OrLog("SkillDesTable is Null! : ", skillId) is { } skill)
            (m_SkillName.Text, m_SkillDes.Text) = ($"{skill.GetSkill_name()}", $"{skill.GetSkill_des()}");
        m_Collider.SetActive(true);
    }

    void OnClick_Parts(int index)
    {
        if (ShownRow() is not { } row)
            return;
        m_SkillTip.LocalPosition = PartTipPlaces[index];
        m_SkillTip.SetActive(true);
        if (DroneFacts.Part(row.PartIds[index]) is { } part)
        {
            m_SkillName.Text = part.GetName();
            m_SkillDes.Text =
                $"{GetStringIdxByOptionType(part.m_Option_type)} +{part.GetValueByLevel(PartLevel(index))}";
        }
        m_Collider.SetActive(true);
    }

    void OnClick_DescInfoBtn()
    {
        m_Collider.SetActive(true);
        if (!m_DronePart2.ActiveInTree)
            m_DronePart2.SetActive(true);
        m_Part2Tween.PlayForward();
    }

    /// <summary>Closes the tooltip and slides the second page out together.</summary>
    void OnClick_Collider()
    {
        m_SkillTip.SetActive(false);
        m_Collider.SetActive(false);
        m_Part2Tween.PlayReverse();
    }

    /// <summary>One tile: the part, skill, support or passive skill that a tap explains.</summary>
    public sealed record DroneOptionIcon(
        Node m_BG,
        Sprite? m_IconBG,
        Picture? m_Icon,
        Label? m_Level,
        Node? m_Lock = null,
        Sprite? m_Grade = null
    );
}
