using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// Drawing the pages of the chosen drone.
public sealed partial class zorGUILogic_Drone
{
    static readonly float[] RankBar = [0, 0.21f, 0.41f, 0.59f, 0.79f];

    int m_SelPartIdx;

    /// <summary>The material that each slot of the parts page shows, which a click on the slot looks up.</summary>
    readonly int[] m_PartMatIds = new int[3];
    int m_SelSkillIdx;

    /// <summary>The record that the pages draw: a drone that is not owned is shown as a new one.</summary>
    HttpResponse.DroneList.Result Record => Owned ?? DroneRules.NewDrone(Row);

    /// <summary>The selected drone's team, or 0 when the drone-mission table lacks it; kept as the team slots show it.</summary>
    public int m_DroneTeamID { get; private set; }

    /// <summary>The members of the drone's team; one that has no drone row is logged and left out of its place.</summary>
    List<zorTableDrone.Drone?> Team =>
        zorTableDroneMission
            .Instance.GetDroneTeamListByID(m_DroneTeamID)
            .ConvertAll(index => zorTableItemGroup.Instance.GetItemByIndex(ms_LastSelect_CharacterID, index))
            .ConvertAll(id => DroneFacts.Row(id).OrLog("TeamDrone is Null! : ", id));

    (int Id, int Level) SelectedPart => DroneRules.PartsOf(Row, Record)[m_SelPartIdx];

    int SelectedSkillLevel => Owned?.SkillLevels()[m_SelSkillIdx] ?? 1;

    zorTableDronePartLevel.DronePartLevel? PartStep =>
        DroneFacts.Part(SelectedPart.Id) is { } part
            ? zorTableDronePartLevel.Instance.GetDronePartLevelByGradeNlevel(part.m_Grade, SelectedPart.Level)
            : null;

    List<(int Id, int Amount)> PartMaterials =>
        PartStep is { } step ? [.. DroneRules.PartMaterials(zorTableItemMaterial.Instance, step)] : [];

    (int Pieces, int Gold) RankPrice =>
        Row.Prices is { } prices ? DroneRules.RankUpPrice(prices, Record.rank_level).GetValueOrDefault() : default;

    public void SetSelDroneData(int droneId)
    {
        m_DroneID = droneId;
        m_Collider.SetActive(false);
        if (DroneFacts.Row(droneId).OrLog("DroneTable is Null! : ", droneId) is null)
            return;
        Row.ShowIdentity(View);
        if (Row.m_Company is >= 1 and <= 3)
            Find<Sprite>("Type_Icon", Find("DroneName_Label").Parent).SpriteName = $"Icon_DroneCompany_{Row.m_Company}";
        Find<Label>("Level_Label", Find("DroneName_Label").Parent).Text = $"{Record.level}";
        Find<Slider>("DroneEXP_Bar").Value = Progress(Record.level, Record.exp);
        foreach (var (card, id) in Row.SupportIds.Index())
            DrawSupport(card, DroneFacts.Skill(id));
        SetSelDroneGroupData();
        SetDroneAbility();
        SetTabNew();
    }

    float Progress(int level, int exp) =>
        zorTableDroneExp.Instance.GetDroneExpNumByBirthAndLevel(Row.m_Birth, level + 1) is { } next
            ? (float)exp / next.m_Need_exp
            : 0;

    void DrawPage()
    {
        switch (ms_DroneUICurTabType)
        {
            case DroneUITabType.DroneLevel:
                LoadDroneMedic();
                break;
            case DroneUITabType.PartsEnhance:
                SetPartsBG();
                break;
            case DroneUITabType.GradeUp:
                SetGradeBG();
                break;
            case DroneUITabType.SkillEnhace:
                SetSkillBG();
                break;
        }
    }

    void DrawSupport(int card, zorTableSkillDes.SkillDes? skill)
    {
        var prefix = $"DroneSkill0{card + 1}";
        Show($"Skill0{card + 1}", true);
        Show($"{prefix}_Icon", skill is not null);
        Show($"{prefix}_Grade_Icon", skill is not null);
        Find<Picture>($"{prefix}_Icon").Texture = skill?.GetIconImage();
        Find<Sprite>($"{prefix}_Grade_Icon").SpriteName = GetStringDroneGradeIcon(Row.m_Grade);
        var (name, text) = DroneFacts.Describe(skill, card);
        Write($"{prefix}_Label", name);
        Write($"{prefix}_InfoLabel", text);
    }

