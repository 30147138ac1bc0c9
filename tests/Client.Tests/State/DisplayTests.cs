using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client.Tests;

/// <summary>How rewards, option values and times are worded and pictured.</summary>
public sealed class DisplayTests : MirrorTest
{
    [Theory]
    [InlineData(12500, OptionType.Attack, 1, "+ 12,500")]
    [InlineData(1250, OptionType.Attack, 2, "+ 12.5%")]
    [InlineData(-500, OptionType.Attack, 3, "-500")]
    [InlineData(300, OptionType.Critical_Rate, 3, "+ 3%")]
    [InlineData(1250, OptionType.Critical_Rate, 2, "× 12.5%")]
    [InlineData(1250, OptionType.Critical_Rate, 0, "")]
    [InlineData(1234, OptionType.Critical_Rate, 1, "+ 12.34%")]
    [InlineData(123456789, OptionType.Critical_Rate, 1, "+ 1234568%")]
    public void An_option_value_is_worded_by_its_sign_type(int value, OptionType option, int signType, string text) =>
        Assert.Equal(text, GetSignString(value, option, signType));

    [Theory]
    [InlineData(1250, OptionType.Critical_Rate, "12.5%")]
    [InlineData(1000, OptionType.Critical_Rate, "10%")]
    [InlineData(1234.5f, OptionType.Critical_Rate, "12.345%")]
    [InlineData(123456789, OptionType.Critical_Rate, "1234568%")]
    [InlineData(1, OptionType.Critical_Rate, "0.01%")]
    [InlineData(12500, OptionType.Attack, "12500")]
    public void A_base_option_value_keeps_seven_digits_at_most(float value, OptionType option, string text) =>
        Assert.Equal(text, GetOptionValueString(value, option));

    [Fact]
    public void A_span_leaves_out_empty_units_but_never_the_seconds()
    {
        UseTexts((Texts.TimeDays, "{0}d "), (Texts.TimeMinutes, "{0}m "), (Texts.TimeSeconds, "{0}s"));
        var span = new TimeSpan(1, 0, 5, 0);

        Assert.Equal(
            ("1d 5m 0s", "1d ", ""),
            (GetStringTime(span), GetStringTime_One(span), GetStringTime_One(TimeSpan.FromSeconds(-3)))
        );
    }

    /// <summary>A clan row's time since a server moment is its largest unit, and a moment still to come reads empty.</summary>
    [Theory]
    [InlineData(-3 * 60 * 60 - 20, "3h ")]
    [InlineData(-42, "42s")]
    [InlineData(0, "0s")]
    [InlineData(65, "")]
    [InlineData(2 * 60 * 60, "")]
    public void A_clan_row_reads_the_time_since_a_server_moment_by_its_largest_unit(int secondsAhead, string shown)
    {
        UseTexts((Texts.TimeHours, "{0}h "), (Texts.TimeMinutes, "{0}m "), (Texts.TimeSeconds, "{0}s"));
        ms_ServerTimeGap = TimeSpan.Zero;

        Assert.Equal(shown, ClanDisplay.Since(ServerDate.Write(Noon.AddSeconds(secondsAhead))));
    }

    [Fact]
    public void A_kind_without_a_generic_name_gives_none_and_says_so()
    {
        UseTexts((Texts.KindEnergy, "Energy"));

        Assert.Equal(
            ("Energy", "Miision Event Point", ""),
            (
                GetBasicAssetNameByAssetType(UserAssetType.Battery),
                GetBasicAssetNameByAssetType(UserAssetType.Event_MissionPoint),
                GetBasicAssetNameByAssetType(UserAssetType.LottoTicket)
            )
        );
        Assert.Equal(["UserAssetType is Not Setting! : LottoTicket"], Errors);
    }

