namespace Dronefall.Widgets.Tests;

public sealed class LabelTests : WidgetTest
{
    [Theory]
    [InlineData("[FF0000]red[-] [00FF0080]open", "red open")]
    [InlineData("stray[-] [i]x[/i][80]", "stray x")]
    [InlineData("[Clan] [1] [GG0000] [", "[Clan] [1] [GG0000] [")]
    [InlineData("[[ffb249]A]", "[A]")]
    public void TagsVanishAndOtherBracketsStay(string text, string plain)
    {
        var label = new Label { Text = text, Overflow = Overflow.Grow };
        Assert.Equal((plain, plain.Length), (label.PlainText, label.LetterCount));
        label.UsesMarkup = false;
        Assert.Equal(text.Length, label.LetterCount);
    }

    [Theory]
    [InlineData("alpha [FF0000]gamma[-] delta", "alpha\n[FF0000]gamma[-]\ndelta")]
    [InlineData("戦闘力を上げよう", "戦闘力を\n上げよう")]
    [InlineData("a\n\nb", "a\n\nb")]
    public void WrappingPutsItsBreaksIntoTheText(string text, string wrapped) =>
        Assert.Equal(
            wrapped,
            new Label
            {
                Text = text,
                Width = 130,
                Overflow = Overflow.GrowDown,
            }.WrappedText
        );