    void SetSelDroneGroupData()
    {
        var mission = zorTableDroneMission
            .Instance.GetDroneMissionByID(Row.m_Team)
            .OrLog("DroneMissionTable is Null! : ", Row.m_Team);
        m_DroneTeamID = mission is null ? 0 : Row.m_Team;
        var team = mission is null ? [] : Team;
        foreach (var (index, slot) in FindNumbered("Team_0{0}").Index())
        {
            var member = team.ElementAtOrDefault(index);
            slot.SetActive(member is not null);
            if (member is null)
                continue;
            Find<Picture>($"{slot.Name}_Icon").Texture = member.GetIconImage();
            GetDroneGradeSprite(Find<Sprite>($"{slot.Name}_Grade"), Find<Picture>($"{slot.Name}_BG"), member.m_Grade);
            Show($"{slot.Name}_Lock", !member.IsPresentInTeam);
        }
        // The bonus is written only once a member of the team has a row; otherwise it keeps its earlier text.
        if (mission is not null && team.Any(m => m is not null))
            Write("Team_Ability_Label", DroneFacts.Bonus(mission.m_Option_type, mission.m_Value, mission.m_Sign_type));
    }

    int Score => GetDroneGearScore(m_DroneID, Record.level, Record.rank_level);

    void SetDroneAbility()
    {
        Find<Label>("GearScorel_Label", Find("DroneEXP_Bar").Parent).Text = $"{Score:n0}";
        new DroneStatSheet(Row, Owned).Fill(m_DetailPopup);
        m_AfterDroneValue = Snapshot();
        if (m_IsFirst)
            m_BeforeDroneValue = [.. m_AfterDroneValue];
    }

    /// <summary>
    /// What the result popups compare: attack, defence, HP, rank and level as drawn before a level-up or rank step
    /// and as drawn last. The values before follow every drawing but while a result is up.
    /// </summary>
    List<int> m_BeforeDroneValue = [],
        m_AfterDroneValue = [];

    /// <summary>Whether the next drawing also stores the values before; a level-up or rank step clears it until its result closes.</summary>
    bool m_IsFirst = true;

    /// <summary>A result popup hands the values back as it closes: those after become those before.</summary>
    public void SetDroneValue()
    {
        m_BeforeDroneValue = [.. m_AfterDroneValue];
        m_IsFirst = true;
    }

    void SetTabNew()
    {
        if (Owned is not { } own)
        {
            FindNumbered("Tab0{0}_NewIcon").ToList().ForEach(mark => mark.SetActive(false));
            return;
        }
        Show("Tab03_NewIcon", DroneRules.PartsOf(Row, own).Any(CanRaise));
        Show("Tab04_NewIcon", Row.m_Grade < DroneGrade.S && Row.Prices is not null && Row.Pieces >= RankPrice.Pieces);
        Show("Tab05_NewIcon", own.SkillLevels().Take((int)Row.m_Grade).Any(level => level < own.level));

        bool CanRaise((int Id, int Level) part) =>
            part.Level < own.level && DroneFacts.Part(part.Id) is { } row && GetDronePartsNew(row.m_Grade, part.Level);
    }

    void SetPartsBG()
    {
        Show("PartsUp_Btn", Owned is not null);
        foreach (var (index, (id, level)) in DroneRules.PartsOf(Row, Record).Index())
        {
            var prefix = $"Parts_0{index + 1}";
            Write($"{prefix}_Level_Label", LevelText.Of(level));
            Show($"{prefix}_LevelUp", level < Record.level);
            if (DroneFacts.Part(id) is not { } part)
                continue;
            Write($"{prefix}_Label", part.GetName());
            Find<Sprite>($"{prefix}_Icon").SpriteName = part.m_Icon_name;
            // The text gives the level times the part's base values.
            var own = DroneFacts.Bonus(part.m_Option_type, level * part.m_Value, part.m_Sign_type);
            // The bonus to the character runs its option and its value together.
            var shared =
                GetStringIdxByOptionType(part.m_Bot_option_type)
                + GetSignString(level * part.m_Bot_value, part.m_Bot_option_type, part.m_Bot_sign_type);
            Write($"{prefix}_InfoLabel", $"{own}\n{GetCharacterName(ms_LastSelect_CharacterID)} {shared}");
        }
        SetSelPart(m_SelPartIdx);
    }

