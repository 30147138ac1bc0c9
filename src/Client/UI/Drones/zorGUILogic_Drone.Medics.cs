using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// The level page: choosing experience items.
public sealed partial class zorGUILogic_Drone
{
    readonly List<MedicRow> m_DroneMedic = [];

    /// <summary>Set while the window moves a slider itself.</summary>
    bool m_IsClickUse;

    /// <summary>Until the first choice of this opening, a slider may choose more than the drone can take.</summary>
    bool m_FirstMedic = true;

    /// <summary>
    /// The level that the page shows: the drone's own until a choice is recomputed, then the predicted one. A drone
    /// that stands above its character keeps its own level here, and so refuses a level-up.
    /// </summary>
    int m_AfterLevel;

    /// <summary>The choice covers all that the drone may still gain.</summary>
    bool m_MedicMax => ExpToCharacterLevel - ChosenExp < 1;

    int ChosenExp => m_DroneMedic.Sum(medic => medic.m_UseCount * medic.Material.m_Drone_exp);

    (int Level, int Exp) Prediction =>
        DroneRules.AfterExp(
            zorTableDroneExp.Instance,
            Row,
            Record,
            ChosenExp,
            DroneFacts.CharacterLevel,
            zorTableCommon.Instance.m_DroneMaxLevel
        );

    int ExpToCharacterLevel
    {
        get
        {
            zorTableDroneExp.Instance.GetAccumulateLevelAndExp(Row.m_Birth, DroneFacts.CharacterLevel, 0, out var cap);
            zorTableDroneExp.Instance.GetAccumulateLevelAndExp(Row.m_Birth, Record.level, Record.exp, out var held);
            return cap - held;
        }
    }

    void BindMedics()
    {
        var materials = zorTableItemMaterial
            .Instance.GetItemMaterialListByType(MaterialType.Drone_Medic)
            .OrderBy(row => row.m_Drone_exp);
        foreach (var (material, slider) in materials.Zip(FindNumbered("Item0{0}_Slider")))
        {
            var medic = new MedicRow($"Item0{m_DroneMedic.Count + 1}", material, slider.Get<Slider>()!);
            m_DroneMedic.Add(medic);
            OnTap($"{medic.Prefix}_BG", () => zorMainSystem.ShowQuickLinkPopup(UserAssetType.Material, material.m_Id));
            OnClick($"{medic.Prefix}_Minus_Btn", () => OnClick_MedicMinus(medic));
            OnClick($"{medic.Prefix}_Plus_Btn", () => OnClick_MedicPlus(medic));
            medic.Slider.Changed += () => UpdateSliderUseCount(medic);
        }
    }

    void LoadDroneMedic()
    {
        if (Row.m_Company is >= 1 and <= 3)
            Find<Sprite>("MedicType_Icon").SpriteName = $"Icon_DroneCompany_{Row.m_Company}";
        Write("MedicDroneName_Label", Row.GetName());
        Show("MedicLevelUp_Btn", Owned is not null);
        ms_DroneMedicList.Clear();
        foreach (var medic in m_DroneMedic)
        {
            Write($"{medic.Prefix}_Name", medic.Material.GetName());
            Write($"{medic.Prefix}_Label", $"{medic.Stock}");
            SetIconSpriteName(
                Find($"{medic.Prefix}_Icon"),
                UserAssetType.Material,
                medic.Material.m_Id,
                isGroupIndex: true
            );
            Show($"{medic.Prefix}_SliderBG", Owned is not null);
            // A medic of which none is owned cannot be dragged.
            medic.Slider.Node.Get<HitArea>()?.Enabled = medic.Stock > 0;
            medic.Slider.Thumb?.Get<HitArea>()?.Enabled = medic.Stock > 0;
            medic.Slider.Steps = medic.Stock + 1;
            SetCount(medic, 0);
        }
        ShowStartLevel();
    }

    /// <summary>The drone as it stands, before any choice: its own level and experience.</summary>
    void ShowStartLevel()
    {
        m_AfterLevel = Owned is null ? 1 : Record.level;
        Write("Exp_NumberLabel", "0");
        Write("MedicLevel_Label", $"{m_AfterLevel}");
        Show("MedicLevelUp_Label", false);
        Find<Slider>("MedicDroneEXP_Bar").Value = Owned is null ? 0 : Progress(Record.level, Record.exp);
    }

