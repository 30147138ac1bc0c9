/*
 * Draws the rank-up tab and carries out both kinds of rank-up for the selected ship. SetRankUpBG
 * shows one of two pages, and the start buttons share the checks in RefusesRankUp. The random way
 * hands over to a popup; the two public refresh methods bring this screen up to date after it, the
 * list first and then the tab. The fixed way sends its request here, changes the ship's record on
 * the answer, and lets ShowFixGradeUp play the effect before anything is redrawn. BindRankUp needs
 * m_Rank to be found already.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;
using SlotState = Dronefall.Client.zorGUI_Ship_List_Slot.SlotState;
using SuccessType = Dronefall.Client.zorGUILogic_ShipRankupSuccessPopup.ShipRankUpType;

namespace Dronefall.Client;

// The rank-up tab: a random rank-up for a second ship of the grade, and a fixed one for ship pieces.
public sealed partial class zorGUILogic_ShipManagement
{
    /// <summary>
    /// Names the page that SetRankUpBG draws: RankUp leads to the random popup, Fix to the request
    /// that costs ship pieces.
    /// </summary>
    public enum RankUpType
    {
        RankUp,
        Fix,
    }

    /// <summary>How long the rank-up plays before its result shows.</summary>
    public const float RankUpEffectSeconds = 3;

    static readonly Color ShortColor = Color.FromBytes(193, 19, 19);
    static readonly Color EnoughColor = Color.FromBytes(229, 214, 189);

    public RankUpType m_RankUpType;
    Node m_RandomRankBG = null!;
    Node m_RandomRankResultBG = null!;
    Node m_RandomRankMaxLevel = null!;
    Node m_RandomRankUpTabActive = null!;
    Node m_RandomRankMainShipPos = null!;
    Sprite m_RandomRankGradeIcon = null!;
    Node m_FixRankUpBG = null!;
    Node m_FixRankResultBG = null!;
    Node m_FixRankMaxLevel = null!;
    Node m_FixRankUpTabActive = null!;
    Node m_FixRankMainShipPos = null!;
    Node m_FixRankUpResultPos = null!;
    Label m_FixRankUpMatCount = null!;
    Node m_FixRankUpEffect = null!;
    Node m_FixRank_Col = null!;

    /// <summary>
    /// Switches everything off first and then turns on the parts of one page, so nothing of the
    /// other page or of an earlier ship stays visible. Without a selected ship, or without its
    /// table row, both pages stay hidden.
    /// </summary>
    void SetRankUpBG(RankUpType type)
    {
        m_RankUpType = type;
        m_RandomRankUpTabActive.SetActive(false);
        m_FixRankUpTabActive.SetActive(false);
        foreach (
            var node in new[]
            {
                m_RandomRankBG,
                m_RandomRankResultBG,
                m_RandomRankMaxLevel,
                m_FixRankUpBG,
                m_FixRankResultBG,
                m_FixRankMaxLevel,
                m_FixRankUpEffect,
                m_FixRank_Col,
            }
        )
            node.SetActive(false);
        if (
            Selected is not { } ship
            || zorTableShip.Instance.GetShipDataByID(ship.m_ShipListDetail.ship_id) is not { } row
        )
            return;
        // S is the last grade. Such a ship still gets its page and its card, but the max-level
        // label takes the place of the result.
        bool canGrow = row.m_Grade != ShipGrade.S;
        if (type == RankUpType.Fix)
        {
            m_FixRankUpBG.SetActive(true);
            PutCard(m_FixRankMainShipPos).SetData(SlotState.ShipRankUp, ship.m_Index, ship.m_ShipListDetail, null);
            if (canGrow)
            {
                m_FixRankResultBG.SetActive(true);
                m_FixRankUpTabActive.SetActive(true);
                int price = PriceOf(row);
                m_FixRankUpMatCount.Text = $"{ms_ShipListIndex.ship_piece}/{price}";
                // Having exactly the price is enough: with a price of 150, 149 pieces show as
                // "149/150" in the short colour and 150 as "150/150" in the other.
                m_FixRankUpMatCount.Color = ms_ShipListIndex.ship_piece < price ? ShortColor : EnoughColor;
                // The fixed way has a known result, so its card is drawn from the table's
                // evolution id alone, with no index or record of a ship.
                PutCard(m_FixRankUpResultPos).SetData(SlotState.ShipRankUp, row.m_Evolution_id);
            }
            else
                m_FixRankMaxLevel.SetActive(true);
            return;
        }
        m_RandomRankBG.SetActive(true);
        PutCard(m_RandomRankMainShipPos).SetData(SlotState.ShipRankUp, ship.m_Index, ship.m_ShipListDetail, null);
        // The random page names no result ship, only its grade, one above the present one. At S
        // the grade is kept, as adding one would run past the last grade.
        m_RandomRankGradeIcon.SpriteName = GetStringShipGradeIcon(canGrow ? row.m_Grade + 1 : row.m_Grade);
        if (canGrow)
        {
            m_RandomRankResultBG.SetActive(true);
            m_RandomRankUpTabActive.SetActive(true);
        }
        else
            m_RandomRankMaxLevel.SetActive(true);
    }

    zorGUI_Ship_List_Slot PutCard(Node place)
    {
        // The old card has to go first, or the cards would pile up in the same place each time the
        // page is drawn.
        place.DestroyChildren();
        var card = place.AddPart<zorGUI_Ship_List_Slot>(m_ShipListItem);
        card.DoShow();
        return card;
    }

    /// <summary>
    /// The price belongs to the grade and type that the ship has now, so it must be read before a
    /// rank-up changes its ship_id. Without an offer it is 0.
    /// </summary>
    static int PriceOf(zorTableShip.Ship row) =>
        zorTableShipOffer.Instance.GetShipOfferByGradeAndType(row.m_Grade, row.m_Type)?.m_Evolution_pirce_value ?? 0;

    /// <summary>The checks that both ways share: the top level, no place, no refit.</summary>
    bool RefusesRankUp(ShipSetupData? ship)
    {
        // The first arm that matches wins: a placed ship of level 7 is told about its level, and
        // only at level 10 about its place.
        int? text = ship switch
        {
            { m_ShipListDetail.level: not TopLevel } => Texts.ShipNotTopLevel,
            { m_ShipListPosition: not null } => Texts.RankUpPlacedShip,
            { m_ShipListDetail.ship_state: (int)ShipState.Rearrange } => Texts.RankUpRefittingShip,
            _ => null,
        };
        // The reason is shown here, so a caller has nothing to do but return.
        if (text is { } refusal)
            zorMainSystem.ShowAlarmPopup(Str(refusal));
        return text is not null;
    }

    void OnClick_StartRandomRankUp()
    {
        if (!RefusesRankUp(Selected))
            zorMainSystem.ShowShipRandomRankUpPopup(m_SelShipIndex);
    }

    void OnClick_StartFixRankUp()
    {
        if (RefusesRankUp(Selected))
            return;
        // The pieces are compared before asking, so a player who is short gets the message without
        // a request. The same comparison colours the count on the page.
        if (
            Selected is { } ship
            && zorTableShip.Instance.GetShipDataByID(ship.m_ShipListDetail.ship_id) is { } row
            && ms_ShipListIndex.ship_piece < PriceOf(row)
        )
        {
            zorMainSystem.ShowAlarmPopup(Str(Texts.ShipPiecesShort));
            return;
        }
        Request<HttpResponse.ShipEvolutionSpecific>(
            reply => Http.Send_ShipEvolutionSpecific(ms_LastSelect_CharacterID, m_SelShipIndex, reply),
            OnResponseEvent_ShipEvolution
        );
    }

    void OnResponseEvent_ShipEvolution(ShipEvolutionSpecific answer)
    {
        // A ship gone from the list meanwhile leaves nothing to change. The lock falls after any answer, or this would
        // leave it up for good.
        if (Selected?.m_ShipListDetail is not { } after)
            return;
        // The success popup compares the two states, and the record itself is overwritten below,
        // so the old values are copied first.
        var before = new ShipListDetail.Result
        {
            ship_id = after.ship_id,
            level = after.level,
            skill = after.skill,
        };
        // Paid before ship_id changes, because the row and its price are those of the ship as it
        // was. After that the record starts again at level 1 with no experience, under the ship_id
        // of the answer.
        if (zorTableShip.Instance.GetShipDataByID(after.ship_id) is { } row)
            SpendUserAsset(UserAssetType.ShipPiece, 0, PriceOf(row), true);
        (after.exp, after.level, after.ship_id) = (0, 1, answer.result.ship_id);
        // The old skills stay and the new ones follow: two kept and one gained make three. This
        // builds a new list instead of adding to the old one, which before.skill still points to.
        after.skill = [.. after.skill ?? [], .. ShipSkills(answer.result.skill)];
        var type = after.skill.Count > 0 ? SuccessType.GetSkill : SuccessType.None;
        Start(ShowFixGradeUp(before, after, type));
    }

    /// <summary>The skills that an answer names, as a ship's record keeps them.</summary>
    public static List<ShipListDetail.Skill> ShipSkills(List<Response.Skill>? skills) =>
        [.. (skills ?? []).Select(skill => new ShipListDetail.Skill { id = skill.skill_id, slot = skill.slot })];

    /// <summary>
    /// The record has changed already, but the page keeps showing the old ship until the effect has
    /// played for RankUpEffectSeconds. Then the popup opens, and the card, the tab and the count
    /// are drawn from the new record.
    /// </summary>
    async Routine ShowFixGradeUp(ShipListDetail.Result before, ShipListDetail.Result after, SuccessType type)
    {
        m_FixRank_Col.SetActive(true);
        // Off and on again, so that the effect starts from its beginning even if it was still
        // active.
        m_FixRankUpEffect.SetActive(false);
        m_FixRankUpEffect.SetActive(true);
        await Wait.Seconds(RankUpEffectSeconds);
        m_FixRank_Col.SetActive(false);
        m_FixRankUpEffect.SetActive(false);
        zorMainSystem.ShowShipRankupSuccessPopup(before, after, type);
        RefreshShipDataInList(m_SelShipIndex);
        // SetTabType opens the tab on its random page, so the player leaves the fixed page here.
        SetTabType(TabType.ShipRank);
        SetShipCount();
        SetCommonTopInfoBG();
    }

    /// <summary>After a random rank-up the ship stands under its new index and the material is gone; the order stays.</summary>
    public void RefreshRankupShipDataInList(string oldIndex, string newIndex, string materialIndex)
    {
        // The selection moves first, because SetShipList below marks the card whose index equals
        // it.
        m_SelShipIndex = newIndex;
        if (m_ShipDataList.Find(ship => ship.m_Index == oldIndex) is { } entry)
        {
            // The entry is renamed where it stands, which keeps its position. With ships A, B and
            // C, old index A, new index D and material C, the list becomes D, B with D selected.
            entry.m_Index = newIndex;
            Cards()
                .FirstOrDefault(card => card.m_ShipIndex == oldIndex)
                ?.SetData(SlotState.ShipManagement, newIndex, entry.m_ShipListDetail, entry.m_ShipListPosition);
        }
        m_ShipDataList.RemoveFirst(ship => ship.m_Index == materialIndex);
        SetShipList();
        SetRedDot();
    }

    /// <summary>
    /// Draws from the selection, so m_SelShipIndex must already name the ranked-up ship, as
    /// RefreshRankupShipDataInList leaves it.
    /// </summary>
    public void RefreshAfterRandomRankUp()
    {
        SetTabType(TabType.ShipRank);
        SetCommonTopInfoBG();
        SetShipCount();
    }

    void BindRankUp()
    {
        // Each look-up below gets this node along, so Bind has to set m_Rank before it calls this
        // method.
        var rank = m_Rank;
        m_RandomRankBG = Find("Page01", rank);
        m_RandomRankResultBG = Find("Page01ResultBG", rank);
        m_RandomRankMaxLevel = Find("Page01_MaxLevelLabel", rank);
        // The page tabs call SetRankUpBG directly, so changing the page does not load the ship's
        // model and details again, as SetTabType would.
        OnTap("PageTab01_Background", () => SetRankUpBG(RankUpType.RankUp), rank);
        m_RandomRankUpTabActive = Find("PageTab01_Active", rank);
        m_RandomRankMainShipPos = Find("Page01Select_ShipSlot", rank);
        m_RandomRankGradeIcon = Find<Sprite>("Page01Result_GradeIcon", rank);
        OnClick("Material_Btn", OnClick_StartRandomRankUp, rank);
        m_FixRankUpBG = Find("Page02", rank);
        m_FixRankResultBG = Find("Page02ResultBG", rank);
        m_FixRankMaxLevel = Find("Page02_MaxLevelLabel", rank);
        OnTap("PageTab02_Background", () => SetRankUpBG(RankUpType.Fix), rank);
        m_FixRankUpTabActive = Find("PageTab02_Active", rank);
        m_FixRankMainShipPos = Find("Page02Select_ShipSlot", rank);
        m_FixRankUpResultPos = Find("Page02Result_Postion", rank);
        m_FixRankUpMatCount = Find<Label>("Page02Material_Num_Label", rank);
        OnClick("RankUp_Btn", OnClick_StartFixRankUp, rank);
        m_FixRankUpEffect = Find("Page02_Effect", rank);
        m_FixRank_Col = Find("Page02_Col", rank);
    }
}
