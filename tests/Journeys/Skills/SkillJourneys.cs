/*
 * Drives the skill screen through points, resets, sub skills, slot swaps, guides and refusals,
 * comparing what the screen reads with the client's global lists. Most journeys start from
 * OpenSkills; those that need a special account edit it on the server before logging in, so that
 * the client loads the edited state. Values to compare are copied first, since Score and the lists
 * change as answers arrive. Waits therefore stand between a click and the check of its result.
 * Server faults are planned before the click that meets them.
 */
using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>The skill screen and its slot popup.</summary>
public sealed class SkillJourneys(Journey journey, Player player)
{
    /// <summary>
    /// Worked out anew at each read, so a journey must copy it before an action to have a score to
    /// compare with.
    /// </summary>
    static int Score => GetCenterGearScore(EquipmentPlayType.Episode, GearScoreType.All);

    /// <summary>
    /// Fails when the words at the top (y grows upward) of a slot popup's card, "Slot 1" or "Reserve", stand off the card's centre: a
    /// caption as wide as its longest wording would push the English word aside.
    /// </summary>
    void SeesEachCardsCaptionCentred()
    {
        var space = UiRoot.Current!.Node;
        foreach (var card in Enumerable.Range(1, 4).Select(n => player.WaitFor($"FrmSkillChangePopup/Skill{n}_Btn")))
        {
            var bounds = card.WidgetBounds(space);
            // The caption is the union of the non-empty labels whose top edge lies within 80 of
            // the card's top. On a card whose top is at 200, a label reaching 150 counts and one
            // reaching 110 does not. Aggregate throws on an empty sequence, so a card with no
            // caption fails too.
            var caption = card.GetAllBelow<Label>()
                .Where(label => label.PlainText != "")
                .Select(label => label.Node.Convert(label.TextBounds, space))
                .Where(words => words.Max.Y > bounds.Max.Y - 80)
                .Aggregate((first, next) => first.Union(next));
            Assert.True(
                MathF.Abs(caption.Center.X - bounds.Center.X) <= 2,
                $"the caption of {card.Name} at {caption} is off the centre of its card at {bounds}"
            );
        }
    }

    [Journey]
    public void APointRaisesTheScoreAndAResetRefundsIt()
    {
        OpenSkills();
        var (points, score, minerals) = (ms_SkillPoint_Episode, Score, ms_Userinfo.cash);
        // Pressed before a point is spent, the reset answers with a notice instead of its
        // question.
        player.Click("SkillReset_Btn");
        player.Sees(Texts.SkillNothingToReset);
        // The notice goes by itself; gone, it leaves the passives' picture clear.
        player.WaitUntilGone("FrmItemGetAlarmPopup");
        player.Click("Info_SkillLevelUP_Btn");
        journey.Until(() => player.TextOf("MainSkill1_LevelNumber") == "Lv.1");
        player.Click("Category2_Btn");
        player.Click("Info_SkillLevelUP_Btn");
        // One point went to the first page and one to the second, hence 2. Waiting for the count
        // makes sure the second rise has been answered before the score is read.
        journey.Until(() => ms_SkillPoint_Episode == points - 2);
        Assert.True(Score > score);
        player.Shot("skill-passives");

        player.Click("SkillReset_Btn");
        // The reset costs minerals, so Return leaves the question to a click.
        player.WaitFor("FrmPopupYesNo");
        player.Hit(Key.Enter);
        journey.Seconds(1);
        Assert.True(player.IsShown("FrmPopupYesNo"), "Return paid for the skill reset");
        player.Click("FrmPopupYesNo/Okay_Btn");
        journey.Until(() => ms_SkillPoint_Episode == points);
        // The reset gives back both points and the old score, but not its own price in minerals.
        Assert.Equal((score, minerals - zorTableCommon.Instance.m_SkillInitPrice), (Score, ms_Userinfo.cash));
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// A reset of skills none of which rises for good shows no gear-score notice, yet notes the set and both scores,
    /// which a later notice of the set reads.
    /// </summary>
    [Journey]
    public void AResetWithoutAnAlwaysOnPassiveNotesBothScoresAndShowsNoNotice()
    {
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call =>
                {
                    // The passives are taken out of the saved skills before the login, so the
                    // reset below has none to undo. The keys are copied to a list because the loop
                    // removes from the collection they come from.
                    var (learned, rows) = (
                        call.Current.Skills[SkillPlayType.Episode].Levels,
                        call.Table<zorTableSkillDes>()
                    );
                    foreach (var skill in learned.Keys.ToList())
                        if (rows.GetSkillDesBySkillID(skill) is { m_Skill_type: SkillDesType.Passive })
                            learned.Remove(skill);
                }
            )
        );
        player.Click("FrmLobby/Skill_Btn");
        player.WaitForScreen(GameState.Skill);
        var points = ms_SkillPoint_Episode;
        player.Click("Info_SkillLevelUP_Btn");
        journey.Until(() => player.TextOf("MainSkill1_LevelNumber") == "Lv.1");
        // The rise shows a notice of its own. It must come and go first, or the check after the
        // reset could mistake it for one that the reset caused.
        player.WaitFor("FrmGearScoreAlramPopup");
        player.WaitUntilGone("FrmGearScoreAlramPopup");
        var raised = Score;

