using System.Text.RegularExpressions;
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Journeys;

/// <summary>
/// What a player reads of grades on the screen: each icon framed by its own grade, each grade frame seen in its
/// grade's colour with nothing of another colour over its edge, a rune's grade as a bare number in plain text, and no
/// grade letter standing on a skill's coloured icon.
/// </summary>
public static class GradeLooks
{
    /// <summary>The colours that could be taken for a grade's: the grades', and the metals of the reward cards.</summary>
    static readonly (string Name, Color Color)[] Candidates =
    [
        .. Enumerable.Range((int)EquipGrade.E, (int)EquipGrade.SR).Select(grade => GradeColour((EquipGrade)grade)),
        ("a bronze card", Color.FromBytes(169, 112, 60)),
        ("a gold card", Color.Hex(0xFFD75E)),
        ("a silver card", Color.Hex(0xDDE6F2)),
    ];

    static readonly string[] Overlays = ["selected", "shade", "IconCover"];

    /// <summary>
    /// Colours closer than this to a grade's cannot be told from it at a frame's edge, softened by its rim's light: E and
    /// D, both near grey, the silver card and E, the gold card and SS. Any other colour must not read nearer.
    /// </summary>
    const float Indistinct = 0.05f;

    /// <summary>Checks the icons, frames and badges on the screen; the colours only where a window draws them.</summary>
    public static void SeesEachGradeInItsColour(this Journey journey)
    {
        var frames = ShownFrames();
        Assert.True(frames.Count > 0, "no grade frame is shown");
        foreach (var (icon, grade) in FramedThings())
        foreach (var (frame, shown) in frames.Where(frame => IsWithin(frame.Picture.Node, icon)))
            Assert.True(shown == grade, $"{icon.Path}, of grade {grade}, wears the frame of {shown}");
        foreach (var (label, grade) in ShownRuneGrades())
            Assert.True(
                label.Color != zorGlobalData.GetColorByGrade(grade)
                    && Plain.Any(plain =>
                        Distance(new(label.Color.R, label.Color.G, label.Color.B), plain) < Indistinct
                    ),
                $"{label.Node.Path}, a rune of grade {grade}, writes its bare number in {label.Color}, not in plain text"
            );
        foreach (var badge in ShownBadges())
        foreach (var skill in ShownSkillIcons().Where(skill => skill.Area.Contains(badge.Area.Center)))
            Assert.Fail($"the grade letter {badge.Path} stands on the skill icon {skill.Path}, coloured by its kind");
        SeesEachNameInItsGradesColour(frames);
        GradeLettersInTheirColours();
        if (journey.Window is { } window)
            SeesTheColours(window.TakeShot(), frames);
    }

    /// <summary>
    /// A grade written as its letter (a box to choose materials by) is drawn in its grade's colour, on a button that
    /// cannot be pressed too, where the button's grey would leave every letter alike.
    /// </summary>
    public static void SeesEachGradeLetterInItsColour(this Journey journey) =>
        Assert.True(GradeLettersInTheirColours(journey.Window?.TakeShot()) > 0, "no grade letter is shown");

    /// <summary>
    /// Checks the grade letters shown, and gives how many there are; in a window's picture too, where a letter must
    /// read nearer its grade's colour than the grey that a disabled button would draw it in.
    /// </summary>
    static int GradeLettersInTheirColours(Texture? picture = null)
    {
        var letters = 0;
        foreach (var label in World.FindAll<Label>().Where(label => IsShown(label) && !label.HasGradient))
        {
            var text = label.PlainText.Trim();
            if (
                text.Length is 0 or > 2
                || !text.All(char.IsAsciiLetterUpper)
                || !Enum.TryParse<EquipGrade>(text, out var grade)
            )
                continue;
            letters++;
            var own = zorGlobalData.GetColorByGrade((int)grade);
            Assert.True(
                new Color(label.Color.R, label.Color.G, label.Color.B) == new Color(own.R, own.G, own.B),
                $"{label.Node.Path}, the letter of grade {grade}, is written in {label.Color}"
            );
            var greyedBy = label.Node.GetAbove<Button>() is { LooksDisabled: true } && !label.KeepsHue;
            Assert.False(label.IsGrey || greyedBy, $"{label.Node.Path}, the letter of grade {grade}, is drawn grey");
            if (picture is not null && Distance(own, Grey) >= Indistinct)
            {
                var drawn = InkColour(picture, Pictures.OnScreen(label.Node, label.TextBox));
                Assert.True(
                    Distance(drawn, own) < Distance(drawn, Grey),
                    $"{label.Node.Path}, the letter of grade {grade}, reads grey on the screen ({drawn})"
                );
            }
        }
        return letters;
    }