    /// <summary>
    /// Clan points have a name but no amount line or info of their own, and a lotto ticket has none of the three: the
    /// labels keep what they showed, and each miss is logged.
    /// </summary>
    [Theory]
    [InlineData(UserAssetType.Clan_DonatePoint, "Clan points", "before", "Not Setting! : Clan_DonatePoint")]
    [InlineData(UserAssetType.LottoTicket, "", "before", "Not Setting! : LottoTicket|Not Setting! : LottoTicket")]
    public void Clan_points_and_lotto_tickets_are_named_only_as_far_as_their_kind_is(
        UserAssetType type,
        string name,
        string amountLine,
        string nameAndLineErrors
    )
    {
        UseTexts((Texts.ClanPoints, "Clan points"));
        var label = new Node("Label").Add(new Label { Text = "before" });
        var info = new Node("Info").Add(new Label { Text = "kept" });
        var about = new Node("About").Add(new Label { Text = "kept" });

        Assert.Equal(name, GetStringAssetName(type, 0));
        SetAssetTypeFormat(label, type, 0, 5);
        GetRewardInfoString(type, 0, info, about);

        Assert.Equal((amountLine, "kept", "kept"), (label.Text, info.Text, about.Text));
        Assert.Equal([.. nameAndLineErrors.Split('|'), $"UserAssetType is Not Setting! : {type}"], Errors);
    }

    [Fact]
    public void A_currency_puts_its_amount_first_and_a_piece_is_named_after_its_birth_drone()
    {
        UseTexts((Texts.Mineral, "Minerals"), (Texts.PieceSuffix, " Piece"), (Texts.AmountSuffix, "×"), (1, "Wasp"));
        InstallTheWasp();
        var label = new Node("Label").Add<Label>();

        SetAssetTypeFormat(label, UserAssetType.Mineral, 0, 1234567);
        Assert.Equal("1,234,567 Minerals", label.Text);
        SetAssetTypeFormat(label, UserAssetType.DronePiece, 5, 3);
        Assert.Equal("Wasp Piece 3×", label.Text);
    }

    [Fact]
    public void A_reward_is_written_in_the_labels_own_colour_and_an_unknown_one_changes_nothing()
    {
        UseTexts((Texts.AmountSuffix, " pcs"), (Texts.PieceSuffix, " Piece"), (1, "Wasp"));
        InstallTheWasp();
        var label = new Node("Label").Add(new Label { Text = "before", Color = Color.White });
        var icon = new Node("Icon").Add(new Sprite { SpriteName = "kept" }).Node;

        // A draw ticket's id that names neither a draw nor a shop item leaves the label as it was.
        SetAssetTypeFormat(label, UserAssetType.GachaTicket, 4, 1);
        Assert.Equal("before", label.Text);
        SetAssetTypeFormat(label, UserAssetType.DronePiece, 5, 1);
        Assert.Equal(("Wasp Piece 1 pcs", Color.White), (label.Text, label.Color));
        // Episode clear points have no reward icon.
        SetIconSpriteName(icon, UserAssetType.Episode_ClearPoint, 0, false);
        Assert.Equal("kept", icon.Get<Sprite>()!.SpriteName);
    }