        player.Click("SkillReset_Btn");
        player.Click("FrmPopupYesNo/Okay_Btn");
        journey.Until(() => ms_SkillPoint_Episode == points);
        // An absence cannot be waited for, so a second is allowed in which a late notice would
        // show.
        journey.Seconds(1);
        Assert.False(player.IsShown("FrmGearScoreAlramPopup"), "A reset of no always-on passive told the gear score");
        var notice = ms_GearScoreAlarmData;
        // The score before is the one noted after the rise, and the score after is the current
        // one; the false says that the popup was held back.
        Assert.Equal(
            (EquipmentPlayType.Episode, raised, Score, false),
            (notice.m_PlayType, notice.m_GearScore_Before, notice.m_GearScore_After, notice.m_ShowPopup)
        );
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void AChosenSubSkillAndSwappedSlotsGoIntoBattle()
    {
        OpenSkills();
        player.Shot("skill-main");
        player.Click("SubSkill4");
        player.Click("Skill1Equip_Btn");
        player.WaitFor("Skill1Active_Label");
        // The button of the slot that holds the choice takes it back: the group then has none, here and on the server.
        player.Click("Skill1Equip_Btn");
        journey.Until(() => !player.IsShown("Skill1Active_Label"));
        // The fourth group's choice is looked up by its tab, and null means that nothing is chosen
        // there.
        Assert.Null(GetSkillTabInfoByTab(4, SkillPlayType.Episode));
        player.Shot("skill-sub-released");
        player.AssertMirrorIsFresh();
        player.Click("Skill1Equip_Btn");
        player.WaitFor("Skill1Active_Label");
        player.Click("Info_SkillLevelUP_Btn");
        journey.Until(() => player.TextOf("SubSkill4_LevelNumber") == "Lv.1");
        // The details call a step of the skill as its tile does: a level, not the grade that gear is sorted by.
        Assert.Equal(("(Lv.1)", "(Lv.2)"), (player.TextOf("Present_Grade"), player.TextOf("Next_Grade")));
        player.Shot("skill-sub");
        // A sub slot is picked on its own page: the choice stays marked, the details turn to the slot picked.
        player.Click("SubSlot_Skill2");
        journey.Until(() => player.IsShown("SubSlot_Skill2_SelectLine"));
        // In the fourth tab, slot id 5 is the first sub slot and 6 the second, so the details must
        // name the skill of slot 6 while the first slot keeps its choice.
        Assert.Equal(
            (false, true, true, zorTableSkillDes.Instance.GetSkillDesByTabAndSlotID(4, 6)!.GetSkill_name()),
            (
                player.IsShown("SubSlot_Skill1_SelectLine"),
                player.IsShown("Skill1Active_Label"),
                player.IsShown("SubSkill4_SelectLine"),
                player.TextOf("Info_SkillName")
            )
        );
        player.Shot("skill-sub-slot");

        // Cards are clicked in pairs, and each pair trades places. From 1, 2, 3 with 4 in reserve,
        // the pair 4 and 1 gives 4, 2, 3, and the pair 2 and 3 gives 4, 3, 2, leaving 1 in
        // reserve.
        player.Click("Info_SkillChange_Btn");
        player.Click("Skill4_Btn");
        // The notice raised by the new level must be gone before the picture is taken and the
        // cards are read.
        player.WaitUntilGone("FrmGearScoreAlramPopup");
        player.Shot("skill-change");
        player.ReadsWhole("FrmSkillChangePopup/Skill4_Btn");
        SeesEachCardsCaptionCentred();
        player.Click("Skill1_Btn");
        player.Click("Skill2_Btn");
        player.Click("Skill3_Btn");
        player.Click("FrmSkillChangePopup/Okay_Btn");
        player.WaitFor("MainSkill4_EquipIcon");
        Assert.False(player.IsShown("MainSkill1_EquipIcon"));
        var skills = zorTableSkillDes.Instance;
        Assert.Equal(
            [4, 3, 2],
            ms_SkillSlotList_Episode.Select(slot => skills.GetSkillDesBySkillID(slot!.skill_id)!.m_Job_type)
        );

        // The slot stores the main skill, and GetSkillAndLevel turns it into the sub skill chosen
        // for it. After one point the tile reads Lv.1, while the level used here is 2.
        GetSkillAndLevel(ms_SkillSlotList_Episode[0]!.skill_id, out int used, out int level, StageType.Dungeon_Episode);
        int chosen = skills.GetSkillDesByTabAndSlotID(4, 5)!.m_Skill_id;
        Assert.Equal((chosen, 2), (used, level));
        player.AssertMirrorIsFresh();

        player.ReturnToLobby(() => []);
        player.StartStageFromMap(FirstStage);
        journey.Until(() => CenterPlayer.Actor is not null, 60, "the hero");
        // The query runs again at each check below, so it reads the hero's action list as it
        // stands then. The hero must exist first, hence the wait.
        var fighting = CenterPlayer.Actor!.m_ActorAI.m_ActionSkillList.Select(skill =>
            (skill.m_SkillID, skill.m_SkillLevel)
        );
        Assert.Contains((chosen, 2), fighting);
        foreach (int tab in new[] { 3, 2 })
            Assert.Contains(
                skills.GetActiveSkillDesByJobType(ms_LastSelect_CharacterID, tab)!.m_Skill_id,
                fighting.Select(skill => skill.m_SkillID)
            );
        // The first skill went to the reserve in the swap, so the hero must not bring it into
        // battle.
        Assert.DoesNotContain(
            skills.GetActiveSkillDesByJobType(ms_LastSelect_CharacterID, 1)!.m_Skill_id,
            fighting.Select(skill => skill.m_SkillID)
        );
    }