    static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    /// <summary>The mean colour of the brightest quarter of a text's pixels, where its letters' strokes are.</summary>
    static Color InkColour(Texture picture, Rect area)
    {
        var pixels = new List<Color>();
        for (var y = (int)area.Min.Y; y <= (int)area.Max.Y; y++)
        for (var x = (int)area.Min.X; x <= (int)area.Max.X; x++)
            pixels.Add(picture.At(new(x, y)));
        var ink = pixels.OrderByDescending(pixel => pixel.R + pixel.G + pixel.B).Take(Math.Max(1, pixels.Count / 4));
        var (red, green, blue, count) = (0f, 0f, 0f, 0);
        foreach (var pixel in ink)
            (red, green, blue, count) = (red + pixel.R, green + pixel.G, blue + pixel.B, count + 1);
        return new(red / count, green / count, blue / count);
    }

    /// <summary>The theme's plain text, which a name may wear in place of its grade's colour.</summary>
    static readonly Color[] Plain = [Color.White, Color.Hex(0xEAF2FF), Color.Hex(0x8FA6C4)];

    /// <summary>
    /// A shown name of a piece, a drone or a material is written in its grade's colour, never in an accent or another
    /// grade's colour, which would read as that grade; plain text only where no frame of its grade stands beside it.
    /// </summary>
    /// <summary>
    /// Only the names, where the cards' own reveal light lies over their frames' edges in the window's picture.
    /// </summary>
    public static void SeesEachNameInItsGradesColour(this Journey journey) =>
        SeesEachNameInItsGradesColour(ShownFrames());

    static void SeesEachNameInItsGradesColour(List<(Picture Picture, EquipGrade Grade)> frames)
    {
        var grades = GradesByName();
        List<(Node Node, EquipGrade Grade)> marks =
        [
            .. frames.Select(frame => (frame.Picture.Node, frame.Grade)),
            .. ShownBadgeGrades(),
            .. ShownRuneGrades().Select(rune => (rune.Label.Node, (EquipGrade)rune.Grade)),
        ];
        foreach (var label in World.FindAll<Label>().Where(label => IsShown(label) && !label.HasGradient))
        {
            if (NamedGrades(grades, label.PlainText.Trim()) is not { } own)
                continue;
            var colour = new Color(label.Color.R, label.Color.G, label.Color.B);
            // E and D lie near grey, so their own colours are told from plain text only when written exactly.
            if (own.Any(grade => colour == zorGlobalData.GetColorByGrade((int)grade)))
                continue;
            if (Plain.Any(plain => Distance(colour, plain) < Indistinct))
            {
                Assert.True(
                    !ShowsItsGrade(label, own, marks)
                        || KeptPlain.Any(kept => IsKept(label, kept))
                        || label.Node.GetAbove<zorGUI_Ship_List_Slot>() is not null
                        // A drone's icon and its shop row name it plainly; the frame beside shows the grade.
                        || label.Node.GetAbove<zorGUI_DroneSlot>() is not null
                        || label.Node.GetAbove<zorGUI_DroneShop_ListItem>() is not null
                        // An icon's big layout names its piece or drone plainly beside its own frame.
                        || label.Node.GetAbove<zorGUI_EquipItem>() is not null,
                    $"{label.Node.Path} writes \"{label.PlainText}\" in plain {colour} beside its frame of grade {string.Join(" or ", own)}"
                );
                continue;
            }
            var (name, _) = Candidates.MinBy(candidate => Distance(colour, candidate.Color));
            Assert.True(
                own.Any(grade => $"{grade}" == name),
                $"{label.Node.Path} writes \"{label.PlainText}\", of grade {string.Join(" or ", own)}, in {colour}, which reads as {name}"
            );
        }
    }

    /// <summary>
    /// The grades of the name a label writes: the whole text, or the name before an amount ("Combat Recorder 3 pcs"),
    /// a drone's pieces by their drone's name.
    /// </summary>
    static HashSet<EquipGrade>? NamedGrades(Dictionary<string, HashSet<EquipGrade>> grades, string text)
    {
        if (grades.TryGetValue(text, out var own))
            return own;
        if (AmountAfterName.Match(text) is not { Success: true } named)
            return null;
        var name = named.Groups["name"].Value;
        var piece = zorGlobalData.Str(Texts.PieceSuffix);
        return grades.TryGetValue(name, out own) ? own
            : name.EndsWith(piece, StringComparison.Ordinal) && grades.TryGetValue(name[..^piece.Length], out own) ? own
            : null;
    }

