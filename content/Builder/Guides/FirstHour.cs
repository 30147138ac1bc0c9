/*
 * Scripts a new player's path from the lobby through the first three stages, with skills and a
 * first drone between them, and adds help pages for the story and drone screens. Guides joins five
 * groups of guides, which share the talks ToStory and Start and the helpers Stage and DronePages.
 * Most steps of the path end in a pointer at the button that leads on, so the steps must follow
 * the order in which the game opens its windows.
 */
using static Dronefall.Client.zorGameDefines.TutorialGroupState;

namespace Dronefall.Builder;

/// <summary>The guides that lead a first character through the story's first stages, and the help of their screens.</summary>
public sealed class FirstHour : GuideScripts
{
    /// <summary>
    /// These two talks are shared by several guides. That works because a Talk carries no position:
    /// its overlay is named after the step and place where it is used.
    /// </summary>
    static readonly Talk ToStory = Point("FrmLobby/Episode_Btn", "Open Story.");
    static readonly Talk Start = Point("FrmEpisodeInfo/Ready_Btn", "Start the stage.");

    /// <summary>
    /// The order of the groups has no effect on the result, as GuideScripts.All sorts by
    /// TutorialGroupState.
    /// </summary>
    public override IEnumerable<Guide> Guides => [.. Story, .. Skills, .. Drones, .. Books, .. Help];

    /// <summary>
    /// The three steps of the first guide match three windows: the lobby, the list of stages and
    /// the stage's own window. Each pointer opens the window that the next step speaks about.
    /// </summary>
    static Guide[] Story =>
        [
            new(
                TU_F_Episode,
                [Say("This is our deck, #NICKNAME. Every sortie leaves from here."), ToStory],
                [Say("The harbour is the first place we take back."), Stage(1)],
                [Say("Each stage costs energy, which comes back over time."), Start]
            ),
            new(TU_F_Episode_EpisodePlay, [Say("Well fought! The faster you clear a stage, the more stars it gives.")]),
        ];

    /// <summary>
    /// TU_F_Skill_Lobby consists of pointers alone, so it shows no skip button in any of its three
    /// steps. It repeats the way to a stage from the first guide, this time to stage 2 and without
    /// the explanations.
    /// </summary>
    static Guide[] Skills =>
        [
            new(
                TU_F_Skill,
                [Say("You have skill points to spend."), Point("FrmLobby/Skill_Btn", "Open your skills.")],
                [
                    Say("Every skill has upgrades that make it stronger. Let us pick the first."),
                    Point("FrmSkill/MainSkill_Passive1", "Choose the first upgrade."),
                ],
                [Say("A point raises it by a level."), Point("FrmSkill/Info_SkillLevelUP_Btn", "Raise it.")]
            ),
            new(
                TU_F_Skill_LevelUp,
                [
                    Say("A skill also has sub skills, which change what it does."),
                    Point("FrmSkill/SubSkill1", "Look at its sub skills."),
                ],
                [Say("One of them is open already."), Point("FrmSkill/Skill1Equip_Btn", "Choose it.")]
            ),
            new(TU_F_Skill_Equip, [Say("Come back whenever you gain a level. Now let us try it out.")]),
            new(TU_F_Skill_Lobby, [ToStory], [Stage(2)], [Start]),
            new(TU_F_Skill_EpisodePlay, [Say("That is more like it. Next, you should not be fighting alone.")]),
        ];

