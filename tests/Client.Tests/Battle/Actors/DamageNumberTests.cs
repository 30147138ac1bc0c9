using DamageStateType = Dronefall.Client.zorDamageObject.DamageStateType;

namespace Dronefall.Client.Tests;

public sealed class DamageNumberTests : ActorTest
{
    static readonly string[] Pictures = ["EFF_Image_Critical", "EFF_Image_Dodge", "EFF_Image_Miss", "EFF_Image_Break"];

    readonly zorTableCommonRes _shared;

    public DamageNumberTests() =>
        _shared = Install(
            new zorTableCommonRes
            {
                m_CommonResList =
                [
                    .. Pictures.Select(name => new zorTableCommonRes.CommonRes
                    {
                        m_CommonResPrefebName = name,
                        m_CacheCommonResModel = Template(name, new zorNotUsed()),
                    }),
                ],
            }
        );

    public enum Owner
    {
        Player,
        Monster,
        Nobody,
    }

    /// <summary>Only a critical hit, a dodge and a penetration bring a picture; a heal is a heal, critical or not.</summary>
    [Theory]
    [InlineData(Owner.Player, true, DamageStateType.None, "ani_Damage_Critical_ByEnemy0", "Critical")]
    [InlineData(Owner.Monster, false, DamageStateType.None, "ani_Damage_Normal0", "")]
    [InlineData(Owner.Monster, true, DamageStateType.Heal, "ani_Damage_Heal0", "")]
    [InlineData(Owner.Player, false, DamageStateType.Miss, "ani_Damage_Normal_ByEnemy0", "")]
    [InlineData(Owner.Monster, false, DamageStateType.Break, "ani_Damage_Normal0", "Break")]
    [InlineData(Owner.Nobody, true, DamageStateType.Dodge, "ani_Damage_Critical0", "Critical Dodge")]
    public void A_number_takes_the_style_of_its_owner_and_outcome(
        Owner owner,
        bool critical,
        DamageStateType state,
        string clip,
        string pictures
    )
    {
        var actor = owner switch
        {
            Owner.Player => Player(),
            Owner.Monster => Monster(),
            _ => null,
        };
        var (number, view, holder) = Number();

        number.DamageViewPlay(actor, 1000, new(1, 2, 3), critical, state, skill: null, dirIndex: 0, panelDepth: 10001);
        Frames();

        Assert.Equal(
            ("1000", 10001, new Vector3(1, 2, 3)),
            (view.m_UITextLabel.Text, view.m_DamageTextPanel.Depth, number.Node.Position)
        );
        Assert.True(view.m_Animation.IsPlaying(clip));
        Assert.Equal(
            pictures,
            string.Join(' ', holder.Children.Select(picture => picture.Name.Split(' ')[0]["EFF_Image_".Length..]))
        );
        Assert.Equal(pictures != "", holder.Active);
    }

    /// <summary>A quick run of hits at one target, all from one side, starts each number clear of the ones still read.</summary>
    [Fact]
    public void Numbers_at_one_target_while_the_last_is_in_the_air_start_apart()
    {
        var monster = Monster();
        Vector3 Start(zorActor target)
        {
            var (number, view, _) = Number();
            number.DamageViewPlay(target, 10, default, false, DamageStateType.None, null, dirIndex: 0, panelDepth: 0);
            return view.Node.LocalPosition;
        }

        var run = new[] { Start(monster), Start(monster), Start(monster) };
        Assert.Equal(3, run.Distinct().Count());
        Seconds(1);
        Assert.Equal(run[0], Start(monster));
    }

    /// <summary>The direction index that a hit passes on moves no number: each starts where it would with none.</summary>
    [Fact]
    public void A_numbers_direction_index_does_not_move_it()
    {
        var monster = Monster();
        var starts = new[] { 0, 1, 2, 5 }
            .Select(direction =>
            {
                var (number, view, _) = Number();
                number.DamageViewPlay(monster, 10, default, false, DamageStateType.None, null, direction, 0);
                Seconds(1);
                return view.Node.LocalPosition;
            })
            .ToList();
        Assert.Single(starts.Distinct());
    }