    /// <summary>A name followed by a count and the amount's suffix, as a reward row writes it.</summary>
    static readonly Regex AmountAfterName = new(@"^(?<name>.+?) ?×? ?\d[\d,.]*\s?\S{0,4}$");

    /// <summary>
    /// Names that their windows write in plain text beside a grade frame, and keep so; a ship card's name is one too.
    /// </summary>
    static readonly string[] KeptPlain =
    [
        "FrmSelectGachaPopup/SelectItem_Label",
        "FrmEquipRankupSuccessPopup/Item_Title_Label",
        "FrmIngameResult/Drone1_Name",
        "FrmIngameResult/Drone2_Name",
        // The trader writes a good's amount and name as a reward is named, in the label's own colour, and its
        // information box names it so too.
        "FrmShopSpecial/Item_Tiltle_Label",
        "FrmShopSpecial/ItemName_Label",
        // A level package's row, the outpost's reward tip and the scenario's exploration name a reward plainly.
        "FrmPackageSeminalPopup/Bonus_Title_Label",
        "FrmOutpost/ItemName_Label",
        "FrmScenarioExplore_Popup/DroneTitle",
        // The draw's cards name what they turn up plainly under their frames.
        "FrmRandomBoxPopup/ItemName_Label",
        // The chat's equipment card names the piece plainly above its gear score.
        "FrmChatEquipInfo/Item_Title_Label",
        // The inventory's panel and its sale write a name in the label's own colour; the frame beside it shows the grade.
        "FrmInventory/Item_Title_Label",
        "FrmInventorySellPopup/Item_IconName",
        // The equipment detail popups and the small equipment popups write the piece's name plainly too.
        "FrmEquipPopup/Item_Title_Label",
        "FrmEquipPopupSub/Item_Title_Label",
        "FrmCommonEquipPopup/Item_Title_Label",
        "FrmBookEquip/Item_Title_Label",
        "FrmEquipSimplePopup/Item_Title_Label",
        "FrmSimpleEquipPopup/Item_Title_Label",
        "FrmEquipSocketInfoPopup/Item_Title_Label",
        "FrmEquipTranscendSuccessPopup/Item_IconName",
        "FrmEquipAwakenResultPopup/Item_IconName",
        "FrmEquipAwaken/AwakenItemName_Label",
        "FrmEquipLimitpassSuccessPopup/Item_IconName",
        "FrmEquipRankup/ItemName_Label",
        "FrmEquipEnchantSuccessPopup/Item_IconName",
        "FrmEquipEnchant/Item_Name",
        // The gathering line, the fleet's management, a ship's detail and the plunder's lines write a ship's name in
        // the label's own colour; the grade mark beside it shows the grade.
        "FrmShipMain/Ship01Name_Label",
        "FrmShipMain/Ship02Name_Label",
        "FrmShipMain/Ship03Name_Label",
        "FrmShipMain/Ship04Name_Label",
        "FrmShipMain/Ship05Name_Label",
        "FrmShipManagement/ShipName_Label",
        "FrmShipDetailPopup/ShipName_Label",
        "FrmShipBattle/Name_Label",
        // The quick-link popup writes the reward's name in the plain colour over its grade-framed icon.
        "FrmQuickLink_Popup/Item_Name_Label",
    ];

    /// <summary>Whether the label is the one named "window/label", at any depth under that window.</summary>
    static bool IsKept(Label label, string kept)
    {
        var (window, name) = (kept[..kept.IndexOf('/')], kept[(kept.IndexOf('/') + 1)..]);
        return label.Node.Name == name && label.Node.Path.Contains($"/{window}/", StringComparison.Ordinal);
    }

    /// <summary>
    /// Whether a frame or a grade letter of the name's grade is shown in the same row or card as the name: under the
    /// name's parent or a few levels above it, so that the name reads as the graded thing's. A ship wears no frame of
    /// its grade, only its letter, and a rune its number.
    /// </summary>
    static bool ShowsItsGrade(Label label, HashSet<EquipGrade> own, List<(Node Node, EquipGrade Grade)> marks)
    {
        var holder = label.Node.Parent;
        for (var level = 0; level < RowDepth && holder is not null; level++, holder = holder.Parent)
            if (marks.Any(mark => own.Contains(mark.Grade) && IsWithin(mark.Node, holder)))
                return true;
        return false;
    }

