/*
 * Lets the player give up one ship to raise another of the same grade, then writes the server's
 * answer into the shared ship records. DoShow takes the ship to raise, builds the list of
 * candidates and shows that ship with the next grade's icon. A card of the list calls
 * SetMaterialShip, and the rank-up button sends both indices to the server. The answer rewrites
 * the ship's record in place, swaps its index wherever it is kept and removes the material. Only
 * then does the effect play, after which the success popup opens and this one hides.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;
using SlotState = Dronefall.Client.zorGUI_Ship_List_Slot.SlotState;
using SuccessType = Dronefall.Client.zorGUILogic_ShipRankupSuccessPopup.ShipRankUpType;

namespace Dronefall.Client;

/// <summary>A random rank-up: a second top-level ship of the same grade is given up for a ship of the next grade.</summary>
public sealed partial class zorGUILogic_ShipRandomRankUpPopup : WindowLogic
{
    /// <summary>A ship that may be given up.</summary>
    public sealed class ShipSetupData
    {
        public string m_Index = "";
        public ShipListDetail.Result m_ShipListDetail = null!;
        public ShipListPosition.Result? m_ShipListPosition;
    }

    /// <summary>
    /// The material list, the button's check and the property patterns share this level; the
    /// patterns need it to stay a constant.
    /// </summary>
    const int TopLevel = 10;

    static readonly Vector2 RowSpacing = new(0, -25);

    public string m_MainShipIndex = "";
    /// <summary>
    /// DoShow resets this and SetMaterialShip fills it; the button sends nothing until a choice has
    /// been made.
    /// </summary>
    public string m_SelMatShipIndex = "";
    /// <summary>
    /// The list view reads its count and its rows from this same list through callbacks, so row
    /// numbers are positions in it.
    /// </summary>
    public readonly List<ShipSetupData> m_ShipDataList = [];
    public readonly string m_ShipListItem = zorGUI_Ship_List_Slot.Template;
    Node m_ScrollView = null!;
    Node m_MainShipPos = null!;
    Node m_MatPos = null!;
    Node m_ResultPos = null!;
    Sprite m_ResultGradeIcon = null!;
    Node m_RankUpEffect = null!;
    Node m_RankUp_Col = null!;

    protected override string ViewName => "FrmShipRandomRankUpPopup";

    public void DoShow(string shipIndex)
    {
        // Both indices must be set before the calls below: the list leaves out the main ship and
        // compares grades with it, and each row compares itself with the chosen material.
        m_MainShipIndex = shipIndex;
        m_SelMatShipIndex = "";
        m_RankUpEffect.SetActive(false);
        m_RankUp_Col.SetActive(false);
        foreach (var place in new[] { m_MainShipPos, m_MatPos, m_ResultPos })
            place.DestroyChildren();
        SetShipDataList();
        SetMainShipIdx();
        ShowView();
    }

    /// <summary>
    /// A ship without a record is looked up as ID 0, and a lookup that finds no row gives None, so
    /// callers get a grade in every case.
    /// </summary>
    ShipGrade GradeOf(string index) =>
        zorTableShip.Instance.GetShipDataByID(GetShipListDetailByIndex(index)?.ship_id ?? 0)?.m_Grade ?? ShipGrade.None;

    /// <summary>Every other unlocked top-level ship of the same grade, in the fleet's order.</summary>
    void SetShipDataList()
    {
        m_ShipDataList.Clear();
        var grade = GradeOf(m_MainShipIndex);
        // With a grade-3 main ship, another grade-3 ship at level 10 is offered, while one at
        // level 9, one with locked at 1 and the main ship itself are passed over. A missing index
        // list counts as empty.
        foreach (var index in ms_ShipListIndex.result ?? [])
            if (
                index != m_MainShipIndex
                && GetShipListDetailByIndex(index) is { level: TopLevel, locked: not 1 } detail
                && GradeOf(index) == grade
            )
                m_ShipDataList.Add(
                    new()
                    {
                        m_Index = index,
                        m_ShipListDetail = detail,
                        m_ShipListPosition = GetShipListPositionByIndex(index),
                    }
                );
        // The old rows go first, since a new list view is created under the same node each time
        // the popup opens.
        m_ScrollView.DestroyChildren();
        CUIListView.Create(
            m_ScrollView,
            zorGUIResManager.Instance.GetUIRes(m_ShipListItem),
            () => m_ShipDataList.Count,
            OnUpdateItem_ShipList,
            RowSpacing
        );
        m_ScrollView.Get<ScrollView>()?.ResetPosition();
    }

    void OnUpdateItem_ShipList(int index, Node row)
    {
        var ship = m_ShipDataList[index];
        var card = row.Get<zorGUI_Ship_List_Slot>()!;
        card.DoShow();
        card.SetData(SlotState.ShipRandomRankUpList, ship.m_Index, ship.m_ShipListDetail, ship.m_ShipListPosition);
        // The highlight is worked out again at each fill, so a row filled after a choice was made
        // still shows it; SetMaterialShip reaches just the rows that are active at that moment.
        card.SetActiveSelectBG(ship.m_Index == m_SelMatShipIndex);
    }

    void SetMainShipIdx()
    {
        // Without a record there is nothing to draw, and both the slot and the grade icon are left
        // as they are.
        if (GetShipListDetailByIndex(m_MainShipIndex) is not { } ship)
            return;
        PutCard(m_MainShipPos)
            .SetData(SlotState.ShipRankUp, m_MainShipIndex, ship, GetShipListPositionByIndex(m_MainShipIndex));
        // Only the grade can be promised here, one step above the present one; which ship it will
        // be comes with the answer.
        m_ResultGradeIcon.SpriteName = GetStringShipGradeIcon(GradeOf(m_MainShipIndex) + 1);
    }

    zorGUI_Ship_List_Slot PutCard(Node place)
    {
        // Emptying the place first makes a second choice replace the earlier card instead of
        // adding another beside it.
        place.DestroyChildren();
        var card = place.AddPart<zorGUI_Ship_List_Slot>(m_ShipListItem);
        card.DoShow();
        return card;
    }

    /// <summary>A card of the list chooses its ship as the material; a chosen one stays chosen.</summary>
    public void SetMaterialShip(string shipIndex)
    {
        // Stored before the cards are touched, because rows filled later take their highlight from
        // this field.
        m_SelMatShipIndex = shipIndex;
        PutCard(m_MatPos).SetData(SlotState.ShipRankUp, shipIndex, GetShipListDetailByIndex(shipIndex), null);
        foreach (
            var card in m_ScrollView
                .Children.Where(child => child.Active)
                .Select(child => child.Get<zorGUI_Ship_List_Slot>())
                .OfType<zorGUI_Ship_List_Slot>()
        )
            card.SetActiveSelectBG(card.m_ShipIndex == shipIndex);
    }

    void OnClick_RankUpBtn()
    {
        if (m_SelMatShipIndex == "")
            zorMainSystem.ShowNotice(Str(Texts.RankUpNoMaterial));
        else if (GetShipListDetailByIndex(m_MainShipIndex) is { level: TopLevel })
        {
            // Reached only if the main ship still has a record at the top level; otherwise the
            // click does nothing. The records stay unchanged until the answer arrives.
            Request<HttpResponse.ShipEvolutionRandom>(
                reply =>
                    HttpNetwork.Instance.Send_ShipEvolutionRandom(
                        ms_LastSelect_CharacterID,
                        m_MainShipIndex,
                        m_SelMatShipIndex,
                        reply
                    ),
                OnResponseEvent_ShipEvolution
            );
        }
    }

    /// <summary>The ship comes back under a new index as a new ship of the next grade; the material is gone.</summary>
    void OnResponseEvent_ShipEvolution(ShipEvolutionRandom answer)
    {
        // A ship gone from the books meanwhile leaves nothing to change. The lock falls after any answer, or this would
        // leave it up for good.
        if (GetShipListDetailByIndex(m_MainShipIndex) is not { } after)
            return;
        var (oldIndex, newIndex) = (m_MainShipIndex, answer.result.ship_idx);
        var skills = zorGUILogic_ShipManagement.ShipSkills(answer.result.skill);
        // The record is overwritten below, so what the success popup shows as the old ship is
        // copied first. Sharing the skill list is enough, because the record is later given a new
        // list and the old one is not edited.
        var before = new ShipListDetail.Result
        {
            ship_id = after.ship_id,
            level = after.level,
            skill = after.skill,
        };
        (after.m_Index, after.ship_id, after.level, after.exp, after.locked) = (
            newIndex,
            answer.result.ship_id,
            1,
            0,
            0
        );
        (after.ship_state, after.action_time, after.skill) = (
            (int)ShipState.StandBy,
            ServerDate.WriteOwn(GetServerNowTime()),
            skills
        );
        // The new index takes the old one's place, which keeps the fleet's order. A missing list
        // gives null and an absent index gives -1, and both fail the pattern.
        if (ms_ShipListIndex.result?.IndexOf(oldIndex) is >= 0 and var at)
            ms_ShipListIndex.result[at] = newIndex;
        // A ship standing in a line keeps its slot there under the new index.
        if (GetShipListPositionByIndex(oldIndex) is { } place)
            place.ship_idx = newIndex;
        RemoveShip(m_SelMatShipIndex);
        // The management window is refreshed after the records have changed, and is told the old,
        // new and removed indices. The step is skipped when no such window is found.
        if (zorGUISystem.GetWithView<zorGUILogic_ShipManagement>() is { } management)
        {
            management.RefreshRankupShipDataInList(oldIndex, newIndex, m_SelMatShipIndex);
            management.RefreshAfterRandomRankUp();
        }
        // GetSkill makes the success popup read the first skill of the new ship, so it is passed
        // only when the list holds at least one.
        Start(ShowFixGradeUp(before, after, skills.Count > 0 ? SuccessType.GetSkill : SuccessType.None));
    }

    async Routine ShowFixGradeUp(ShipListDetail.Result before, ShipListDetail.Result after, SuccessType type)
    {
        m_RankUp_Col.SetActive(true);
        // Switching the effect off and on again starts it afresh even if it was still active.
        m_RankUpEffect.SetActive(false);
        m_RankUpEffect.SetActive(true);
        // By now the records are already changed, so this wait delays only what is shown.
        await Wait.Seconds(zorGUILogic_ShipManagement.RankUpEffectSeconds);
        m_RankUp_Col.SetActive(false);
        m_RankUpEffect.SetActive(false);
        zorMainSystem.ShowShipRankupSuccessPopup(before, after, type);
        DoHide();
    }

    protected override void Bind()
    {
        m_ScrollView = Find("Ship_List_Panel");
        m_MainShipPos = Find("Page01Select_ShipSlot");
        m_MatPos = Find("Page01Material_Postion");
        m_ResultPos = Find("Page01Result_Postion");
        m_ResultGradeIcon = Find<Sprite>("Page01Result_GradeIcon");
        m_RankUpEffect = Find("Effect");
        m_RankUp_Col = Find("ColliderBG");
        OnClick("RankUp_Btn", OnClick_RankUpBtn);
        OnClick("Cancel_Btn", DoHide);
    }
}
