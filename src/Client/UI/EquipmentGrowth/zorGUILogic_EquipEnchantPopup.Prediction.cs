using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// What the chosen materials would do: the level, the sliding bar, the options and the price.
public sealed partial class zorGUILogic_EquipEnchantPopup
{
    /// <summary>The bar slides to a new prediction in half a second.</summary>
    const float SlidesPerSecond = 2;

    const string Unchanged = "(-)";

    int m_ResultTotalExp;
    int m_BeforeResultTotalExp;
    int m_CurEquipExp;
    bool m_IsExpUpdate;
    float m_ProgressPer;

    /// <summary>Recomputes the prediction from the chosen materials, and slides the bar from where it stands.</summary>
    void UpdateData()
    {
        if (Main is not { } main)
            return;
        var (exp, price) = (0, 0);
        foreach (
            var material in Materials.Select(GetEquipInfoByIdx).OfType<HttpResponse.EquipmentListEquipments.Result>()
        )
        {
            var (gives, costs) = main.AsMaterial(material);
            (exp, price) = (exp + gives, price + costs);
        }
        m_TotalPrice = price;
        if (GetEventHotTimeByType(EventHotTime.EquipEnchant_PriceDown) is { } hotTime && price != 0)
        {
            m_TotalPrice = EquipmentRules.EnchantPrice(price, hotTime.rate);
            ShowPrice(price, m_TotalPrice);
        }
        else
            ShowPrice(price, discounted: null);
        var gold = GetCharacterByType(ms_LastSelect_CharacterID)?.gold ?? 0;
        var ink = GetLabelColorByColorType(gold < m_TotalPrice ? ColorType.Red : ColorType.Gold);
        m_EnchantSalePrice.Color = m_EnhancePrice.Color = ink;

        m_BeforeResultTotalExp = (int)float.Lerp(m_BeforeResultTotalExp, m_ResultTotalExp, m_ProgressPer);
        m_ResultTotalExp = exp + m_CurEquipExp;
        m_AfterLevel = main.LevelAt(m_ResultTotalExp);
        (m_ProgressPer, m_IsExpUpdate) = (0, true);

        m_Level.Text = $"{m_AfterLevel}";
        m_MaxLevel.Text = $"{main.MaxLevel}";
        m_lbEnhanceCount.Text = Str(Texts.EnchantMaterialCount, Materials.Count, EquipmentRules.MostEnchantMaterials);
        ShowGains(main);
    }

    /// <summary>Without a discount only the plain price shows; with one, the full price, which the lower one follows.</summary>
    void ShowPrice(int price, int? discounted)
    {
        m_EnhancePrice.SetShown(discounted is null);
        m_EnchantOriginPrice.SetShown(discounted is not null);
        m_EnhancePrice.Text = $"{price:n0}";
        m_EnchantOriginPrice.Text = $"{price:n0}";
        m_EnchantSalePrice.Text = $"{discounted ?? price:n0}";
    }

    protected override void OnUpdate()
    {
        if (!m_Init || !m_IsExpUpdate || Main is not { } main)
            return;
        m_ProgressPer = Math.Min(1, m_ProgressPer + SlidesPerSecond * Clock.Delta);
        var most = main.MostExp;
        if (m_ProgressPer < 1)
        {
            var passing = float.Lerp(m_BeforeResultTotalExp, m_ResultTotalExp, m_ProgressPer);
            if (passing >= most)
                ShowFullBar();
            else
                ShowBarAt(main, passing, main.LevelAt((int)passing));
            return;
        }
        if (m_ResultTotalExp < most)
            ShowBarAt(main, m_ResultTotalExp, m_AfterLevel);
        else
            ShowFullBar();
        m_IsExpUpdate = false;
    }

    /// <summary>How far the experience has come within its level.</summary>
    void ShowBarAt(EnchantedPiece main, float totalExp, int level) =>
        ShowBar((totalExp - main.ExpAt(level)) / main.NeedFor(level + 1));

    /// <summary>A share within a level is written with two decimals even where it has reached 1.</summary>
    void ShowBar(float share)
    {
        m_ExpBar.Value = share;
        m_lbExpBar.Text = $"{share * 100:F2}%";
    }

    /// <summary>The experience has reached the piece's highest level.</summary>
    void ShowFullBar()
    {
        m_ExpBar.Value = 1;
        m_lbExpBar.Text = "100%";
    }

    /// <summary>The options at the piece's level; nothing is gained yet.</summary>
    void ShowOptionsNow(EnchantedPiece main)
    {
        foreach (var (row, option) in m_BaseOptionList.Zip(main.BaseOptionsAt(main.Record.level)))
        {
            foreach (var label in new[] { row.m_lbName, row.m_lbBeforeValue, row.m_lbAfterValue })
                label.SetShown(option is not null);
            if (option is not var (type, value))
                continue;
            row.m_lbName.Text = GetStringIdxByOptionType(type);
            row.m_BeforeValue = EnchantedPiece.Shown(type, value);
            row.m_lbBeforeValue.Text = GetOptionValueString(value, type);
            ShowUnchanged(row);
        }
    }

    /// <summary>What each option would gain at the predicted level. An amount counts only from one whole point.</summary>
    void ShowGains(EnchantedPiece main)
    {
        var after = main.BaseOptionsAt(m_AfterLevel);
        foreach (var (row, option) in m_BaseOptionList.Zip(after))
        {
            row.m_lbAfterValue.Text = "";
            if (option is not var (type, value))
                continue;
            var gain = IsFlatOption(type) ? value - (int)row.m_BeforeValue : value / 100f - row.m_BeforeValue;
            if (Materials.Count == 0 || (IsFlatOption(type) ? gain < 1 : gain <= 0))
                ShowUnchanged(row);
            else
            {
                row.m_lbAfterValue.Color = GetLabelColorByColorType(ColorType.Green);
                row.m_lbAfterValue.Text = IsFlatOption(type) ? $"(▲{gain})" : $"(▲{gain:0.##}%)";
            }
        }
    }

    static void ShowUnchanged(BaseOption row)
    {
        row.m_lbAfterValue.Color = GetLabelColorByColorType(ColorType.Gray);
        row.m_lbAfterValue.Text = Unchanged;
    }
}