    /// <summary>A notice or a question that names a graded thing in the sentence's own colour, with no grade's colour.</summary>
    public static void SeesTheNameInThePlainColour(this Player player, string name)
    {
        player.Sees(name);
        Assert.DoesNotContain(Sight.Labels, label => label.Text.Contains($"]{name}[-]", StringComparison.Ordinal));
    }

    /// <summary>The grade letters shown as badges, by the grade that each names.</summary>
    static IEnumerable<(Node Node, EquipGrade Grade)> ShownBadgeGrades() =>
        World
            .FindAll<Sprite>()
            .Where(sprite => sprite.SpriteName.StartsWith("Img_Grade_", StringComparison.Ordinal) && IsShown(sprite))
            .Select(sprite =>
                (
                    sprite.Node,
                    Grade: Enum.TryParse<EquipGrade>(sprite.SpriteName["Img_Grade_".Length..], out var grade)
                        ? grade
                        : EquipGrade.Basic
                )
            )
            .Where(badge => badge.Grade != EquipGrade.Basic);

    /// <summary>How far above a name its row or card may hold the frame.</summary>
    const int RowDepth = 3;

    static Dictionary<string, HashSet<EquipGrade>> GradesByName()
    {
        var names = new Dictionary<string, HashSet<EquipGrade>>();
        void Add(string name, EquipGrade grade)
        {
            if (name.Length > 0)
                (names.TryGetValue(name, out var grades) ? grades : names[name] = []).Add(grade);
        }
        foreach (var item in zorTableItem.Instance.m_Item)
            Add(item.GetName(), item.m_Grade);
        foreach (var drone in zorTableDrone.Instance.m_Drone)
            Add(drone.GetName(), (EquipGrade)drone.m_Grade);
        foreach (var material in zorTableItemMaterial.Instance.m_ItemMaterial)
            Add(material.GetName(), (EquipGrade)material.m_Grade);
        foreach (var ship in zorTableShip.Instance.m_Ship)
            Add(ship.GetShipName(), (EquipGrade)ship.m_Grade);
        return names;
    }

    static void SeesTheColours(Texture picture, List<(Picture Picture, EquipGrade Grade)> frames)
    {
        // The selection's cyan lies over a chosen row, and a shade over a locked one, on purpose.
        var overlays = Overlays.SelectMany(ShownSprites).Select(overlay => overlay.Area).ToList();
        foreach (var (frame, grade) in frames)
        {
            var area = Pictures.OnScreen(frame.Node, frame.Box);
            var isUnderOverlay = overlays.Any(overlay => overlay.Contains(Convert(frame.Node, frame.Box).Center));
            if (area.Width < 40 || !IsWhole(frame) || IsCovered(frame, area) || isUnderOverlay)
                continue;
            var (colour, own) = (EdgeColour(picture, area), zorGlobalData.GetColorByGrade((int)grade));
            var (name, rival) = Candidates
                .Where(candidate => Distance(candidate.Color, own) >= Indistinct)
                .MinBy(candidate => Distance(colour, candidate.Color));
            Assert.True(
                Distance(colour, own) <= Distance(colour, rival),
                $"the edge of {frame.Node.Path}, a frame of {grade}, reads as {name} ({colour} at {area.Min} on the screen)"
            );
        }
    }

