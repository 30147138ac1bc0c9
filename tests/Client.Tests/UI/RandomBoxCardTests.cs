/*
 * Builds one card of the draw from named nodes and checks which effect, frame and cover are active
 * as it goes from face down to turned. The calls follow the card's life: FaceDown resets it, Cover
 * lays on the metal, the glow and the effect to reveal, the grade is set, and Reveal picks what to
 * show. The shop's discount rule is checked at the end.
 */
using static Dronefall.Client.zorGameDefines;
using Card = Dronefall.Client.zorGUILogic_RandomBox.ItemData;
using Effect = Dronefall.Client.zorGUILogic_RandomBox.EffectType;
using Metal = Dronefall.Client.zorGUILogic_RandomBox.Metal;

namespace Dronefall.Client.Tests;

/// <summary>The draw's cards: what lies on a card face down, and what its turning shows.</summary>
public sealed class RandomBoxCardTests : MirrorTest
{
    /// <summary>
    /// These spellings, "Glod" included, are node names: the constructor makes the nodes from them
    /// and the tests find them again. Platinum has no frame of its own and uses the gold one.
    /// </summary>
    static readonly string[] Effects = ["Silver", "Glod", "platinum", "Red"];
    static readonly string[] FrameNames = ["BG2_Silver", "BG2_Gold", "BG2_Red"];
    static readonly string[] Covers = ["BG1_Silver", "BG1_Gold", "BG1_Red"];

    readonly Node card = new("Item_1");
    readonly Node effects = new("1Item_FX");

    public RandomBoxCardTests()
    {
        foreach (var name in FrameNames.Concat(Covers).Concat(["Item_Icon", "DronePiece_Icon", "Item_Sprite_Effect"]))
            _ = new Node(name, card);
        foreach (var name in new[] { "ItemName_Label", "DronePiece_Label", "SocketGrade_Label" })
            new Node(name, card).Add<Label>();
        new Node("Item_BackGround", card).Add<Picture>();
        foreach (var name in new[] { "Grade_Icon", "Awaken_Icon" })
            new Node(name, card).Add<Sprite>();
        foreach (var name in Effects.Append("Fx_click"))
            _ = new Node(name, effects);
    }

    /// <summary>
    /// The grade decides first: C shows Silver even with a Gold reveal, and at A the rare flag
    /// turns platinum into Red. Basic falls back on the reveal effect, and with None nothing is
    /// shown.
    /// </summary>
    [Theory]
    [InlineData(EquipGrade.B, false, Effect.None, "platinum", "BG2_Gold")]
    [InlineData(EquipGrade.A, true, Effect.None, "Red", "BG2_Red")]
    [InlineData(EquipGrade.A, false, Effect.None, "platinum", "BG2_Gold")]
    [InlineData(EquipGrade.SS, true, Effect.None, "Red", "BG2_Red")]
    [InlineData(EquipGrade.S, false, Effect.None, "Glod", "BG2_Gold")]
    [InlineData(EquipGrade.C, true, Effect.Gold, "Silver", "BG2_Silver")]
    [InlineData(EquipGrade.Basic, false, Effect.Platinum, "platinum", "BG2_Gold")]
    [InlineData(EquipGrade.Basic, false, Effect.Red, "Red", "BG2_Red")]
    [InlineData(EquipGrade.Basic, false, Effect.None, null, null)]
    public void Turning_shows_one_effect_and_one_frame_by_grade(
        EquipGrade grade,
        bool isRare,
        Effect reveal,
        string? effect,
        string? frame
    )
    {
        var item = new Card(card, card, effects);
        item.FaceDown();
        item.Cover(Metal.Gold, item.m_GoldEff, reveal, Effect.Gold);
        (item.m_EquipGrade, item.m_EquipTolvar) = (grade, isRare);
        item.Reveal();
        // SingleOrDefault throws on a second match, so this also proves that no two effects are
        // active at once.
        Assert.Equal(effect, Effects.SingleOrDefault(name => effects.Find(name)!.Active));
        Assert.Equal(frame, FrameNames.SingleOrDefault(name => card.Find(name)!.Active));
        Assert.DoesNotContain(Covers, name => card.Find(name)!.Active);
    }

    [Fact]
    public void The_platinum_glow_of_a_face_down_card_stays_after_turning()
    {
        var item = new Card(card, card, effects);
        item.FaceDown();
        // The glow is the platinum node this time and outlives the turn, unlike the gold glow in
        // the test above. No grade is set, so the Silver reveal is shown beside it.
        item.Cover(Metal.Gold, item.m_PlatinumEFf, Effect.Silver, Effect.Gold);
        Assert.True(card.Find("BG1_Gold")!.Active);
        item.Reveal();
        Assert.Equal(["Silver", "platinum"], Effects.Where(name => effects.Find(name)!.Active));
        Assert.True(card.Find("BG2_Silver")!.Active);
    }

    /// <summary>
    /// 999 less 33 percent is 669.33, which is cut to 669.
    /// </summary>
    [Theory]
    [InlineData(300, 10, 270)]
    [InlineData(12_000, 15, 10_200)]
    [InlineData(999, 33, 669)]
    public void A_discount_is_taken_in_single_precision_and_truncated(int price, int discount, int sale) =>
        Assert.Equal(sale, ShopRules.SalePrice(price, discount));
}