    /// <summary>Japanese lines end where a reader expects: at a word's edge where one fits and the text grows no
    /// taller for it, or in more lines where the box holds them and fewer words are split for them, never before a stop,
    /// a small kana or the long-vowel mark, nor after an opening bracket, inside no word where the lines the box holds
    /// allow, and inside a katakana word rather than a kanji one where they do not; Latin and Korean lines end at spaces,
    /// and Korean keeps a number with the word it counts.</summary>
    [Theory]
    [InlineData("キャラクターを選ぼう。", 8, "キャラクターを\n選ぼう。")]
    [InlineData("キャラクターを選ぼう。", 10, "キャラクターを\n選ぼう。")]
    [InlineData("防衛編成を設定するとアリーナに参加できます。", 20, "防衛編成を設定するとアリーナに\n参加できます。")]
    [InlineData("装備を強化して「税関」をクリア", 9, "装備を強化して\n「税関」をクリア")]
    [InlineData("ドローンで「税関」に挑もう", 8, "ドローンで\n「税関」に挑もう")]
    [InlineData("ドローンを選んでください", 4, "ドローン\nを選んで\nください")]
    [InlineData("デュエルとドローンアリーナ。", 13, "デュエルと\nドローンアリーナ。")]
    [InlineData("デュエルとドローンアリーナ。", 12, "デュエルと\nドローンアリーナ。")]
    [InlineData("バトルスーツ", 4, "バトル\nスーツ")]
    [InlineData("ハイジャック", 4, "ハイ\nジャック")]
    [InlineData("おめでとうございます", 4, "おめでと\nうござい\nます")]
    [InlineData("報酬を受け取りました。次へ進もう", 12, "報酬を受け取りました。\n次へ進もう")]
    [InlineData("今すぐミネラル、さらに1か月間毎日もらえます。", 13, "今すぐミネラル、さらに\n1か月間毎日もらえます。")]
    [InlineData("ステージ3-3をクリア", 8, "ステージ3-3を\nクリア")]
    [InlineData(
        "ミッションはデイリー、ウィークリー、マンスリーで届くよ。",
        7,
        "ミッションは\nデイリー、\nウィークリー、\nマンスリーで\n届くよ。"
    )]
    [InlineData(
        "ミッションはデイリー、ウィークリー、マンスリーで届くよ。",
        7,
        "ミッションは\nデイリー、\nウィークリー、\nマンスリーで\n届くよ。",
        5
    )]
    [InlineData(
        "ミッションはデイリー、ウィークリー、マンスリーで届くよ。",
        7,
        "ミッションはデ\nイリー、ウィー\nクリー、マンス\nリーで届くよ。",
        4
    )]
    [InlineData(
        "ミッションはデイリー、ウィークリー、マンスリーで届くよ。キャリアは期限がないんだ。",
        7,
        "ミッションは\nデイリー、\nウィークリー、\nマンスリーで\n届くよ。\nキャリアは\n期限が\nないんだ。"
    )]
    [InlineData("ミッションは期限がないんだ。", 7, "ミッションは\n期限が\nないんだ。", 3)]
    [InlineData(
        "ドローンフォールの夜に行方不明とされた斥候。常に距離を保ち、二発目を撃つ必要はない。",
        18,
        "ドローンフォールの夜に行方不明と\nされた斥候。常に距離を保ち、二発目を\n撃つ必要はない。"
    )]
    [InlineData("撃つ必要はない", 6, "撃つ必要は\nない")]
    [InlineData("ドローンを落とした。", 8, "ドローンを\n落とした。")]
    [InlineData("あとをつける", 4, "あとを\nつける")]
    [InlineData("おとなしい", 3, "おとな\nしい")]
    [InlineData(
        "1つの段階を終えると、ドロップの良い難しい段階が開くよ。",
        7,
        "1つの段階を\n終えると、\nドロップの良い\n難しい段階が\n開くよ。"
    )]
    [InlineData(
        "1つの段階を終えると、ドロップの良い難しい段階が開くよ。",
        9,
        "1つの段階を\n終えると、\nドロップの良い\n難しい段階が\n開くよ。"
    )]
    [InlineData(
        "1つの段階を終えると、ドロップの良い難しい段階が開くよ。",
        7,
        "1つの段階を終\nえると、ドロッ\nプの良い難しい\n段階が開くよ。",
        4
    )]
    [InlineData("5つの鍵でその幕のスーパーノヴァが始まるよ。", 7, "5つの鍵で\nその幕の\nスーパーノヴァ\nが始まるよ。")]
    [InlineData("5つの鍵でその幕のスーパーノヴァが始まるよ。", 8, "5つの鍵で\nその幕の\nスーパーノヴァが\n始まるよ。")]
    [InlineData("ドローンの能力、スキル、所属チームだよ。", 14, "ドローンの能力、スキル、\n所属チームだよ。")]
    [InlineData(
        "全オプションはすべての追加オプションを、選択したオプションはチェックしたものだけを引き直すよ。",
        13,
        "全オプションはすべての\n追加オプションを、\n選択したオプションは\nチェックしたものだけを\n引き直すよ。"
    )]
    [InlineData("戦闘に参加できるよ。", 7, "戦闘に\n参加できるよ。")]
    [InlineData("ヴァンガード・ガントレット", 8, "ヴァンガード・\nガントレット")]
    [InlineData("5つの鍵でその幕のスーパーノヴァが始まるよ。", 12, "5つの鍵でその幕の\nスーパーノヴァが\n始まるよ。")]
    [InlineData(
        "訓練場ではあなたの戦いぶりが評価されるよ、Veteran。部門ごとに段階があるんだ。",
        9,
        "訓練場ではあなたの\n戦いぶりが\n評価されるよ、\nVeteran。\n部門ごとに段階が\nあるんだ。"
    )]
    [InlineData(
        "補給基地はセクターごとに分かれているよ、Veteran。2機のドローンが護衛して、そのペアがブーストをくれるんだ。",
        13,
        "補給基地はセクターごとに\n分かれているよ、Veteran。\n2機のドローンが護衛して、\nそのペアがブーストを\nくれるんだ。"
    )]
    [InlineData(
        "補給基地はセクターごとに分かれているよ、Veteran。2機のドローンが護衛して、そのペアがブーストをくれるんだ。",
        9,
        "補給基地は\nセクターごとに\n分かれているよ、\nVeteran。2機の\nドローンが\n護衛して、その\nペアがブーストを\nくれるんだ。"
    )]
    [InlineData("艦隊の艦船はすべてここにあるよ、Veteran。", 14, "艦隊の艦船は\nすべてここにあるよ、\nVeteran。")]
    [InlineData("準備はいいね、Veteran。", 8, "準備はいいね、\nVeteran。")]
    [InlineData("戦いぶりが評価されるよ。", 6, "戦いぶりが\n評価され\nるよ。")]
    [InlineData(
        "スーパーノヴァへ飛び込む戦闘機、Aユニットは燃料満タンで待機中だよ。",
        17,
        "スーパーノヴァへ飛び込む\n戦闘機、Aユニットは燃料満タンで\n待機中だよ。"
    )]
    [InlineData("それはKキー。", 4, "それは\nKキー。")]
    [InlineData("alpha gamma delta", 4, "alpha\ngamma\ndelta")]
    [InlineData("방어 편성을 설정하면 아레나에 입장합니다.", 10, "방어 편성을 설정하면\n아레나에 입장합니다.")]
    [InlineData(
        "모든 스킬에는 더 강하게 해 주는 강화가 있어요. 첫 번째를 골라 봐요.",
        8,
        "모든 스킬에는 더\n강하게 해 주는\n강화가 있어요.\n첫 번째를 골라 봐요."
    )]
    [InlineData(
        "빛나는 다트는 강력한 한 발을 남겨요. 그건 K예요.",
        11,
        "빛나는 다트는 강력한\n한 발을 남겨요. 그건 K예요."
    )]
    [InlineData("ドローンがいる間：通常攻撃ダメージ +4%", 11, "ドローンがいる間：\n通常攻撃ダメージ +4%")]
    [InlineData("ドローンがいる間：通常攻撃ダメージ +4%", 17, "ドローンがいる間：\n通常攻撃ダメージ +4%")]
    [InlineData("드론이 있는 동안: 일반 공격 피해 +4%", 14, "드론이 있는 동안: 일반 공격\n피해 +4%")]
    [InlineData("새 등급에는 조각이 들고, 새 스킬을 배워요.", 12, "새 등급에는 조각이 들고,\n새 스킬을 배워요.")]
    [InlineData("모든 스테이지를 클리어하면 탐사할 수 있습니다", 15, "모든 스테이지를 클리어하면\n탐사할 수 있습니다")]
    [InlineData("정찰병. 늘 거리를 두며 한 발로 끝내요.", 6, "정찰병.\n늘 거리를 두며\n한 발로 끝내요.")]
    public void JapaneseLinesBreakAtAWordsEdge(string text, int letters, string wrapped, int lines = 0)
    {
        var label = new Label { Text = "あ", Overflow = Overflow.Grow };
        var letter = label.TextSize.X;
        label.Text = text;
        label.Overflow = Overflow.GrowDown;
        label.MaxLines = lines;
        label.Width = (int)(letter * (letters + 0.5f));
        Assert.Equal(wrapped, label.WrappedText);
        // A box of the height that the text grew to breaks it alike, as a hint measured first and then drawn does.
        (label.Overflow, label.Size) = (Overflow.Shrink, label.Size);
        Assert.Equal((wrapped, label.FontSize), (label.WrappedText, label.FittedFontSize));
    }