    void SetSelPart(int selected)
    {
        m_SelPartIdx = selected;
        foreach (var (index, frame) in FindNumbered("Parts_0{0}_Select").Index())
            frame.SetActive(index == selected);
        // Without the part or its step the slots and the price keep what they showed.
        if (DroneFacts.Part(SelectedPart.Id) is not { } part)
            return;
        if (PartStep is not { } step)
        {
            Log.Error($"DronePartLevelTable is Null! : {part.m_Grade}, {SelectedPart.Level}");
            return;
        }
        // Each slot shows the material the step lists in its place; one without a material row leaves its slot empty.
        var listed = DroneRules.PartMaterialSlots(step);
        foreach (var (index, slot) in FindNumbered("Material_0{0}_BG").Index())
        {
            var isKnown =
                index < listed.Length
                && zorTableItemMaterial.Instance.GetItemMaterialByID(listed[index].Id) is not null;
            slot.SetActive(isKnown);
            if (!isKnown)
                continue;
            var (id, amount) = listed[index];
            m_PartMatIds[index] = id;
            SetIconSpriteName(Find($"Material_0{index + 1}_Icon"), UserAssetType.Material, id, isGroupIndex: true);
            WriteStock(
                $"Material_Num_0{index + 1}_Label",
                $"{GetRealMaterialCount(id)} / {amount}",
                GetRealMaterialCount(id) >= amount
            );
        }
        Write("PartsUp_Price_Label", $"{step.m_Need_gold:n0}");
    }

    void WriteStock(string label, string text, bool isEnough)
    {
        Write(label, text);
        Find<Label>(label).Color = GetLabelColorByColorType(isEnough ? ColorType.Active : ColorType.Default);
    }

    void SetGradeBG()
    {
        var (isTop, rank) = (Row.m_Grade == DroneGrade.S, Record.rank_level);
        Show("Grade_FX", false);
        Show("Slider_MaxLevel_Label", isTop);
        Show("GradeMax_Btn", isTop);
        Show("Slider_Level_Label", !isTop);
        Show("GradeUp_Btn", !isTop && Owned is not null && Row.Prices is not null);
        Find<Sprite>("Slider_Grade_Icon").SpriteName = GetStringDroneGradeIcon(Row.m_Grade);
        Row.Prices.OrLog("DroneOfferTable is Null! : ", Row.m_Grade);
        Write("Slider_Level_Label", $"{rank}");
        if (Owned is null)
        {
            Find<Slider>("Grade_Slider").Value = 0;
            Write("GradeUp_Price_Label", $"{0:n0}");
        }
        else
        {
            // Without a price list, or at a rank level off the bar's steps, there is no step to show: the bar and the
            // price stay as they were.
            if (Row.Prices is not null && rank >= 0 && rank < RankBar.Length)
                (Find<Slider>("Grade_Slider").Value, m_GradeUp_Price) = (RankBar[rank], RankPrice.Gold);
            Write("GradeUp_Price_Label", $"{m_GradeUp_Price:n0}");
        }
        // A drone not yet owned shows the pieces and growth of its first step, at the top grade too.
        var showsTop = isTop && Owned is not null;
        WriteStock(
            "Material_Num_Label",
            showsTop ? $"{Row.Pieces} / MAX" : $"{Row.Pieces} / {RankPrice.Pieces}",
            Owned is not null && Row.Pieces >= RankPrice.Pieces
        );
        var next = zorTableDrone.Instance.GetDroneDataByGroupIDNGrade(Row.m_Group, Row.m_Grade + 1);
        // At the last rank level the gain is the jump to the next grade, which needs that grade's row.
        if (!showsTop && rank >= DroneRules.LastRankLevel && next is null)
            return;
        Write("Grade_Att_After_Label", Growth(Row.m_Att_percent, Row.m_Att_percent_add, next?.m_Att_percent));
        Write("Grade_Def_After_Label", Growth(Row.m_Def_percent, Row.m_Def_percent_add, next?.m_Def_percent));
        Write("Grade_HP_After_Label", Growth(Row.m_Hp_percent, Row.m_Hp_percent_add, next?.m_Hp_percent));
        Find<Picture>("Material_Icon", Find("Material_BG")).Texture = Row.GetIconImage();

        string Growth(int start, int perRank, int? ofNextGrade)
        {
            var now = start + perRank * rank;
            var gain = rank < DroneRules.LastRankLevel ? perRank : ofNextGrade.GetValueOrDefault() - now;
            return showsTop ? $"{now / 100f:F2}" : $"{now / 100f:F2}[c0ff16] (+{gain / 100f:F2})";
        }
    }