    /// <summary>
    /// Taps each framed reward of a row that can be tapped, and then one without a grade, and reads the tip's name: in
    /// the grade's colour where the icon has one, and back in the name's own colour where it has none. A tile is tapped
    /// where it takes taps: on itself, or on the named part of it, such as its icon. A row without a grid holds its
    /// icons as they are. A tip that names every reward in its own colour is read with <paramref name="byGrade"/>
    /// false.
    /// </summary>
    public static void ReadsEachTipNameInItsGrade(
        this Player player,
        string row,
        string catcher = "RewardCol",
        string? tappedPart = null,
        string tip = "ItemInfo",
        string tipName = "ItemName_Label",
        bool byGrade = true
    )
    {
        var holder = player.WaitFor(row);
        var grids = holder.GetAllBelow<Grid>();
        List<Node> tiles =
            grids.Count > 0
                ? [.. grids.SelectMany(grid => grid.Node.Children)]
                : [.. FramedThings().Select(thing => thing.Icon).Where(icon => IsWithin(icon, holder))];
        var name = player.WaitFor(row.Split('/')[0]).Require<Label>(tipName);
        var plain = name.Color;
        var framed = FramedThings().Where(thing => tiles.Contains(thing.Icon) && IsTappable(thing.Icon)).ToList();
        Assert.True(framed.Count > 0, $"{row} shows no framed reward to tap");
        foreach (var (icon, grade) in framed)
        {
            Tap(icon);
            Assert.True(
                name.Color == (byGrade ? zorGlobalData.GetColorByGrade((int)grade) : plain),
                $"the tip of {icon.Path}, of grade {grade}, names it in {name.Color}"
            );
        }
        if (tiles.Except(framed.Select(thing => thing.Icon)).FirstOrDefault(IsTappable) is { } unframed)
        {
            Tap(unframed);
            Assert.True(name.Color == plain, $"the tip of {unframed.Path}, of no grade, names it in {name.Color}");
        }

        void Tap(Node icon)
        {
            player.Click(TappedOn(icon));
            Assert.True(player.IsShown(tip), $"a tap on {icon.Path} shows no tip");
            player.Click(catcher);
            player.WaitUntilGone(tip);
        }

        Node TappedOn(Node tile) => tappedPart is null ? tile : tile.Require(tappedPart);

        bool IsTappable(Node tile) => tile.ActiveInTree && Sight.Obstacle(TappedOn(tile), out _) is null;
    }

    /// <summary>The mean colour of the left and right edges' middles, a pixel or two in, where the frame's rim is.</summary>
    static Color EdgeColour(Texture picture, Rect area)
    {
        var (red, green, blue, count) = (0f, 0f, 0f, 0);
        var (top, bottom) = ((int)(area.Min.Y + area.Height * 0.3f), (int)(area.Min.Y + area.Height * 0.7f));
        foreach (var x in new[] { area.Min.X + 1, area.Min.X + 2, area.Max.X - 2, area.Max.X - 3 })
            for (var y = top; y <= bottom; y++)
            {
                var pixel = picture.At(new(MathF.Round(x), y));
                (red, green, blue, count) = (red + pixel.R, green + pixel.G, blue + pixel.B, count + 1);
            }
        return new(red / count, green / count, blue / count);
    }

    /// <summary>By the share of each channel, so that a rim's light and a backing's shade read alike.</summary>
    static float Distance(Color first, Color second) => Vector3.Distance(Shares(first), Shares(second));

    static Vector3 Shares(Color color) =>
        new Vector3(color.R, color.G, color.B) / (color.R + color.G + color.B + 1e-6f);

    static (string, Color) GradeColour(EquipGrade grade) => ($"{grade}", zorGlobalData.GetColorByGrade((int)grade));

    static List<(Picture Picture, EquipGrade Grade)> ShownFrames()
    {
        var textures = Enum.GetValues<EquipGrade>()
            .Where(grade => grade != EquipGrade.Basic)
            .Select(grade => (Texture: zorGUIResManager.Instance.GetUIEtcUITex($"GradeBG_{grade}"), grade))
            .Where(frame => frame.Texture is not null)
            .ToDictionary(frame => frame.Texture!, frame => frame.grade);
        return
        [
            .. World
                .FindAll<Picture>()
                .Where(picture => picture.Texture is { } texture && textures.ContainsKey(texture) && IsShown(picture))
                .Select(picture => (picture, textures[picture.Texture!])),
        ];
    }

    /// <summary>Each icon or row whose grade the tables give, and that grade.</summary>
    static IEnumerable<(Node Icon, EquipGrade Grade)> FramedThings()
    {
        foreach (var piece in World.FindAll<zorGUI_EquipItem>())
            if (zorTableItem.Instance.GetEquipItemByID(piece.m_EquipID) is { } item)
                yield return (piece.Node, item.m_Grade);
        foreach (var material in World.FindAll<zorGUI_MaterialItem>())
            if (MaterialGrade(material) is { } grade)
                yield return (material.Node, grade);
        foreach (var row in World.FindAll<zorGUI_DroneShop_ListItem>())
            if (zorTableDrone.Instance.GetDroneDataByID(row.m_DroneID) is { } drone)
                yield return (row.Node, (EquipGrade)drone.m_Grade);
        foreach (var slot in World.FindAll<zorGUI_DroneSlot>())
            if (zorTableDrone.Instance.GetDroneDataByID(slot.m_DroneID) is { } drone)
                yield return (slot.Node, (EquipGrade)drone.m_Grade);
        foreach (var row in World.FindAll<zorGUI_ShopSpecial_ListItem>())
            if (GoodsGrade(row.m_ShopVisit) is { } grade)
                yield return (row.Node, grade);
    }