    /// <summary>
    /// Buying takes two clicks on the same widget, so two steps of the first guide share the target
    /// Panel/0. In the formation popup the target ends in "*", which the check of targets lets
    /// through as a name, so no particular drone has to be named.
    /// </summary>
    static Guide[] Drones =>
        [
            new(
                TU_F_EquipmentDrone,
                [Say("A few drones have stayed loyal."), Point("FrmLobby/DroneShop_Btn", "Open the drone shop.")],
                [
                    Say("The first one costs little, and you have the gold for it."),
                    Point("FrmDroneShop/Panel/0", "Buy this drone."),
                ],
                [Say("Let us buy it."), Point("FrmDroneShop/Panel/0", "Click again to confirm.")]
            ),
            new(TU_F_EquipmentDrone_Shop, [Say("Your first escort! Let us have a look at it.")]),
            new(
                TU_F_EquipmentDrone_LobbyFirst,
                [Point("FrmLobby/Drone_Btn", "Open your drones.")],
                [Say("Here drones gain levels and grades. Every grade teaches them something new."), DronePages]
            ),
            new(
                TU_F_EquipmentDrone_LobbySecond,
                [ToStory],
                [Stage(3)],
                [Point("FrmEpisodeInfo/Change_Btn", "Choose your escorts.")],
                [
                    Say("Two drones can fly with you. Let us put yours in the first slot."),
                    Point("FrmEpisodeFormationDronePopup/Grid/*", "Choose your drone."),
                ],
                [Say("And save the formation."), Point("FrmEpisodeFormationDronePopup/Okay_Btn", "Save it.")]
            ),
            // A death plays the second step.
            new(TU_F_EquipmentDrone_Equip, [Say("Call your drone with Q when the fight gets thick."), Start], [Start]),
            new(TU_F_EquipmentDrone_EpisodePlay, [Say("Escorts gain experience with you. You make a good team.")]),
        ];

    /// <summary>
    /// The second step has a line but no pointer, so it gets a row in the table and no overlay.
    /// </summary>
    static Guide[] Books =>
        [
            new(
                TU_Stage_Chapter,
                [
                    Say("You have seen this book through."),
                    Point("FrmEpisodeMain/EpisodeZone_Btn", "Look at the books."),
                ],
                [Say("New books will appear here. Until then, take this for the road.")]
            ),
        ];

    /// <summary>
    /// These guides explain a screen and ask for no click. Two of them hold nothing but pages, so
    /// their overlay is Step1_1; the drone guide speaks first, which makes its overlay Step1_2.
    /// </summary>
    static Guide[] Help =>
        [
            new(
                TU_Episode,
                [
                    Pages(
                        ("FrmEpisodeMain/Stage_1", "Clear a stage to open the next. A quick clear gives three stars."),
                        ("FrmEpisodeMain/Bonus_01", "An act's stars earn rewards."),
                        ("FrmEpisodeMain/Normal_Btn", "Finish a difficulty to open a harder one, with better drops."),
                        ("FrmEpisodeMain/Stage5_MainEngin", "Five keys start the act's supernova.")
                    ),
                ]
            ),
            new(
                TU_Drone,
                [Say("Here drones gain levels, parts, grades and skills. None outgrows you, #NICKNAME."), DronePages]
            ),
            new(
                TU_EpisodePlay,
                [
                    Pages(
                        ("FrmEpisodeInfo/Booster_01", "A booster doubles experience, gold or drops for one run."),
                        (
                            "FrmEpisodeInfo/Betting_Btn",
                            "A bet costs more energy and toughens the enemy, and pays more."
                        ),
                        ("FrmEpisodeInfo/Pass_1_Btn", "With three stars, a ticket clears the stage at once."),
                        ("FrmEpisodeInfo/AutoPlay_Btn", "Repeat play starts run after run by itself.")
                    ),
                ]
            ),
        ];

    /// <summary>Each page opens the tab that it describes and lights the panel, so that its hint stands beside it.</summary>
    static Talk DronePages =>
        Pages(
            ("FrmDrone/Tab_Panel", "A drone's stats, skills and the team it belongs to."),
            ("FrmDrone/Tab_Panel", "Parts raise its stats; each part has a level of its own."),
            ("FrmDrone/Tab_Panel", "A new grade costs pieces and teaches a new skill."),
            ("FrmDrone/Tab_Panel", "Skills grow with gold, a level at a time or as far as your gold goes.")
        );

    /// <summary>
    /// The number goes into the target and not into the hint: Stage(2) points at
    /// FrmEpisodeMain/Stage_2. A window without a widget of that name leaves the pointer without
    /// its target.
    /// </summary>
    static Talk Stage(int number) => Point($"FrmEpisodeMain/Stage_{number}", "Choose this stage.");
}
