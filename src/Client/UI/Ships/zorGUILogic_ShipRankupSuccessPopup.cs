/*
 * Compares a ship before and after a rank-up and, if one was gained, presents its new skill.
 * DoShow restarts the closing delay, picks one of two layouts, binds that layout's widgets and
 * fills them. The order matters, since DoBuild writes to whatever DoConnect has just bound. The
 * background's hit area is shared state: it is disabled during the delay, and the Return key
 * follows it.
 */
using static Dronefall.Client.zorGlobalData;
using SlotState = Dronefall.Client.zorGUI_Ship_List_Slot.SlotState;

namespace Dronefall.Client;

/// <summary>A ship before and after its rank-up, with the skill that the new grade brought.</summary>
public sealed partial class zorGUILogic_ShipRankupSuccessPopup : WindowLogic
{
    /// <summary>
    /// GetSkill selects the layout with the skill's widgets and requires the new ship to carry a
    /// skill; None shows just the two ships.
    /// </summary>
    public enum ShipRankUpType
    {
        None,
        GetSkill,
    }

    /// <summary>Seconds before a click on the background closes the popup.</summary>
    const float CloseDelay = 1.2f;

    /// <summary>The widgets of one layout.</summary>
    sealed class Side
    {
        public Node m_Pos = null!;
        public Label m_Att = null!;
        public Label m_Def = null!;
        public Label m_HP = null!;
    }

    Node m_Part1BG = null!;
    Node m_Part2BG = null!;
    /// <summary>
    /// Both sides are bound anew at each opening and point at the layout chosen last; before the
    /// first opening their widgets are null.
    /// </summary>
    Side m_Before = new();
    Side m_After = new();
    Picture m_SkillIcon = null!;
    Label m_SkillTitle = null!;
    Label m_SkillName = null!;
    Label m_SkillDesc = null!;
    HitArea m_Col = null!;
    public readonly string m_ShipListItem = zorGUI_Ship_List_Slot.Template;

    protected override string ViewName => "FrmShipRankupSuccessPopup";

    public void DoShow(
        HttpResponse.ShipListDetail.Result beforeShipInfo,
        HttpResponse.ShipListDetail.Result afterShipInfo,
        ShipRankUpType shipRankUpType
    )
    {
        // A countdown left from an earlier opening would enable the background too soon, for
        // instance after 0.2 seconds if it had already run for 1.
        StopRoutines(nameof(ActiveCol));
        Start(ActiveCol());
        CheckEventMissionClear(null, true);
        DoConnect(shipRankUpType);
        DoBuild(beforeShipInfo, afterShipInfo, shipRankUpType);
        ShowView();
    }

    async Routine ActiveCol()
    {
        m_Col.Enabled = false;
        await Wait.Seconds(CloseDelay);
        m_Col.Enabled = true;
    }

    void DoConnect(ShipRankUpType type)
    {
        // Both layouts are switched off first, so one shown by an earlier opening with the other
        // type does not stay behind the new one.
        m_Part1BG.SetActive(false);
        m_Part2BG.SetActive(false);
        var part = type == ShipRankUpType.GetSkill ? m_Part2BG : m_Part1BG;
        if (type == ShipRankUpType.GetSkill)
        {
            // These are bound for the skill layout only; with None they keep their former values,
            // and DoBuild returns before using them.
            m_SkillIcon = Find<Picture>("DroneSkill_Icon", part);
            m_SkillTitle = Find<Label>("Skill_Info_Label1", part);
            m_SkillName = Find<Label>("Skill_Info_Label2", part);
            m_SkillDesc = Find<Label>("Skill_Info_Label3", part);
        }
        m_Before = BindSide(part, "Before");
        m_After = BindSide(part, "After");
        part.SetActive(true);
    }

    /// <summary>
    /// The side's name completes the node names: "Before" gives Before_Position and Option_Before01
    /// to Option_Before03, searched from the chosen layout.
    /// </summary>
    Side BindSide(Node part, string side) =>
        new()
        {
            m_Pos = Find($"{side}_Position", part),
            m_Att = Find<Label>($"Option_{side}01", part),
            m_Def = Find<Label>($"Option_{side}02", part),
            m_HP = Find<Label>($"Option_{side}03", part),
        };

    void DoBuild(
        HttpResponse.ShipListDetail.Result before,
        HttpResponse.ShipListDetail.Result after,
        ShipRankUpType type
    )
    {
        Show(m_Before, before, SlotState.RankUpSuccessPopupBefore);
        Show(m_After, after, SlotState.RankUpSuccessPopupAfter);
        if (type != ShipRankUpType.GetSkill)
            return;
        // The first skill is the one presented. A GetSkill call with a null or empty skill list,
        // or with an ID that has no passive row, would throw here.
        var passive = zorTableShipPassive.Instance.GetShipPassiveByID(after.skill![0].id)!;
        m_SkillIcon.Texture = passive.GetIconImage();
        var grade = zorTableShip.Instance.GetShipDataByID(after.ship_id)!.m_Grade;
        m_SkillTitle.Text = Str(Texts.RankUpNewSkill, grade);
        m_SkillName.Text = passive.GetName();
        m_SkillDesc.Text = passive.GetDes();
    }

    void Show(Side side, HttpResponse.ShipListDetail.Result ship, SlotState use)
    {
        side.m_Pos.DestroyChildren();
        var card = side.m_Pos.AddPart<zorGUI_Ship_List_Slot>(m_ShipListItem);
        card.DoShow();
        // The card is drawn from the ship's ID alone, so the record passed in needs no index; the
        // random rank-up's copy of the old ship has none set.
        card.SetData(use, ship.ship_id);
        var row = zorTableShip.Instance.GetShipDataByID(ship.ship_id)!;
        // The figures follow each record's own level: a random rank-up compares the old ship at
        // level 10 with the new one at level 1.
        var (attack, defence, health) = ShipCrews.Stats(row, ship.level);
        (side.m_Att.Text, side.m_Def.Text, side.m_HP.Text) = ($"{attack}", $"{defence}", $"{health}");
    }

    protected override void Bind()
    {
        m_Part1BG = Find("Part1");
        m_Part2BG = Find("Part2");
        OnTap("BGSprite", DoHide);
        m_Col = Find<HitArea>("BGSprite");
    }

    /// <summary>Return closes the result as a click does, once the click is taken.</summary>
    protected override void OnUpdate()
    {
        // Before binding, the hit area is null, so that test must come first. The second keeps
        // Return waiting through the same delay as a click.
        if (IsBound && m_Col.Enabled)
            ContinueOnReturn(m_Col.Node);
    }
}