    /// <summary>A line of Latin letters ends before a number rather than between it and the word it counts.</summary>
    [Theory]
    [InlineData("Combat Archive 1 pc", "Combat Archive\n1 pc")]
    [InlineData("Armoury Crate 2 pcs", "Armoury Crate\n2 pcs")]
    [InlineData("Sweep Order 1000 pcs", "Sweep Order\n1000 pcs")]
    public void ANumberKeepsTheWordItCounts(string text, string wrapped)
    {
        var label = new Label { Text = text[..text.LastIndexOf(' ')], Overflow = Overflow.Grow };
        var width = label.TextSize.X;
        label.Text = text;
        label.Overflow = Overflow.GrowDown;
        label.Width = (int)width + 2;
        Assert.Equal(wrapped, label.WrappedText);
    }

    [Fact]
    public void ATextThatIsTooLongShrinksOrIsCutOrGrows()
    {
        var label = new Label
        {
            Text = "A rather long caption",
            Size = new(200, 36),
            LineHeight = 2,
        };
        Assert.InRange(label.FittedFontSize, 12, 24);
        Assert.InRange(label.TextSize.X, 180, 201);
        label.Overflow = Overflow.Cut;
        Assert.Equal((30, 1), (label.FittedFontSize, label.LineCount));
        Assert.InRange(label.TextSize.X, 160, 201);
        label.Overflow = Overflow.Grow;
        Assert.True(label.Width > 250);
    }

    [Fact]
    public void ALinkIsFoundUnderAPoint()
    {
        var label = Root.AddChild("Label").Add(new Label { Text = "[url=7]mmmm[/url]mmmm", Overflow = Overflow.Grow });
        Assert.Equal("7", label.LinkAt(new(-20, 0, 0)));
        Assert.Null(label.LinkAt(new(20, 0, 0)));
        Assert.Null(label.LinkAt(new(-20, 40, 0)));
    }