    const int FirstStage = 1;

    [Journey]
    public void TheFirstVisitGuidesRaiseAPassiveAndChooseASubSkill()
    {
        // Taken off the finished list, these three guides play again on this visit.
        TutorialGroupState[] left =
        [
            TutorialGroupState.TU_F_Skill,
            TutorialGroupState.TU_F_Skill_LevelUp,
            TutorialGroupState.TU_F_Skill_Equip,
        ];
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedBeginner(),
                call => Array.ForEach(left, guide => call.Current.FinishedGuides.Remove(guide))
            )
        );
        int points = ms_SkillPoint_Episode;
        player.Click("FrmLobby/Skill_Btn");
        player.WaitForScreen(GameState.Skill);
        // The lock follows the level that opens the skill: the word for it comes after the number.
        Assert.Equal("6 Lv.\nto unlock", player.TextOf("MainSkill4_LimitLabel"));
        player.Shot("skill-first-visit");
        // The choose button that the guide points at stands where it stood while the guide spoke of it, so that a
        // click aimed at it as the pointer comes finds it.
        Vector2? chooseBefore = null;
        // Set once the comparison has been made. Without it, guides that never reached the pointer
        // would pass unchecked.
        var pointed = false;
        player.FollowGuidesUntil(
            () => IsDoneTutorial(TutorialGroupState.TU_F_Skill_Equip),
            shots: "skill-first-guides",
            check: () =>
            {
                // There are three cases: a hidden button has no place to measure; a shown one
                // without the pointer and its words has its place noted; with both, its place is
                // compared with the last one noted.
                if (!player.IsShown("Skill1Equip_Btn"))
                    return;
                var choose = player.WaitFor("Skill1Equip_Btn").WidgetBounds(UiRoot.Current!.Node).Center;
                if (
                    !player.IsShown("FrmTutorialPopup/ClickObj")
                    || player.TextOf("FrmTutorialPopup/Msg_Label") != "Choose it."
                )
                {
                    chooseBefore = choose;
                    return;
                }
                Assert.NotNull(chooseBefore);
                Assert.True(
                    Vector2.Distance(choose, chooseBefore.Value) < 1,
                    $"the choose button went from {chooseBefore} to {choose} as the pointer came"
                );
                pointed = true;
            }
        );
        Assert.True(pointed, "no pointer lit the choose button");
        player.WaitForScreen(GameState.Lobby);
        // The guides spend one point, and the sub skill they have the player choose is recorded
        // under the first tab.
        Assert.Equal(points - 1, ms_SkillPoint_Episode);
        Assert.Contains(ms_SkillTabList_Episode, tab => tab.skill_tab == 1);
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void ARefusedRiseAndAPoorResetChangeNothing()
    {
        // Ten minerals are too few for a reset, which the second half relies on.
        player.LogInAs(player.Backend.Edit(player.Backend.SeedVeteran(), call => call.Account.Info.cash = 10));
        player.Click("FrmLobby/Skill_Btn");
        player.WaitForScreen(GameState.Skill);
        int points = ms_SkillPoint_Episode;
        journey.Expect("recv Error");
        // The planned refusal meets one call: the same button pressed again below gets through.
        journey.Servers.Faults.Plan("/skill/inc", new Fault.Refuse(HttpResponse.ResultCodeType.LACK_SKILLPOINT));
        player.Click("Category2_Btn");
        player.Click("Info_SkillLevelUP_Btn");
        player.Sees(Texts.SkillPointsLacking);
        Assert.Equal(points, ms_SkillPoint_Episode);
        player.Click("FrmPopup/Okay_Btn");

        // This rise has to succeed, because with nothing to reset the button would not get as far
        // as asking for minerals.
        player.Click("Info_SkillLevelUP_Btn");
        journey.Until(() => ms_SkillPoint_Episode == points - 1);
        player.WaitUntilGone("FrmGearScoreAlramPopup");
        player.Click("SkillReset_Btn");
        player.Click("FrmPopupYesNo/Okay_Btn");
        player.Sees(Texts.LackMineralsQuestion);
        player.Click("FrmPopupYesNo/Close_Btn");
        Assert.Equal((points - 1, 10), (ms_SkillPoint_Episode, ms_Userinfo.cash));
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void TheLockHoldsUntilTheLastChangeOfASwap()
    {
        OpenSkills();
        player.Click("Info_SkillChange_Btn");
        player.Click("Skill1_Btn");
        player.Click("Skill2_Btn");
        var second = new TaskCompletionSource();
        // A swap is sent as two equip calls, which take the two plans in turn. The first delay is
        // already over, and the second lasts until the journey completes its task.
        journey.Servers.Faults.Plan("/skill/slot/equip", new Fault.Delay(Task.CompletedTask));
        journey.Servers.Faults.Plan("/skill/slot/equip", new Fault.Delay(second.Task));
        player.Click("FrmSkillChangePopup/Okay_Btn");
        // Halfway through, the second skill stands in two slots: 1, 2, 3 has become 2, 2, 3. Two
        // more seconds then give the lock time to fall if it were let down too early.
        journey.Until(() => ms_SkillSlotList_Episode.Count(slot => slot?.skill_id == MainSkill(2)) == 2);
        journey.Seconds(2);
        Assert.True(player.IsShown(ViewNames.Lock), "The lock fell between the two changes of a swap.");
        Assert.True(player.IsShown("FrmSkillChangePopup"));

        // Letting the second call go on completes the swap, and the order becomes 2, 1, 3.
        second.SetResult();
        player.WaitUntilGone(ViewNames.Lock);
        player.WaitUntilGone("FrmSkillChangePopup");
        Assert.Equal(
            [MainSkill(2), MainSkill(1), MainSkill(3)],
            ms_SkillSlotList_Episode.Select(slot => slot!.skill_id)
        );
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// Looks the skill up for the character selected last, so it can be used after the login and
    /// not before.
    /// </summary>
    static int MainSkill(int tab) =>
        zorTableSkillDes.Instance.GetActiveSkillDesByJobType(ms_LastSelect_CharacterID, tab)!.m_Skill_id;

    [Journey]
    public void TheHelpButtonExplainsTheScreen()
    {
        OpenSkills();
        player.Click("Help_Btn");
        player.FollowGuidesUntil(() => !player.IsShown("FrmTutorialPopup"));
        // With the guide closed the screen takes clicks again, and the second page opens on a
        // skill that has no point yet.
        player.Click("Category2_Btn");
        player.Sees(Texts.SkillNotLearned);
    }

    /// <summary>
    /// Leaves an unedited veteran on the skill screen, with the client's lists loaded for the
    /// caller to copy from.
    /// </summary>
    void OpenSkills()
    {
        player.LogInAsVeteran();
        player.Click("FrmLobby/Skill_Btn");
        player.WaitForScreen(GameState.Skill);
    }
}
