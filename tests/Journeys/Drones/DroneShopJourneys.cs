using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;
using Code = Dronefall.Protocol.HttpResponse.ResultCodeType;

namespace Dronefall.Journeys;

/// <summary>The drone shop's character tabs and the answers to a purchase.</summary>
public sealed class DroneShopJourneys(Journey journey, Player player)
{
    /// <summary>Another character's tab lists that character's drones, which this one cannot buy; the drone shown stays.</summary>
    [Journey]
    public void EachCharactersDronesAreListedUnderItsTab()
    {
        player.LogInAsBeginner();
        Open();
        Assert.Equal(PCType.Ghost, (PCType)ms_LastSelect_CharacterID);
        Assert.Equal([true, false, false], Marks());
        var shown = player.TextOf("DroneName_Label");
        var first = ListedFor(PCType.Ghost).First();
        // The maker bears a name of its own, not that of the story's city, which the lobby's episode hint names.
        var city = Str(Texts.LobbyEpisodeHint).Split(' ')[^1];
        Assert.DoesNotContain(city, player.TextOf("Drone_Belongto_Label"));
        // The tabs call the characters as the rest of the game does.
        Assert.Equal(
            [.. new[] { PCType.Ghost, PCType.Rory, PCType.Samurai }.Select(pc => GetCharacterName((int)pc))],
            Enumerable.Range(1, 3).Select(tab => player.TextOf($"Tab0{tab}_Background")).ToList()
        );
        // A drone on sale counts its parts at level 1 and the passive figures of all its skills.
        List<(OptionType Option, int Value)> options =
        [
            .. first
                .PartIds.Select(DroneFacts.Part)
                .OfType<zorTableDronePart.DronePart>()
                .Select(part => (part.m_Option_type, part.GetValueByLevel(1))),
            .. Enumerable
                .Range(0, 6)
                .Select(slot => zorTableSkillBase.GetSkillDataByIDAndLevel(first.SkillInSlot(slot), 1))
                .Where(skill => skill?.m_Type == SkillType.Passive_Status)
                .Select(skill => ((OptionType)skill!.m_Param1, skill.m_Param3)),
        ];
        foreach (
            var (label, option) in new[] { ("Drone_Att_Value", OptionType.Attack), ("Drone_Hp_Value", OptionType.HP) }
        )
            Assert.Equal(
                $"{first.GetAbilityValue(option, 1, 0) + options.Where(entry => entry.Option == option).Sum(entry => entry.Value)}",
                player.TextOf(label)
            );
        player.Click("Skill_06");
        journey.SeesTheTipHideWhatLiesUnder(player.WaitFor("Info_Message"));
        player.Shot("drone-shop-tooltip");
        player.Click("BlackBg");

        player.Click("Tab02_Background");
        Assert.Equal([false, true, false], Marks());
        var rory = ListedFor(PCType.Rory).Select(drone => drone.GetName()).ToList();
        var rows = World.FindAll<zorGUI_DroneShop_ListItem>().Where(row => row.Node.ActiveInTree).ToList();
        Assert.Equal(rory.Take(rows.Count), rows.Select(row => row.Node.Require<Label>("Drone_Name_Label").Text));
        Assert.All(rows, row => Assert.False(row.Node.Require("Buy_Btn").Active));
        Assert.All(rows, row => Assert.Null(row.Node.Find("Grade_Icon")));
        player.Sees(Texts.DroneOfOtherCharacter);
        Assert.Equal(shown, player.TextOf("DroneName_Label"));
        player.Shot("drone-shop-other-character");
        journey.SeesEachGradeInItsColour();
        SeesEachLockClearOfTheRowsWords(rows);

        player.Click("Tab01_Background");
        // The rows that said "another character's" are reused for drones on sale, which carry no verdict.
        var onSale = World
            .FindAll<zorGUI_DroneShop_ListItem>()
            .Where(row => row.Node.ActiveInTree && row.Node.Require("Buy_Btn").Active)
            .ToList();
        Assert.NotEmpty(onSale);
        Assert.All(onSale, row => Assert.Equal("", row.Node.Require<Label>("Main_Label").Text));
        player.Shot("drone-shop-own-again");
        player.Click("Buy_Btn");
        player.WaitFor("FrmPopupYesNo");
    }

    /// <summary>A part's tooltip tells of the part that the drone's line has at grade S, whatever the shown grade has.</summary>
    [Journey]
    public void APartsTipTellsOfTheTopGradesPart()
    {
        player.LogInAsBeginner();
        var top = ListedFor(PCType.Ghost).First().TopGradeRow!;
        var other = zorTableDronePart.Instance.m_DronePart.First(part =>
            part.GetName() != DroneFacts.Part(top.m_Top_part)?.GetName()
        );
        var kept = top.m_Top_part;
        top.m_Top_part = other.m_Index;
        try
        {
            Open();
            player.Click("DroneParts_01");
            player.WaitFor("Info_Message");
            Assert.Equal(other.GetName(), player.TextOf("Info_MasgeName_Label"));
            Assert.Equal(
                $"{GetStringIdxByOptionType(other.m_Option_type)} +{other.GetValueByLevel(1)}",
                player.TextOf("Info_Masge_Label")
            );
        }
        finally
        {
            top.m_Top_part = kept;
        }
    }