    /// <summary>The gold of the next rank step, as the grade page last found it for a drone of the account.</summary>
    int m_GradeUp_Price;

    void SetSkillBG()
    {
        m_SkillUp_Total.Enabled = true;
        m_SkillUp_Step.Enabled = true;
        foreach (var slot in Enumerable.Range(0, DroneFacts.Skills))
        {
            var (prefix, isOpen) = ($"Skill_0{slot + 1}", slot < (int)Row.m_Grade);
            Show($"{prefix}_Lock", !isOpen);
            Show($"{prefix}_Level_Label", isOpen);
            Show($"{prefix}_LevelUp", false);
            Write($"{prefix}_Lock_Label", DroneFacts.OpensAt(slot));
            Write($"{prefix}_Level_Label", LevelText.Of(1));
        }
        if (Row.TopGradeRow is not { } top)
            return;
        foreach (var slot in Enumerable.Range(0, DroneFacts.Skills))
        {
            var prefix = $"Skill_0{slot + 1}";
            var skillId = top.SkillInSlot(slot);
            if (DroneFacts.Skill(skillId).OrLog("SkillDesTable is Null!", skillId) is { } described)
                Find<Picture>($"{prefix}_Icon").Texture = described.GetIconImage();
            // A slot shows its learned level once the drone owns it at 1 or more; until then it reads level 1.
            if (Owned is not { } own || slot >= (int)Row.m_Grade || own.SkillLevels()[slot] < 1)
                continue;
            Write($"{prefix}_Level_Label", LevelText.Of(own.SkillLevels()[slot]));
            Show($"{prefix}_LevelUp", own.SkillLevels()[slot] < own.level);
        }
        SetSelSkill(m_SelSkillIdx);
    }

    void SetSelSkill(int slot)
    {
        m_SelSkillIdx = slot;
        foreach (var (index, frame) in FindNumbered("Skill_0{0}_Select").Index())
            frame.SetActive(index == slot);
        if (Row.TopGradeRow is not { } top)
            return;
        var level = SelectedSkillLevel;
        Write("Skill_State_Label", level < 1 ? Str(Texts.DroneSkillOpensAt, (DroneGrade)(slot + 1)) : "");
        Write("Skill_Type", "");
        // A skill or description that the tables lack leaves the text it would have written as it stands.
        var learned = zorTableSkillBase.GetSkillDataByIDAndLevel(Row.SkillInSlot(slot), level);
        var describedId = learned?.m_ID ?? top.SkillInSlot(slot);
        var skill = DroneFacts.Skill(describedId).OrLog("SkillDes is Null! : ", describedId);
        if (learned is not null)
        {
            Write("Skill_Tip_Label", learned.GetSkillLevelDesc());
            Write("Skill_Type", GetSkillCategoryType(learned.m_Category));
        }
        else if (skill is not null)
            Write("Skill_Tip_Label", skill.GetSkill_des());
        if (skill is not null)
            Write("Skill_Name_Label", skill.GetSkill_name());
        Show("SkillUp01_Btn", Owned is not null && slot < (int)Row.m_Grade);
        Show("SkillUp02_Btn", Owned is not null && slot < (int)Row.m_Grade);
        if (Owned is not { } own || skill is null)
            return;
        var prices = DroneRules.SkillUpPrices(zorTableSkillLevel.Instance, skill, level, own.level, CharacterGold);
        (m_SkillUp_TotalLevel, m_SkillUp_TotalPrice) = prices.Affordable;
        Write("SkillUp01_Price_Label", $"{m_SkillUp_TotalPrice:n0}");
        if (prices.OneLevel is not { } oneLevel)
            return;
        m_SkillUp_Price = oneLevel;
        Write("SkillUp02_Price_Label", $"{m_SkillUp_Price:n0}");
    }

    /// <summary>The levels that the gold buys at once and their price; an account without a record has no limit.</summary>
    int m_SkillUp_TotalLevel,
        m_SkillUp_TotalPrice;

    /// <summary>The price of one skill level.</summary>
    int m_SkillUp_Price;

    static int? CharacterGold => GetCharacterByType(ms_LastSelect_CharacterID)?.gold;
}