    /// <summary>The trader's goods name their pieces and drones by item group; a drone's pieces by its birth drone.</summary>
    static EquipGrade? GoodsGrade(zorTableShopVisit.ShopVisit good)
    {
        var id = good.m_Item_type_id;
        var own = zorTableItemGroup.Instance.GetItemByIndex(zorGlobalData.ms_LastSelect_CharacterID, id);
        return good.m_Item_type switch
        {
            UserAssetType.Material => (EquipGrade?)zorTableItemMaterial.Instance.GetItemMaterialByID(id)?.m_Grade,
            UserAssetType.Equipment => zorTableItem.Instance.GetEquipItemByID(own)?.m_Grade,
            UserAssetType.Drone => (EquipGrade?)zorTableDrone.Instance.GetDroneDataByID(own)?.m_Grade,
            UserAssetType.DronePiece => (EquipGrade?)
                zorTableDrone.Instance.GetBirthDroneByGroupID(own is 0 ? id : own)?.m_Grade,
            _ => null,
        };
    }

    /// <summary>A drone's pieces wear the grade of the drone that the group is born as.</summary>
    static EquipGrade? MaterialGrade(zorGUI_MaterialItem icon) =>
        icon.m_UserAssetType switch
        {
            UserAssetType.Material => (EquipGrade?)
                zorTableItemMaterial.Instance.GetItemMaterialByID(icon.m_MaterialID)?.m_Grade,
            UserAssetType.DronePiece => (EquipGrade?)
                zorTableDrone.Instance.GetBirthDroneByGroupID(icon.m_MaterialID)?.m_Grade,
            _ => null,
        };

    /// <summary>The numbers that runes wear in place of a grade frame, wherever a rune is shown.</summary>
    static IEnumerable<(Label Label, int Grade)> ShownRuneGrades() =>
        World
            .FindAll<Label>()
            .Where(label => IsRuneGrade(label.Node.Name) && IsShown(label) && int.TryParse(label.Text, out _))
            .Select(label => (label, int.Parse(label.Text)));

    static bool IsRuneGrade(string name) =>
        name is "Grade_Label"
        || name.EndsWith("SocketGrade_Label", StringComparison.Ordinal)
        || name.EndsWith("Socket_Grade_Label", StringComparison.Ordinal)
        || (
            name.StartsWith("RuneGrade_0", StringComparison.Ordinal)
            && name.EndsWith("_Label", StringComparison.Ordinal)
        )
        || (
            name.StartsWith("Slot_0", StringComparison.Ordinal)
            && name.EndsWith("_Grade_Label", StringComparison.Ordinal)
        );

    static IEnumerable<(string Path, Rect Area)> ShownBadges() => ShownSprites("Img_Grade_");

    static IEnumerable<(string Path, Rect Area)> ShownSprites(string nameStart) =>
        World
            .FindAll<Sprite>()
            .Where(sprite => sprite.SpriteName.StartsWith(nameStart, StringComparison.Ordinal) && IsShown(sprite))
            .Select(sprite => (sprite.Node.Path, Convert(sprite.Node, sprite.Box)));

    static IEnumerable<(string Path, Rect Area)> ShownSkillIcons()
    {
        var icons = zorTableSkillDes
            .Instance.m_SkillDes.Select(skill => skill.m_CacheIcon)
            .OfType<Texture>()
            .ToHashSet();
        return World
            .FindAll<Picture>()
            .Where(picture => picture.Texture is { } texture && icons.Contains(texture) && IsShown(picture))
            .Select(picture => (picture.Node.Path, Convert(picture.Node, picture.Box)));
    }

    static bool IsWhole(Picture frame) =>
        Stage.VisiblePart(frame.Node, frame.Box).Size == Convert(frame.Node, frame.Box).Size;

    /// <summary>Whether a press at the frame's middle would reach something other than the frame's own icon.</summary>
    static bool IsCovered(Picture frame, Rect area) =>
        Pointer.NodeAt(area.Center) is { } reached && !IsWithin(frame.Node, reached);

    static bool IsWithin(Node node, Node above) =>
        node == above || (node.Parent is { } parent && IsWithin(parent, above));

    static bool IsShown(Widget widget) =>
        widget.Node.ActiveInTree && widget.Enabled && !Stage.VisiblePart(widget.Node, widget.Box).IsEmpty;

    static Rect Convert(Node node, Rect box) => node.Convert(box, to: null);
}