    /// <summary>
    /// A draw ticket's line reads its id as the draw's; rewards carry the ticket's shop item, as its icon reads it, so
    /// where no draw has that id the shop item's draw names it, rather than the line showing no name. Where neither has
    /// it, the line is left as it was, without a word in the log.
    /// </summary>
    [Fact]
    public void A_draw_ticket_is_named_by_its_draw_or_else_by_its_shop_items_draw()
    {
        UseTexts((Texts.AmountSuffix, " pcs"), (900, "Gear crate"));
        Install(new zorTableGachaRate { m_GachaRate = [new() { m_Gacha_id = 1, m_Gacha_name_string = 900 }] });
        Install(
            new zorTableShopPaid
            {
                m_ShopPaid =
                [
                    new()
                    {
                        m_Shop_id = 4001,
                        m_Item_type = UserAssetType.GachaTicket,
                        m_Item_type_id = 1,
                    },
                ],
            }
        );
        var label = new Node("Label").Add(new Label { Text = "before" });

        SetAssetTypeFormat(label, UserAssetType.GachaTicket, 1, 2);
        Assert.Equal("Gear crate 2 pcs", label.Text);
        label.Text = "before";
        SetAssetTypeFormat(label, UserAssetType.GachaTicket_10, 4001, 1);
        Assert.Equal("Gear crate 1 pcs", label.Text);
        // Neither a draw nor a shop item: the line stays as it was, and nothing is logged.
        label.Text = "before";
        SetAssetTypeFormat(label, UserAssetType.GachaTicket, 77, 1);
        Assert.Equal("before", label.Text);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_prize_icon_names_equipment_by_its_own_id_and_a_piece_by_its_birth_drone()
    {
        const int Item = 7,
            OtherItem = 8;
        UseTexts((1, "Wasp"), (2, "Visor"), (3, "Cloak"));
        ms_LastSelect_CharacterID = (int)PCType.Marine;
        Install(
            new zorTableItemGroup
            {
                m_ItemGroup =
                [
                    new() { m_Index = Item, m_Marine_item = OtherItem },
                    new() { m_Index = 40, m_Marine_item = 41 },
                ],
            }
        );
        Install(
            new zorTableItem
            {
                m_Item = [new() { m_Id = Item, m_Name_string = 2 }, new() { m_Id = OtherItem, m_Name_string = 3 }],
            }
        );
        InstallTheWasp();

        // The icon holds the piece of equipment that its group gave already.
        Assert.Equal("Visor", PrizeIconText(UserAssetType.Equipment, Item)?.Name);
        Assert.Equal("Wasp", PrizeIconText(UserAssetType.DronePiece, 5)?.Name);
        // A drone whose id also names a group is read as that group's drone, unless its caller resolved it already,
        // as the supply base's reward does.
        Assert.Null(PrizeIconText(UserAssetType.Drone, 40));
        Assert.Equal("Wasp", PrizeIconText(UserAssetType.Drone, 40, resolvedFrom: 40)?.Name);
        // A missing drone names both the id read and the one its caller was given.
        Assert.Equal(
            ["DroneID is None: 41,  40"],
            ErrorsOf(() => Assert.Null(PrizeIconText(UserAssetType.Drone, 41, resolvedFrom: 40)))
        );
        Assert.Null(PrizeIconText(UserAssetType.Material, 99));
        Assert.Null(PrizeIconText(UserAssetType.Costume, 1));
        TakeProblems();
    }

    [Fact]
    public void A_material_icon_without_a_row_empties_its_sprite_name_and_leaves_its_atlas()
    {
        var atlas = new Atlas();
        var icon = new Node("Icon").Add(new Sprite { SpriteName = "Icon_Money_Gold_Big", Atlas = atlas }).Node;

        Assert.Equal(
            ["MaterialID is None: 99"],
            ErrorsOf(() => SetIconSpriteName(icon, UserAssetType.Material, 99, false))
        );
        Assert.Equal("", icon.Get<Sprite>()!.SpriteName);
        Assert.Same(atlas, icon.Get<Sprite>()!.Atlas);
        TakeProblems();
    }

    [Fact]
    public void An_icon_changes_its_kind_of_widget_and_keeps_its_place()
    {
        var icon = new Node("Icon").Add(new Sprite { Size = new(40, 30), Depth = 7 }).Node;

        SetIconSpriteName(icon, UserAssetType.Equipment, 1, false);
        Assert.Equal((40, 7, null), (icon.Get<Picture>()!.Width, icon.Get<Picture>()!.Depth, icon.Get<Sprite>()));
        SetIconSpriteName(icon, UserAssetType.Gold, 0, false);
        Assert.Equal(("Icon_Money_Gold_Big", null), (icon.Get<Sprite>()!.SpriteName, icon.Get<Picture>()));
        TakeProblems();
    }

    /// <summary>
    /// The kinds without a reward icon log and leave the widget as it was, though clan points have a sprite name of
    /// the reward atlas; a kind with an icon in the atlas shows it, Cash by an empty name.
    /// </summary>
    [Theory]
    [InlineData(
        UserAssetType.Clan_DonatePoint,
        "Icon_Money_Gold_Big",
        "SetIcon is None!!, UserAssetType: Clan_DonatePoint"
    )]
    [InlineData(UserAssetType.LottoTicket, "Icon_Money_Gold_Big", "SetIcon is None!!, UserAssetType: LottoTicket")]
    [InlineData(UserAssetType.JobPoint, "Icon_Money_Gold_Big", "SetIcon is None!!, UserAssetType: JobPoint")]
    [InlineData(UserAssetType.Single_PvpPoint, "Icon_Money_SingleBattle_Point_Big", null)]
    [InlineData(UserAssetType.Cash, "", "Not Setting! : Cash")]
    public void A_reward_icon_shows_the_atlas_sprite_of_its_kind_or_nothing_new(
        UserAssetType type,
        string sprite,
        string? error
    )
    {
        var icon = new Node("Icon").Add(new Sprite { SpriteName = "Icon_Money_Gold_Big" }).Node;

        Assert.Equal(error is null ? [] : [error], ErrorsOf(() => SetIconSpriteName(icon, type, 0, false)));
        Assert.Equal(sprite, icon.Get<Sprite>()!.SpriteName);
        TakeProblems();
    }

    [Fact]
    public void Lotto_tickets_have_no_sprite_name_and_clan_points_have_theirs()
    {
        Assert.Equal(ICON_MONEY_CLAN_POINT, GetBonusSpriteNameByAssetType(UserAssetType.Clan_DonatePoint));
        Assert.Equal(
            ["Not Setting! : LottoTicket"],
            ErrorsOf(() => Assert.Equal("", GetBonusSpriteNameByAssetType(UserAssetType.LottoTicket)))
        );
    }

    [Theory]
    [InlineData(200, "F9BA59", true)]
    [InlineData(171, "1D7DAC", false)]
    [InlineData(170, "838383", false)]
    public void A_roll_is_coloured_by_its_place_in_the_range(int value, string color, bool gradient)
    {
        var label = new Node("Label").Add<Label>();
        GetOptionMinMaxColor(label, value, maximum: 200, minimum: 100);
        Assert.Equal((color, gradient), (label.Color.ToHex(), label.HasGradient));
    }

    /// <summary>
    /// The windows that show a piece's sockets frame them alike, and the line under a fitted rune is tinted brighter;
    /// another group or type keeps its colour.
    /// </summary>
    [Theory]
    [InlineData(false, EquipGroupType.Weapon, 3, 144, 52, 136)]
    [InlineData(false, EquipGroupType.Armor, 2, 52, 87, 135)]
    [InlineData(false, EquipGroupType.Armor, 3, 255, 255, 255)]
    [InlineData(false, EquipGroupType.Accessory, 1, 16, 32, 48)]
    [InlineData(false, EquipGroupType.Weapon, 5, 16, 32, 48)]
    [InlineData(true, EquipGroupType.Weapon, 3, 255, 51, 237)]
    [InlineData(true, EquipGroupType.Armor, 2, 141, 191, 255)]
    [InlineData(true, EquipGroupType.Armor, 4, 90, 255, 188)]
    [InlineData(true, EquipGroupType.Accessory, 3, 16, 32, 48)]
    public void A_socket_frame_is_tinted_by_its_group_and_type(
        bool line,
        EquipGroupType group,
        int socketType,
        int r,
        int g,
        int b
    )
    {
        var frame = new Node("RuneBG_01").Add<Sprite>();
        frame.Color = Color.FromBytes(16, 32, 48);
        if (line)
            SetSocketFrameByType(frame, socketType, group);
        else
            TintSocketFrame(frame, group, socketType);
        Assert.Equal(Color.FromBytes(r, g, b), frame.Color);
    }

    [Fact]
    public void A_slot_takes_copies_of_the_materials_of_every_renderer_in_it_hidden_ones_too()
    {
        var shared = new Material(Shaders.Map);
        var slot = new Node("Slot").Add(new MeshRenderer { Material = shared });
        var glow = slot.Node.AddChild("Glow").Add(new MeshRenderer { Material = shared });
        glow.Node.SetActive(false);

        SetParticleMaterial(slot.Node);

        Assert.All(new[] { slot, glow }, renderer => Assert.NotSame(shared, Assert.Single(renderer.Materials)));
        Assert.NotSame(slot.Materials[0], glow.Materials[0]);
    }

    [Fact]
    public void A_floor_reward_without_its_rows_is_logged_in_the_outposts_words()
    {
        ms_LastSelect_CharacterID = (int)PCType.Marine;
        Install(
            new zorTableItemGroup
            {
                m_ItemGroup =
                [
                    new() { m_Index = 7, m_Marine_item = 8 },
                    new() { m_Index = 9 },
                    new() { m_Index = 40, m_Marine_item = 41 },
                    new() { m_Index = 50, m_Marine_item = 5 },
                ],
            }
        );
        Install(new zorTableItem { m_Item = [new() { m_Id = 8 }] });
        InstallTheWasp();

        Assert.Empty(
            ErrorsOf(() =>
            {
                Assert.True(zorGUILogic_Outpost.HasRows(UserAssetType.Equipment, 7));
                Assert.True(zorGUILogic_Outpost.HasRows(UserAssetType.DronePiece, 50));
            })
        );
        // Equipment is the item its group gives, never the group's own id; a piece is named after its group's drone.
        foreach (
            var (type, id, line) in new[]
            {
                (UserAssetType.Equipment, 9, "ItemTable is Null! : 0"),
                (UserAssetType.DronePiece, 40, "DroneTable is Null! : 40"),
                (UserAssetType.Material, 99, "ItemMaterialTable is Null! : 99"),
                (UserAssetType.GachaTicket, 3, "ShopPaidTable is Null! : 3"),
            }
        )
            Assert.Equal([line], ErrorsOf(() => Assert.False(zorGUILogic_Outpost.HasRows(type, id))));
    }

    /// <summary>The floor's reward names an item group; its icon is the item that the group gives the character.</summary>
    [Fact]
    public void A_floor_reward_of_equipment_shows_the_item_of_its_group()
    {
        ms_LastSelect_CharacterID = (int)PCType.Marine;
        Install(new zorTableItemGroup { m_ItemGroup = [new() { m_Index = 7, m_Marine_item = 8 }] });
        var icon = new Texture(4, 4);
        Install(new zorTableItem { m_Item = [new() { m_Id = 8, m_CacheIconTex = icon }] });
        var root = new Node("Slots");
        var slot = new zorGUILogic_Outpost.RewardInfo
        {
            m_Reward = root.AddChild("Item_1"),
            m_Icon = root.AddChild("Icon_1").Add<Sprite>().Node,
            m_Grade = root.AddChild("Grade_1").Add<Sprite>(),
            m_AmountLabel = root.AddChild("Item_1_Num_Label").Add<Label>(),
            m_MaterialIcon = root.AddChild("Material_Icon1"),
        };

        Assert.Empty(ErrorsOf(() => zorGUILogic_Outpost.FillReward(slot, UserAssetType.Equipment, 7)));
        Assert.True(slot.m_Reward.Active && slot.m_Grade.Node.Active);
        Assert.Same(icon, slot.m_Icon.Get<Picture>()?.Texture);
    }

    static List<string> ErrorsOf(Action act)
    {
        List<string> lines = [];
        void Note(LogLevel level, string line)
        {
            if (level == LogLevel.Error)
                lines.Add(line);
        }
        Log.Written += Note;
        try
        {
            act();
        }
        finally
        {
            Log.Written -= Note;
        }
        return lines;
    }

    /// <summary>A drone group 5 of grade D, born of drone 2, whose name is text 1.</summary>
    void InstallTheWasp() =>
        Install(
            new zorTableDrone
            {
                m_Drone =
                [
                    new()
                    {
                        m_Index = 40,
                        m_Group = 5,
                        m_Grade = DroneGrade.D,
                        m_Birth = 2,
                        m_Name_string = 1,
                    },
                ],
            }
        );
}