    [Fact]
    public void ClosingAColourBringsTheEarlierOneBack()
    {
        Root.AddChild("Label")
            .Add(
                new Label
                {
                    Text = "[FF0000]a[00FF00]b[-]c[-]d[00]e",
                    Color = Color.Blue,
                    Overflow = Overflow.Grow,
                }
            );
        var colors = Draw()[0].Quads.Vertices.ToArray().Chunk(4).Select(quad => quad[0].Color.ToColor());
        Assert.Equal([Color.Red, Color.Green, Color.Red, Color.Blue], colors);
    }

    [Fact]
    public void TheTypeWriterRevealsANewTextFromItsStart()
    {
        var label = Root.AddChild("Label").Add<Label>();
        var writer = label.Node.Add(new TypeWriter { LettersPerSecond = 10 });
        label.Text = "[FF0000]0123456789";
        Seconds(0.55f);
        Assert.Equal(5, label.VisibleLetters);
        Seconds(0.5f);
        Assert.False(writer.IsTyping);
    }

    /// <summary>A caption's room is made for its longest wording; the icon keeps to whichever text it shows.</summary>
    [Theory]
    [InlineData("Growth", true)]
    [InlineData("成長パッケージ成長", false)]
    public void AnIconStaysBesideItsCaptionsText(string wording, bool isShorter)
    {
        var row = Root.AddChild("Row");
        var icon = row.AddChild("Icon");
        icon.LocalPosition = new(-120, 0, 0);
        var caption = row.AddChild("Caption")
            .Add(
                new Label
                {
                    Text = wording,
                    FontSize = 24,
                    Size = new(180, 32),
                    Align = Pivot.Center,
                }
            );
        caption.Node.LocalPosition = new(10, 0, 0);
        icon.Add(new BesideCaption { Caption = caption, Home = new(-120, 0) });
        Frames();
        Assert.Equal(isShorter, caption.TextSize.X < 160);
        var textStart = 10 - MathF.Min(caption.TextSize.X, 180) / 2;
        // As far from the text as from a text that fills the room: 10 - 90 + 120.
        Assert.Equal(40, textStart - icon.LocalPosition.X, 0.01f);
    }

    [Theory]
    [InlineData("Ring")]
    [InlineData("Eclipse Ring of the Far Lodestar")]
    public void AMarkStandsJustAfterTheTextOfACaptionAlignedLeft(string wording)
    {
        var row = Root.AddChild("Row");
        var caption = row.AddChild("Name")
            .Add(
                new Label
                {
                    Text = wording,
                    FontSize = 30,
                    Size = new(300, 40),
                    Align = Pivot.Left,
                    Overflow = Overflow.Shrink,
                }
            );
        var mark = row.AddChild("Mark");
        mark.LocalPosition = new(220, 0, 0);
        mark.Add(new BesideCaption { Caption = caption, Home = new(220, 0) });
        Frames();
        var textEnd = -150 + MathF.Min(caption.TextSize.X, 300);
        // As far from the text as from a text that fills the room: 220 - 150.
        Assert.Equal(70, mark.LocalPosition.X - textEnd, 0.01f);
    }

    /// <summary>
    /// While Korean or Japanese is read, a Latin letter is drawn in the face of the script beside it, so that a skill's
    /// roman numeral matches its name; in a Latin language it keeps the Latin face.
    /// </summary>
    [Theory]
    [InlineData("ko", '베', "Noto Sans CJK KR")]
    [InlineData("ja", '漢', "Noto Sans CJK JP")]
    public void ALatinLetterTakesTheFaceOfTheScriptRead(string script, char letter, string face)
    {
        try
        {
            foreach (var bold in (bool[])[false, true])
            {
                Label.Script = "";
                Assert.NotEqual(Fonts.Find(letter, bold).Face.FamilyName, Fonts.Find('I', bold).Face.FamilyName);
                Label.Script = script;
                Assert.Equal(
                    (face, face),
                    (Fonts.Find(letter, bold).Face.FamilyName, Fonts.Find('I', bold).Face.FamilyName)
                );
                // A sign between keeps the Latin face, where the script's would draw it full width.
                Label.Script = "";
                var latinTimes = Fonts.Find('×', bold).Face.FamilyName;
                Label.Script = script;
                Assert.Equal(latinTimes, Fonts.Find('×', bold).Face.FamilyName);
            }
        }
        finally
        {
            Label.Script = "";
        }
    }
}