    /// <summary>
    /// A bar laid across every row above the victim's number point but the last, as a boss's warning line may lie across
    /// it, leaves the places of one row: a quick run of hits goes on in the rows below, each number clear of the bar and
    /// where no other starts, where the numbers after the first five started over those before.
    /// </summary>
    [Fact]
    public void Numbers_under_a_bar_across_their_rows_go_on_below_it()
    {
        var eye = new Node("Eye") { Position = new(0, 0, -10) };
        eye.Add<Camera>();
        Director.m_PlayCamera_Normal = eye.Add(new zorLookAtCamera { Enabled = false });
        var monster = Monster(z: 0);
        var holder = monster.Node.AddChild("Bar");
        var bar = holder.AddChild("HP");
        (bar.Position, bar.LocalScale) = (new(0, -0.8f, 0), new(0.01f));
        bar.Add(new Widget { Size = new(1000, 250) });
        monster.m_HPBar = holder.Add(new zorActorHPBar { m_SelfActor = monster, m_HP = bar.Add<Slider>() });

        var starts = Enumerable
            .Range(0, 8)
            .Select(_ =>
            {
                var (number, view, _) = Number();
                number.DamageViewPlay(monster, 10, default, false, DamageStateType.None, null, 0, 0);
                return view.Node.LocalPosition;
            })
            .ToList();

        Assert.Equal(starts.Count, starts.Distinct().Count());
        Assert.All(starts, start => Assert.True(start.Y < -2.05f - 0.4f, $"a number starts at {start}, by the bar"));
    }

    /// <summary>
    /// The director copies the shared number at the resource's own scale below the numbers' root, and hands each copy
    /// the next depth, starting again at the first after the last.
    /// </summary>
    [Fact]
    public void A_shown_number_is_a_copy_of_the_resource_at_its_scale_with_the_next_depth_in_turn()
    {
        var template = Node.NewTemplate("PF_DamageNumber");
        template.LocalScale = new(0.5f);
        Number(template);
        _shared.m_CommonResList.Add(new() { m_ID = 12, m_CacheCommonResModel = template });
        Director.m_DamagePanelDepth = 19999;

        for (var i = 0; i < 2; i++)
            Finish(Director.DrawDamageView(null, 10, new(0, 1, 0), false, DamageStateType.None, null, 0));

        var shown = Director.GetDamageViewRoot().Children;
        Assert.Equal([new(0.5f), new(0.5f)], shown.Select(copy => copy.LocalScale));
        Assert.Equal(
            [20000, 10000],
            shown.Select(copy => copy.Get<zorDamageObject>()!.m_DamageText.m_DamageTextPanel.Depth)
        );
    }

    /// <summary>
    /// An attacker's vampire drinks of what gets past the shield even when that is nothing: a hit the shield takes whole
    /// still shows the attacker a heal, of 0, and one that gets through shows its share.
    /// </summary>
    [Theory]
    [InlineData(150, 0)]
    [InlineData(50, 25)]
    public void A_vampire_shows_its_heal_of_what_passes_the_shield_even_of_nothing(int shield, int heal)
    {
        var template = Node.NewTemplate("PF_DamageNumber");
        Number(template);
        _shared.m_CommonResList.Add(new() { m_ID = 12, m_CacheCommonResModel = template });
        var (player, monster) = (Player(), Monster());
        player.AddPassiveBuff(Passive(zorGameDefines.SkillType.Passive_Vampire, 5000));
        monster.AddBuff(Buff(zorGameDefines.SkillType.Buff_Shield, shield, 10).m_ID, null, default, default);

        Hit(monster, 100, Attack(), player);
        Frames();

        var shown = Director.GetDamageViewRoot().Children.Select(copy => copy.Get<zorDamageObject>()!.m_Damage);
        Assert.Equal([heal], shown);
    }

    /// <summary>Only a copy that carries a number takes a depth; one without is told and leaves the depth as it was.</summary>
    [Fact]
    public void A_resource_without_a_number_is_told_and_takes_no_depth()
    {
        _shared.m_CommonResList.Add(new() { m_ID = 12, m_CacheCommonResModel = Node.NewTemplate("PF_DamageNumber") });
        Director.m_DamagePanelDepth = 12345;

        Finish(Director.DrawDamageView(null, 10, new(0, 1, 0), false, DamageStateType.None, null, 0));

        Assert.Equal(12345, Director.m_DamagePanelDepth);
        Assert.Contains("not find DamageView Component", Errors);
    }

    static (zorDamageObject, zorDamageView, Node) Number(Node? template = null)
    {
        var root = template ?? new Node("Number");
        var text = root.AddChild("Text");
        var clips = text.Add<ClipPlayer>();
        clips.Clips =
        [
            .. Enum.GetValues<zorDamageView.DamageTextType>()
                .Select(zorDamageView.ClipOf)
                .OfType<string>()
                .Select(name => new Clip(name, 1, [], [])),
        ];
        var panel = text.Add<Panel>();
        // The template's label: large type on a node that scales it to world units.
        var label = text.AddChild("Label");
        label.LocalScale = new(0.01f);
        // Bound as the built template is, for a template's own hooks never run.
        var view = text.Add(
            new zorDamageView
            {
                m_UITextLabel = label.Add(new Label { FontSize = 58 }),
                m_Animation = clips,
                m_DamageTextPanel = panel,
            }
        );
        var holder = root.AddChild("Pictures");
        holder.SetActive(false);
        return (root.Add(new zorDamageObject { m_DamageText = view, m_SkillBuf = holder }), view, holder);
    }
}
