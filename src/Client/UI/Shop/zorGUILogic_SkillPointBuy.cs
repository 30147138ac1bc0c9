/*
 * Prices a chosen number of skill points and books them once the server has accepted. SetData
 * works out how many points were bought and how many are left, and the prices start from that
 * bought count. The chooser redraws the total as its count moves, and the buy button checks the
 * limit, the count and the minerals before it sends. The answer is booked from the same fields, so
 * they must stay unchanged until then.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>Sells skill points for minerals, each dearer than the last, up to the most a character may buy.</summary>
public sealed class zorGUILogic_SkillPointBuy : WindowLogic
{
    /// <summary>
    /// Handed over with the request, since the answer's handler reads no result code itself.
    /// </summary>
    static readonly Refusal[] Refusals =
    [
        Refusal.WrongCharacter,
        Refusal.Notice(ResultCodeType.LACK_CASH, Texts.NotEnoughMinerals),
        Refusal.Notice(ResultCodeType.MAXIMUM_SKILLPOINT, Texts.TooManySkillPoints),
    ];

    Label m_PriceLabel = null!;
    Label m_BeforeBuyPoint = null!;
    Label m_EnablePoint = null!;
    AmountChooser m_Amount = null!;
    SkillPlayType m_SkillPlayType;
    int m_SkillPoint;
    int m_BuyPoint;
    int m_EnablePointCount;

    protected override string ViewName => "FrmSkillPointBuyPopup";

    int m_SkillBuyCount => m_Amount.Count;

    static zorTableSkillPoint Prices => zorTableSkillPoint.Instance;

    public void DoShow(SkillPlayType skillPlayType)
    {
        m_SkillPlayType = skillPlayType;
        SetData();
        ShowView();
        zorMainSystem.HideLock();
    }

    protected override void Bind()
    {
        m_PriceLabel = Find<Label>("MineralPrice_Label");
        m_BeforeBuyPoint = Find<Label>("HaveSkill_Label");
        m_EnablePoint = Find<Label>("WaitSkill_Label");
        m_Amount = new(View, SetSliderInfo, least: 0, nothingToChoose: () => Tell(Texts.SkillPointsAllBought));
        OnClick("Close_Btn", DoHide);
        OnClick("Okay_Btn", OnClick_Buy);
    }

    /// <summary>Points bought are what the pool holds and has spent beyond the one point a level after the first.</summary>
    void SetData()
    {
        // A type outside the three counts no spent skills and keeps the pool last read, which is 0
        // on a first opening.
        var (skills, points) = m_SkillPlayType switch
        {
            SkillPlayType.Episode => (ms_SkillList_Episode, ms_SkillPoint_Episode),
            SkillPlayType.Pvp => (ms_SkillList_Pvp, ms_SkillPoint_Pvp),
            SkillPlayType.Raid => (ms_SkillList_Raid, ms_SkillPoint_Raid),
            _ => (new List<HttpResponse.SkillList.Result>(), m_SkillPoint),
        };
        m_SkillPoint = points;
        var level = GetCharacterByType(ms_LastSelect_CharacterID)!.level;
        // At level 10, with 6 points in the pool and 8 spent, 14 less the 9 from levels makes 5
        // bought; a cap of 20 then leaves 15.
        m_BuyPoint = SkillRules.PointsBought(m_SkillPoint, SpentOn(skills), level);
        m_BeforeBuyPoint.Text = $"{m_BuyPoint}";
        m_EnablePointCount = zorTableCommon.Instance.m_MaxSkillPoint - m_BuyPoint;
        // Points that rewards gave count as bought, and can pass the cap, as a cap lowered below what was bought does:
        // the count left then falls below 0, and the slider and both buttons treat it as nothing left.
        m_EnablePoint.Text = $"{m_EnablePointCount}";
        m_Amount.Reset(m_EnablePointCount, count: 0);
        // With nothing chosen yet, this shows what the next single point costs. It is written
        // after the reset, so a redraw by the chooser cannot replace it.
        m_PriceLabel.Text = $"{Prices.GetSkiilPointPriceByCount(m_BuyPoint + 1)}";
    }

    static int SpentOn(List<HttpResponse.SkillList.Result> skills) =>
        SkillRules.PointsSpentOn(zorTableSkillDes.Instance, skills, _ => true);

    /// <summary>
    /// Takes the count already bought, not the next point: 5 bought and 3 chosen go in as 5 and 3,
    /// while the single price above asks for 6.
    /// </summary>
    int TotalPrice() => Prices.GetSkiilPointPriceByStartCountAndBuyCount(m_BuyPoint, m_SkillBuyCount);

    void SetSliderInfo() => m_PriceLabel.Text = $"{TotalPrice()}";

    void OnClick_Buy()
    {
        // The second test is needed at the cap itself: 20 bought of 20 with 0 chosen passes the
        // first.
        if (zorTableCommon.Instance.m_MaxSkillPoint < m_BuyPoint + m_SkillBuyCount || m_EnablePointCount <= 0)
            Refuse(Texts.SkillPointsAllBought);
        else if (m_SkillBuyCount == 0)
            Refuse(Texts.SkillPointsChooseCount);
        else if (ms_Userinfo.cash < TotalPrice())
            Shortage.OfMinerals();
        else
        {
            Request<HttpResponse.SkillPointBuy>(
                reply => HttpNetwork.Instance.Send_SkillPointBuy(ms_LastSelect_CharacterID, m_SkillBuyCount, reply),
                OnResponseEvent_Skill,
                Refusals,
                Hold.LockThrough
            );
        }
    }

    static void Refuse(int message) => zorMainSystem.ShowNotice(Str(message));

    static void Tell(int message) => zorMainSystem.ShowAlarmPopup(Str(message));

    void OnResponseEvent_Skill(SkillPointBuy answer)
    {
        // Price and points both read the chooser's count, so they are booked before DoHide sets it
        // back to 0.
        SpendUserAsset(UserAssetType.Mineral, 0, TotalPrice(), true);
        AddUserAsset(
            UserAssetType.JobPoint,
            0,
            zorTableCommon.Instance.m_BuyAddSkillPoint * m_SkillBuyCount,
            isGroupIndex: true
        );
        // Comes after the points are added, so that an open skill window shows the new pool.
        zorGUISystem.GetWithView<zorGUILogic_Skill>()?.SetSkillPoint();
        Tell(Texts.SkillPointsBought);
        DoHide();
        zorMainSystem.HideLock();
    }

    public override void DoHide()
    {
        // The chooser exists only once the view is bound, and a hide may come before that.
        if (IsBound)
            m_Amount.Reset(m_EnablePointCount, count: 0);
        base.DoHide();
    }
}