    void OnClick_MedicPlus(MedicRow medic)
    {
        if (medic.Stock < 1)
            zorMainSystem.ShowAlarmPopup(Str(Texts.DroneNoMedic));
        else if (m_AfterLevel >= DroneFacts.CharacterLevel)
            zorMainSystem.ShowAlarmPopup(Str(Texts.DroneAtCharacterLevel));
        else if (medic.m_UseCount < medic.Stock)
            Choose(medic, medic.m_UseCount + 1);
    }

    void OnClick_MedicMinus(MedicRow medic)
    {
        if (medic.m_UseCount > 0)
            Choose(medic, medic.m_UseCount - 1);
    }

    void UpdateSliderUseCount(MedicRow medic)
    {
        if (m_IsClickUse)
            return;
        var count = UseCountAt(medic.Slider, medic.Stock);
        if (m_MedicMax)
        {
            // Once the choice covers what the drone may gain, only a lower count is taken.
            if (count < medic.m_UseCount)
                Choose(medic, count);
            else
                SetCount(medic, medic.m_UseCount);
            return;
        }
        var stillNeeded = ExpToCharacterLevel - ChosenExp;
        Log.Info($"{m_DroneMedic.IndexOf(medic)}  >>  {stillNeeded}");
        if (!m_FirstMedic)
        {
            var stillUseful = (int)Math.Ceiling(stillNeeded / (double)medic.Material.m_Drone_exp);
            count = Math.Min(count, medic.m_UseCount + stillUseful);
        }
        Choose(medic, count);
    }

    /// <summary>
    /// The units that the slider's step stands for. Fault mended: the step is held as a fraction in single precision,
    /// and for many steps the fraction times the stock falls just short of the whole number (7 of 23 comes to a hair
    /// below 7), so that truncating it read one unit less than the step shown and the slider jumped back a step.
    /// The product is rounded to the step.
    /// </summary>
    public static int UseCountAt(Slider slider, int stock) => (int)MathF.Round(slider.Value * stock);

    void Choose(MedicRow medic, int count)
    {
        SetCount(medic, count);
        UpdateDroneLevel();
    }

    void SetCount(MedicRow medic, int count)
    {
        medic.m_UseCount = Math.Clamp(count, 0, medic.Stock);
        m_IsClickUse = true;
        medic.Slider.Value = medic.Stock < 1 ? 0 : (float)medic.m_UseCount / medic.Stock;
        m_IsClickUse = false;
        Write($"{medic.Prefix}_Number", Str(Texts.AmountChosen, medic.m_UseCount));
    }

    void UpdateDroneLevel()
    {
        m_FirstMedic = false;
        foreach (var medic in m_DroneMedic)
            BookChoice(medic.Material.m_Id, medic.m_UseCount);
        ShowPrediction();
    }

    /// <summary>The choice as the level-up sends it, kept in the account's list: an entry for each medic of the page.</summary>
    static void BookChoice(int materialId, int count)
    {
        if (GetDroneMedicByID(materialId) is { } booked)
            booked.amount = count;
        else
            ms_DroneMedicList.Add(new() { id = materialId, amount = count });
    }

    /// <summary>The experience chosen, and what it would make of a drone that the account owns.</summary>
    void ShowPrediction()
    {
        Write("Exp_NumberLabel", $"{ChosenExp}");
        if (Owned is null)
            return;
        var (level, exp) = Prediction;
        m_AfterLevel = level;
        Write("MedicLevel_Label", $"{level}");
        Write("MedicLevelUp_Label", $"{level - Record.level}");
        Show("MedicLevelUp_Label", level > Record.level);
        Find<Slider>("MedicDroneEXP_Bar").Value = Progress(level, exp);
    }

    sealed record MedicRow(string Prefix, zorTableItemMaterial.ItemMaterial Material, Slider Slider)
    {
        public int m_UseCount;

        public int Stock => GetRealMaterialCount(Material.m_Id);
    }
}