    /// <summary>A shop whose offers resolve to no drone for the character opens empty and shows no drone.</summary>
    [Journey]
    public void AShopWithNothingForTheCharacterOpensEmpty()
    {
        player.LogInAsBeginner();
        var offers = DroneFacts.Offers;
        var kept = offers.Select(offer => offer.m_Item_type_id).ToList();
        offers.ForEach(offer => offer.m_Item_type_id = 0);
        try
        {
            Open();
            Assert.Empty(World.FindAll<zorGUI_DroneShop_ListItem>().Where(row => row.Node.ActiveInTree));
            player.Click("Detail_Btn");
            Assert.False(player.IsShown("FrmCommonDronePopup"));
        }
        finally
        {
            foreach (var (offer, group) in offers.Zip(kept))
                offer.m_Item_type_id = group;
        }
    }

    /// <summary>
    /// Fails when a locked row's stage words come near the drone's name, the piece count or the verdict, or when the lock's
    /// shade dims the verdict, which stays to be read over it.
    /// </summary>
    static void SeesEachLockClearOfTheRowsWords(List<zorGUI_DroneShop_ListItem> rows)
    {
        var locked = rows.Where(row => row.Node.Require("Lock").ActiveInTree).ToList();
        Assert.NotEmpty(locked);
        var near = new List<string>();
        foreach (var row in locked)
        {
            var space = row.Node;
            Rect Words(string name) =>
                row.Node.Require(name) is var node && node.Get<Label>()!.TextBounds is var bounds
                    ? node.Convert(bounds, space)
                    : default;
            var lockWords = Words("Lock_Label");
            near.AddRange(
                ((string[])["Drone_Name_Label", "Piece_Label", "Main_Label"])
                    .Where(other => row.Node.Require(other).ActiveInTree && row.Node.Require<Label>(other).Text != "")
                    .Where(other => !Words(other).Grown(new(4)).Intersect(lockWords).IsEmpty)
                    .Select(other =>
                        $"{row.Node.Path}: the lock's words at {lockWords} touch {other} at {Words(other)}"
                    )
            );
            var (verdict, shade) = (row.Node.Require("Main_Label"), row.Node.Require("Lock"));
            if (verdict.Get<Label>()!.Text != "" && verdict.SiblingIndex < shade.SiblingIndex)
                near.Add($"{row.Node.Path}: the lock's shade lies over the verdict {verdict.Get<Label>()!.Text}");
        }
        Assert.True(near.Count == 0, string.Join(" | ", near));
    }

    /// <summary>Each drone on sale stands whole between the list and the panel, below the top bar, the tallest too.</summary>
    [Journey]
    public void EveryDroneStandsWholeBesideTheList()
    {
        player.LogInAsBeginner();
        Open();
        player.SeesEveryListedDroneWhole(
            journey,
            "FrmDroneShop/Panel",
            ListedFor(PCType.Ghost).Count(),
            () => zorLobbyMain.Instance.m_DroneShop,
            [.. Player.TopBar, "FrmDroneShop/Info_Panel", "FrmDroneShop/List_Box"]
        );
        player.Shot("drone-shop-tallest");
    }

    /// <summary>A purchase tells its own refusals; a code that only an assembly knows gets the general words.</summary>
    [Journey]
    public void APurchaseTellsItsOwnRefusals()
    {
        player.LogInAsBeginner();
        Open();
        journey.Expect("recv Error");
        var gold = DroneFacts.Gold;
        journey.Servers.Faults.Plan("/shop/normal/buy", new Fault.Refuse(Code.LACK_PVPVS1TICKET));
        Buy();
        player.Sees(Texts.LackOfArenaPoints);
        player.Click("FrmPopup/Okay_Btn");

        journey.Servers.Faults.Plan("/shop/normal/buy", new Fault.Refuse(Code.NOT_DRONESYNTHESIS));
        Buy();
        player.Sees(Texts.RequestRefused);
        player.Click("FrmPopup/Okay_Btn");
        Assert.Equal(gold, DroneFacts.Gold);
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// The guide buys the first drone itself at its step that asks to confirm, with no question of its own: the
    /// question, a popup over every guide, would stand over that step and hold a new player there.
    /// </summary>
    [Journey]
    public void TheGuideBuysTheFirstDroneAtItsConfirmingStep()
    {
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedBeginner(),
                call =>
                    call.Current.FinishedGuides.RemoveAll(guide =>
                        guide is TutorialGroupState.TU_F_EquipmentDrone or TutorialGroupState.TU_F_EquipmentDrone_Shop
                    )
            )
        );
        var drones = ms_DroneList.Count;
        Open();
        player.FollowGuidesUntil(
            () => IsDoneTutorial(TutorialGroupState.TU_F_EquipmentDrone),
            shots: "drone-shop-guide"
        );
        journey.Until(() => ms_DroneList.Count > drones, 10, "the guided purchase");
        Assert.False(player.IsShown("FrmPopupYesNo"));
        player.AssertMirrorIsFresh();
    }

    static IEnumerable<zorTableDrone.Drone> ListedFor(PCType character) =>
        DroneFacts
            .Offers.OrderBy(offer => offer.m_Sort_id)
            .Select(offer => DroneFacts.OfItemGroup((int)character, offer.m_Item_type_id))
            .OfType<zorTableDrone.Drone>();

    void Buy()
    {
        player.Click("Buy_Btn");
        player.Click("FrmPopupYesNo/Okay_Btn");
    }

    List<bool> Marks() => [.. Enumerable.Range(1, 3).Select(tab => player.IsShown($"Tab0{tab}_Active"))];

    void Open()
    {
        player.OpenFromTheLobby("DroneShop_Btn", GameState.DroneShop);
    }
}
