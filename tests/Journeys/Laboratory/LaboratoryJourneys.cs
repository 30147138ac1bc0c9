/*
 * Plays the laboratory screen by clicks and checks what the client then holds and shows. A
 * scenario first edits an account in the backend, then logs in and opens the laboratory, so the
 * gear or points are there when the client loads. After a click it waits on client state before
 * asserting, because the outcome arrives over later frames. The chosen pieces live in the shared
 * ms_LaboratoryMatIdxList, which both the tapped list and the automatic popup fill and which
 * research empties. TheTankReadsTheGroupsRecord holds the checks common to the two scenarios that
 * carry research through.
 */
using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>The laboratory: spare gear fills a research group's tank, and a full enough tank turns into points.</summary>
public sealed class LaboratoryJourneys(Journey journey, Player player)
{
    /// <summary>
    /// Must exceed ResearchRules.MostMaterials by at least one, since the first journey taps one
    /// piece beyond that limit and expects a refusal.
    /// </summary>
    const int SpareWeapons = 12;

    [Journey]
    public void SpareWeaponsFillTheTankAndTheTankTurnsIntoPoints()
    {
        player.LogInAs(player.Backend.Edit(BattleZoneJourneys.Opener(player.Backend), GiveSpareWeapons));
        player.OpenFromTheLobby("Laboratory_Btn", GameState.Laboratory);
        player.Sees(zorTableLapDes.Instance.GetLabDesList()[0].GetGroupName());
        player.Shot("laboratory");
        player.SeesEveryTileWhole("Main_Panel");
        Assert.False(player.CanClick("Get_Btn"));

        player.Click("Select_Btn");
        var lab = zorGUISystem.Bound<zorGUILogic_Laboratory>()!;
        journey.Until(() => lab.m_LabState == zorGUILogic_Laboratory.LabState.ItemList);
        Assert.Equal(SpareWeapons, lab.m_ScrollViewItemList.Count);

        // A tap lights the small layout's mark only, and a second tap puts it out.
        var first = lab.m_ScrollViewItemList[0].m_EquipIdx;
        // Looks the icon up again on each call, so it reads the marks as they stand after the
        // latest tap. A mark that is not found counts as unlit.
        bool[] Marks() =>
            [
                .. new[] { "Check_Icon", "Slot2_Check_Icon" }.Select(mark =>
                    EquipIcons
                        .Find("FrmLaboratory", first, zorGUI_EquipItem.EquipItemState.LaboratoryEquipList)!
                        .Node.Find(mark)
                        ?.Active
                    ?? false
                ),
            ];
        player.Click(Icon(first));
        Assert.Equal([true, false], Marks());
        player.Click(Icon(first));
        Assert.Equal([false, false], Marks());
        // The two taps must cancel out, or the loop below would start with one piece already
        // chosen and untick it.
        Assert.Empty(ms_LaboratoryMatIdxList);

        foreach (var listed in lab.m_ScrollViewItemList.Take(ResearchRules.MostMaterials))
            player.Click(Icon(listed.m_EquipIdx));
        Assert.Equal(ResearchRules.MostMaterials, ms_LaboratoryMatIdxList.Count);
        journey.Frames(40);
        player.Shot("laboratory-materials");
        // Indexes start at zero, so this is the first piece the loop left unticked, one over the
        // limit. The tap must bring the notice and leave the count as it was.
        player.Click(Icon(lab.m_ScrollViewItemList[ResearchRules.MostMaterials].m_EquipIdx));
        player.Sees(Texts.LabTooManyPieces);
        Assert.Equal(ResearchRules.MostMaterials, ms_LaboratoryMatIdxList.Count);

        // A copy, because research empties the shared list. Waiting on the live list would succeed
        // at once when it is empty, as All is true of no elements.
        var chosen = ms_LaboratoryMatIdxList.ToList();
        player.Click("Select_Btn");
        journey.Until(() => chosen.All(index => GetEquipInfoByIdx(index) is null));
        var record = GetResearchGroupByGroupID((int)LabGroupType.Weapon)!;
        // The tank has to reach this level for the collecting click further down to have anything
        // to turn into points.
        Assert.True(record.level >= ResearchRules.FirstCollectingLevel);
        Assert.Empty(ms_LaboratoryMatIdxList);
        Assert.Equal(SpareWeapons - ResearchRules.MostMaterials, lab.m_ScrollViewItemList.Count);
        TheTankReadsTheGroupsRecord();
        player.Shot("laboratory-researched");

        player.Click("Get_Btn");
        // The record was fetched before the click, so this wait ends only if the client updates
        // that same object. Collecting sets the group back to level 1 and credits the points.
        journey.Until(() => record.level == 1 && record.point > 0);
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void PointsRaiseASocketSkillAndABaseStatSkill()
    {
        // Has to pay for both level-ups: the second is bought with what the first leaves over.
        const int Points = 30;
        player.LogInAs(
            player.Backend.Edit(
                BattleZoneJourneys.Opener(player.Backend),
                call =>
                    call.Character(call.Account.Info.selected_character).ResearchGroup((int)LabGroupType.Weapon).point =
                        Points
            )
        );
        player.OpenFromTheLobby("Laboratory_Btn", GameState.Laboratory);
        player.Click("Skill_Btn");
        player.WaitForScreen(GameState.LaboratoryEquipment);
        var window = zorGUISystem.Bound<zorGUILogic_LaboratoryEquipment>()!;
        Assert.Equal(zorGUILogic_LaboratoryEquipment.TabType.Socket, window.m_TabType);
        player.Sees($"{Points}");
        // A socket skill's panel shows no large icon; the slot's own icon stands for it, and an empty socket fills the slot.
        Assert.Null(World.FindNamed("MainSlot_SocketIcon")!.Get<Picture>()!.Texture);
        Assert.True(player.IsShown("MainSlot_Emblem"), "the large slot stands empty");

        // No click picks this skill, so the check relies on the window opening with the first
        // skill of sub group 1 selected. The table row for level 1 gives the price of the first
        // step.
        var socket = zorTableLapDes.Instance.GetLapDesBySubGroup(LabGroupType.Weapon, 1)[0];
        var step = zorTableLapSkill.Instance.GetLapSkillBySkillID(socket.m_Skill_id, 1)!;
        player.Click("LevelUp_Btn");
        journey.Until(() => !ms_ResearchLevelUpStart);
        Assert.Equal(Points - step.m_Need_point, GetResearchGroupByGroupID((int)LabGroupType.Weapon)!.point);
        player.Sees($"Lv.{GetResearchSkillData(LabGroupType.Weapon, socket.m_Skill_id)!.level}");
        // The popup has to come and go before the journey moves on, so that it does not cover the
        // picture or the tabs clicked next.
        player.WaitFor("FrmGearScoreAlramPopup");
        player.WaitUntilGone("FrmGearScoreAlramPopup");
        player.Shot("laboratory-sockets");

        var tab = zorTableLapDes.Instance.GetSubGroupListByGroup(LabGroupType.Weapon)[1];
        player.ClickText(tab.GetSubGroupName());
        journey.Until(() => window.m_TabType == zorGUILogic_LaboratoryEquipment.TabType.BaseAttribute);
        var skill = zorTableLapDes.Instance.GetLapDesBySubGroup(LabGroupType.Weapon, tab.m_Sub_group)[1];
        player.ClickText(skill.GetSkillName());
        // The level-up button names no skill, so the selection must have moved to this one before
        // it is pressed.
        journey.Until(() => window.m_SelectBaseSkillID == skill.m_Skill_id);
        Assert.NotNull(World.FindNamed("MainSlot_SocketIcon")!.Get<Picture>()!.Texture);
        player.Click("LevelUp_Btn");
        // Waits for the skill's data as well as for the flag to fall, so a flag that has not yet
        // risen cannot end the wait early.
        journey.Until(() =>
            GetResearchSkillData(LabGroupType.Weapon, skill.m_Skill_id) is not null && !ms_ResearchLevelUpStart
        );
        player.WaitFor("FrmGearScoreAlramPopup");
        player.WaitUntilGone("FrmGearScoreAlramPopup");
        player.Shot("laboratory-skills");
        player.AssertMirrorIsFresh();
    }

    /// <summary>A group whose record the server gives at level 0 still opens with its tank, and a piece still previews.</summary>
    [Journey]
    public void AGroupAtLevelZeroOpensWithItsTank()
    {
        player.LogInAs(
            player.Backend.Edit(
                BattleZoneJourneys.Opener(player.Backend),
                call =>
                {
                    GiveSpareWeapons(call);
                    var record = call.Character(call.Account.Info.selected_character)
                        .ResearchGroup((int)LabGroupType.Weapon);
                    (record.level, record.exp) = (0, 0);
                }
            )
        );
        player.OpenFromTheLobby("Laboratory_Btn", GameState.Laboratory);
        var lab = zorGUISystem.Bound<zorGUILogic_Laboratory>()!;
        player.Sees(zorTableLapDes.Instance.GetLabDesList()[0].GetGroupName());
        journey.Seconds(1);
        Assert.Equal(0, GetResearchGroupByGroupID((int)LabGroupType.Weapon)!.level);
        // The label shows the level less one, so level 0 reads "-1" and level 1 reads "0".
        Assert.Equal("-1", player.TextOf("FrmLaboratory/Tank_Exp"));
        Assert.False(player.CanClick("Get_Btn"));

        player.Click("Select_Btn");
        journey.Until(() => lab.m_LabState == zorGUILogic_Laboratory.LabState.ItemList);
        player.Click(Icon(lab.m_ScrollViewItemList[0].m_EquipIdx));
        journey.Seconds(1);
        Assert.Single(ms_LaboratoryMatIdxList);
        // One ticked piece must lift the previewed label from -1 to 0 or more, which means level 1
        // or higher, before any research is sent.
        Assert.True(int.Parse(player.TextOf("FrmLaboratory/Tank_Exp")) >= 0, "the preview stayed below level 1");
    }

    [Journey]
    public void TheAutomaticButtonChoosesTheMaterialsGradeByGrade()
    {
        const string Auto = "FrmEquipAutoEnchantPopup";
        // Must stay below the laboratory's limit, so that the D pieces leave room for C pieces to
        // fill.
        const int SpareDs = 3;
        player.LogInAs(
            player.Backend.Edit(
                BattleZoneJourneys.Opener(player.Backend),
                call =>
                {
                    GiveSpareWeapons(call);
                    // Has to follow GiveSpareWeapons, which removes every unworn weapon and would
                    // take these away again.
                    GiveWeapons(call, EquipGrade.D, SpareDs);
                }
            )
        );
        player.OpenFromTheLobby("Laboratory_Btn", GameState.Laboratory);
        var lab = zorGUISystem.Bound<zorGUILogic_Laboratory>()!;
        var most = zorTableCommon.Instance.m_MaxLabCount;

        player.Click("AutoEnchant_Btn");
        player.Sees(Texts.AutoEnchantLabTitle);
        Assert.False(player.IsShown($"{Auto}/Price_Label"));
        // The spare weapons are only of grades C and D, so grade E has nothing to offer, and the
        // okay button stays off while nothing is chosen.
        Assert.False(player.CanClick($"{Auto}/Grade_E_Btn"));
        Assert.False(player.CanClick($"{Auto}/Okay_Btn"));
        player.Click($"{Auto}/Grade_D_Btn");
        player.Sees(Str(Texts.AutoEnchantCount, SpareDs, most));
        // The C pieces fill what the Ds left, and then only unticking is possible.
        player.Click($"{Auto}/Grade_C_Btn");
        Assert.Equal(most, ms_LaboratoryMatIdxList.Count);
        player.Sees(Str(Texts.AutoEnchantCount, most, most));
        Assert.False(player.CanClick($"{Auto}/Grade_B_Btn"));
        player.Shot("laboratory-auto");
        // Unticking D takes out just its three pieces, and the freed places are not topped up with
        // more Cs. If the limit were 10, the choice would go from 3 Ds and 7 Cs to the 7 Cs alone.
        player.Click($"{Auto}/Grade_D_Btn");
        Assert.Equal(most - SpareDs, ms_LaboratoryMatIdxList.Count);
        Assert.All(
            ms_LaboratoryMatIdxList,
            index => Assert.Equal(EquipGrade.C, GetEquipInfoByIdx(index)!.ItemRow()!.m_Grade)
        );

        // Closing drops the choice, while the okay button used below keeps it for the material
        // list.
        player.Click($"{Auto}/Close_Btn");
        player.WaitUntilGone($"{Auto}/Close_Btn");
        Assert.Empty(ms_LaboratoryMatIdxList);
        Assert.True(player.CanClick("Select_Btn"), "a cancelled choice shut the way into the material list");

        player.Click("AutoEnchant_Btn");
        player.Click($"{Auto}/Grade_D_Btn");
        player.Click($"{Auto}/Okay_Btn");
        player.WaitUntilGone($"{Auto}/Okay_Btn");
        var chosen = ms_LaboratoryMatIdxList.ToList();
        Assert.Equal(SpareDs, chosen.Count);
        player.Click("Select_Btn");
        journey.Until(() => lab.m_LabState == zorGUILogic_Laboratory.LabState.ItemList);
        journey.Frames(40);
        Assert.All(chosen, index => Assert.True(Icon(index).Get<zorGUI_EquipItem>()?.m_Checked ?? true));
        // The list opens with its select button off, the choice made in the group list too; a piece taken off and
        // put back turns it on.
        Assert.False(player.CanClick("Select_Btn"));
        player.Click(Icon(chosen[0]));
        player.Click(Icon(chosen[0]));
        player.Click("Select_Btn");
        journey.Until(() => chosen.All(index => GetEquipInfoByIdx(index) is null));
        Assert.Empty(ms_LaboratoryMatIdxList);
        TheTankReadsTheGroupsRecord();
        player.Shot("laboratory-taken-apart");
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// After pieces are taken apart the tank's level, its water and the group's row all read the group's new record,
    /// and nothing glows for a choice that is gone.
    /// </summary>
    void TheTankReadsTheGroupsRecord()
    {
        journey.Seconds(1);
        var record = GetResearchGroupByGroupID((int)LabGroupType.Weapon)!;
        Assert.True(record.exp > 0, "the pieces gave no EXP");
        // The record's exp is measured against the need of the level after the current one: 150
        // exp with a need of 600 fills a quarter. The cast comes before the division, so the
        // fraction is kept.
        var need = zorTableLapPoint.Instance.GetNextLevelNeedExp(LabGroupType.Weapon, record.level + 1);
        var filled = (float)record.exp / need;
        Assert.Equal($"{record.level - 1}", player.TextOf("FrmLaboratory/Tank_Exp"));
        Assert.Equal(filled, player.WaitFor("FrmLaboratory/Tank").Get<Slider>()!.Value, 3);
        // Children without a list item component give null, which matches no group, so they are
        // passed over. The row is required to exist, as First throws otherwise.
        var row = player
            .WaitFor("FrmLaboratory/Main_Grid")
            .Children.Select(child => child.Get<zorGUI_Laboratory_ListItem>())
            .First(row => row?.m_Group == LabGroupType.Weapon)!;
        Assert.Equal(filled, row.Node.Find("EXP_Bar")!.Get<Slider>()!.Value, 3);
        Assert.Equal(player.TextOf("FrmLaboratory/Tank_Exp"), row.Node.Find("Exp_Label")!.Get<Label>()!.Text);
        Assert.False(player.IsShown("FrmLaboratory/Fx_Btn_Select"));
        Assert.False(player.IsShown("FrmLaboratory/ItemList_Fx"));
        // The burst of the research done has played and faded.
        journey.Seconds(1.5f);
        Assert.All(
            player.WaitFor("FrmLaboratory/Fx_Tank_Levle_Up").Children,
            burst => Assert.Equal(0, burst.Get<Widget>()!.Alpha)
        );
    }

    /// <summary>
    /// Finds the icon's clickable node afresh by the piece's index, and only in the material list,
    /// so that list has to be open first.
    /// </summary>
    static Node Icon(string equipIdx) =>
        EquipIcons.HitOf("FrmLaboratory", equipIdx, zorGUI_EquipItem.EquipItemState.LaboratoryEquipList);

    /// <summary>Plain low weapons in place of any other spare ones, so that none asks for a warning.</summary>
    static void GiveSpareWeapons(Call call)
    {
        var character = call.Character(call.Account.Info.selected_character);
        // Worn weapons and gear of other groups stay. Clearing the other spare weapons makes the
        // listed count exactly SpareWeapons, which the first journey asserts.
        character.Equipment.RemoveAll(piece =>
            !character.IsWorn(piece) && call.Item(piece.ItemId).m_Group == EquipGroupType.Weapon
        );
        GiveWeapons(call, EquipGrade.C, SpareWeapons);
    }

    static void GiveWeapons(Call call, EquipGrade grade, int count)
    {
        var character = call.Character(call.Account.Info.selected_character);
        // Picks the first table row that the character's own type can use, leaving out the Exp
        // kind. First throws if the grade has no such weapon, so a gap in the table stops the
        // setup at once.
        var weapon = call.Table<zorTableItem>()
            .m_Item.First(item =>
                item.m_Group == EquipGroupType.Weapon
                && item.m_Grade == grade
                && item.m_Kind != EquipKindType.Exp
                && item.m_Item_limit_job == character.Type
            );
        // Gives the same item repeatedly; the pieces share an item id but are separate entries,
        // told apart in the journeys by their equip index.
        foreach (int _ in Enumerable.Range(0, count))
            call.GivePiece(character, weapon.m_Id);
    }
}
