/*
 * Checks how DoInit turns table rows, gear and stage type into an actor's starting HP and attack,
 * and how the floating HP bar follows damage. The setup tests choose the stage and install their
 * tables first, since DoInit works its figures out from them. The bar tests build the bar by hand
 * from two sliders, one for the HP and one for the loss that slides after it, and step time to
 * watch the slide. One of them also shows that the end of the slide can decide when a knocked-down
 * victim dies.
 */
using Dronefall.Widgets;
using static Dronefall.Client.zorActor;
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Client.Tests;

public sealed class SetupTests : ActorTest
{
    readonly zorActor _actor = Model(GameLayers.Player).Copy().Get<zorActor>()!;

    /// <summary>
    /// Plain gear HP counts in each of these stages, while the PVP and raid extras count only in
    /// their own. The raid gives 1000 + 100 + 300 = 1400. One against one gives (1000 + 100 + 200)
    /// × 1.25 = 1625, the 2500 being a blue-side rate in ten-thousandths, and attack 50 + 7 = 57.
    /// </summary>
    [Theory]
    [InlineData(StageType.Dungeon_Episode, 1100, 50)]
    [InlineData(StageType.PVP_Single_1VS, 1625, 57)]
    [InlineData(StageType.Raid_Real, 1400, 50)]
    public void A_character_adds_its_gear_and_the_extras_of_the_stage(StageType stage, int hp, int attack)
    {
        Stage = stage;
        Install(
            new zorTableCharacter
            {
                m_SinglePVP_Blue_Rate = 2500,
                m_CharacterList =
                [
                    new()
                    {
                        m_Index = 1,
                        m_HP = 1000,
                        m_AttackPower = 50,
                    },
                ],
            }
        );
        var gear = new zorActorAttribute
        {
            m_Att =
            {
                [OptionType.HP] = 100,
                [OptionType.PVP_HP] = 200,
                [OptionType.Raid_HP] = 300,
                [OptionType.PVP_Attack] = 7,
            },
        };

        _actor.DoInit(ActorPlayerType.PC, GameTeamType.Blue, 1, 1, gear);

        Assert.Equal((hp, attack), (_actor.m_CurHP, _actor.Option(OptionType.Attack)));
    }

    /// <summary>
    /// The two bonuses are added before they multiply: 1000 × (1 + 0.2 + 0.5) = 1700, where
    /// compounding would give 1800. The outpost takes only the gear level's 20 %, and the raid
    /// takes neither.
    /// </summary>
    [Theory]
    [InlineData(StageType.Dungeon_Episode, 1700)]
    [InlineData(StageType.Dungeon_Outpost, 1200)]
    [InlineData(StageType.Raid_Real, 1000)]
    public void A_monster_grows_by_the_sum_of_the_gear_level_and_the_bet(StageType stage, int hp)
    {
        Stage = stage;
        Install(new zorTableMonster { m_Monster = [new() { m_ID = 1, m_HP = 1000 }] });
        Install(new zorTableCommon { m_GearLevel = { m_HardNum = 20 } });
        Install(new zorTableStageBetting { m_StageBetting = [new() { m_Betting = 2, m_Mon_hp_per = 5000 }] });
        (zorGlobalData.ms_StageGearLevel, zorGlobalData.ms_NovaBetting) = (GearScoreLevel.Hard, 2);

        _actor.DoInit(ActorPlayerType.Monster, GameTeamType.Blue, 1, 1, null);
        (zorGlobalData.ms_StageGearLevel, zorGlobalData.ms_NovaBetting) = (GearScoreLevel.None, 0);

        // The shared statics are already back at None and 0 here, so a failed assertion does not
        // carry them into other tests.
        Assert.Equal(hp, _actor.m_CurHP, 0.01);
    }

    [Theory]
    [InlineData("Ani", "Ani")]
    [InlineData("Body", "Fighter (copy)")]
    public void A_ship_carries_its_effect_below_its_animated_node_or_else_below_itself(string animated, string holder)
    {
        var wake = Node.NewTemplate("Wake");
        wake.LocalPosition = Vector3.Up;
        Install(new zorTableShip { m_Ship = [new() { m_Id = 1 }] });
        zorTableShip.Instance.m_Ship[0].m_CacheShipEffect = wake;
        var ship = Model(GameLayers.Player).Copy().Get<zorActor>()!;
        // Renaming the node makes the lookup of "Ani" fail in the second case, which leads to the
        // fallback on the ship's own node.
        ship.Node.Find("Ani")!.Name = animated;

        ship.DoInit(ActorPlayerType.Ship, GameTeamType.Blue, 1, 1, null);

        var effect = ship.Node.Find("Wake (copy)")!;
        Assert.Equal((holder, Vector3.Up), (effect.Parent!.Name, effect.LocalPosition));
        // The effect hangs below the ship in both cases, so it has to go when the ship goes.
        ship.Node.Destroy();
        Assert.True(effect.IsDestroyed);
    }

    [Theory]
    [InlineData(true, ActorState.Dead)]
    [InlineData(false, ActorState.CE_Down)]
    public void The_floating_bar_ignores_heals_and_its_slide_ends_a_busy_victim_unless_it_has_no_curve(
        bool hasCurve,
        ActorState afterSlide
    )
    {
        var (player, monster, attack) = (Player(), Monster(), Attack());
        var holder = monster.Node.AddChild("Bar");
        var bar = monster.m_HPBar = holder.Add(
            new zorActorHPBar
            {
                m_SelfActor = monster,
                m_HP = holder.AddChild("HP").Add<Slider>(),
                m_DecEffectHP = holder.AddChild("Loss").Add<Slider>(),
                // A curve of no keys adds nothing to the slide's own speed.
                m_UserHPPowerCurve = hasCurve ? new() : null,
            }
        );
        monster.DoCEDown();

        Hit(monster, 500, attack, player);
        monster.DoHeal(300, null);
        Hit(monster, 100, attack, player);
        // The monster stands at 1000 - 500 + 300 - 100 = 700 HP, yet the bar still reads 0.5:
        // neither the heal nor a hit that leaves more than the bar shows may raise it.
        Assert.Equal((0.5f, 1), (bar.m_HP.Value, bar.m_DecEffectHP!.Value));

        // This hit takes the last 700 HP. The victim is busy being down, so its death waits for
        // the loss slider, which is still sliding after 0.2 seconds and done by 0.4. Without a
        // curve the slider stays at 1 and the state does not change.
        Hit(monster, 700, attack, player, DamageType.Normal);
        Seconds(0.2f);
        Assert.Equal(ActorState.CE_Down, monster.m_ActorState);
        Seconds(0.2f);
        Assert.Equal((afterSlide, hasCurve), (monster.m_ActorState, bar.m_DecEffectHP.Value < 1));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_floating_bars_loss_shows_only_where_the_bar_itself_does(bool shown)
    {
        var holder = new Node("Bar");
        var bar = holder.Add(
            new zorActorHPBar
            {
                m_HP = holder.AddChild("HP").Add<Slider>(),
                m_DecEffectHP = holder.AddChild("Loss").Add<Slider>(),
            }
        );
        var loss = bar.m_DecEffectHP!;
        loss.Node.SetActive(false);
        bar.m_HP.Node.SetActive(shown);

        bar.SetHP(0.5f);
        Seconds(0.2f);

        // The slide is marked as playing in both cases; only the visibility of the loss slider
        // follows that of the HP slider.
        Assert.Equal((shown, true), (loss.Node.Active, bar.m_DecPlay));
    }
}
