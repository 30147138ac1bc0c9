/*
 * Feeds tab-separated lines of English, Korean and Japanese to RecipeWords and checks the
 * translations it finds and the faults it reports. A # in a line stands for a number, which is
 * carried from the English text into each translation.
 */
using Dronefall.Builder;

namespace Dronefall.Content.Tests;

public sealed class RecipeWordsTests
{
    static RecipeWords Words(string text) => new([("A.tsv", text)]);

    [Theory]
    [InlineData("Attack +1,200", "공격력 +1,200", "攻撃力 +1,200")]
    [InlineData(
        "Deals 150% damage. 2.5% chance to stun.",
        "150% 피해. 2.5% 확률로 기절.",
        "2.5%でスタン、150%ダメージ。"
    )]
    [InlineData("Stand still", "가만히", "じっと")]
    [InlineData("1,000 coins", "코인 1,000개", "コイン1,000枚")]
    [InlineData("Welcome, #NICKNAME. 3 days", "환영해요, #NICKNAME. 3일", "ようこそ、#NICKNAME。3日")]
    public void ATextTakesItsLineAndItsNumbers(string english, string korean, string japanese)
    {
        // "# numbers" has no tabs and is a remark, while "# coins" has them and is a pattern.
        // Plain marks take the numbers in order, and #2 and #1 pick them by position, so 150 and
        // 2.5 swap places in the Japanese. A number keeps its commas and decimal point, and
        // #NICKNAME stays as it is.
        var words = Words(
            "# numbers\n"
                + "Attack +#\t공격력 +#\t攻撃力 +#\n"
                + "Deals #% damage. #% chance to stun.\t#% 피해. #% 확률로 기절.\t#2%でスタン、#1%ダメージ。\n"
                + "Stand still\t가만히\tじっと\n"
                + "# coins\t코인 #개\tコイン#枚\n"
                + "Welcome, #NICKNAME. # days\t환영해요, #NICKNAME. #일\tようこそ、#NICKNAME。#日\n"
        );
        Assert.Equal(
            new Dictionary<string, string> { ["korean"] = korean, ["japanese"] = japanese },
            words.For(english)
        );
        Assert.Empty(words.Problems);
        Assert.Contains(words.Lines, line => line.Used);
    }

    [Fact]
    public void AnExactLineIsNotAPatternForOtherNumbers()
    {
        // Digits written out in a line match only themselves, so "Top 20" finds nothing, which
        // gives an empty result and no exception.
        var words = Words("Top 10\t상위 10\tトップ10\n");
        Assert.Empty(words.For("Top 20"));
        Assert.Equal("상위 10", words.For("Top 10")["korean"]);
    }

    /// <summary>
    /// In order: a missing column, a translation that lacks the number, and two repeated English
    /// texts, whose message points back to the first line.
    /// </summary>
    [Theory]
    [InlineData("Hello\t안녕\n", "tabs")]
    [InlineData("Attack +#\t공격력\t攻撃力 +#\n", "#")]
    [InlineData("Hello\t안녕\tこんにちは\nHello\t안녕하세요\tこんにちは\n", "A.tsv:1")]
    [InlineData("Attack +#\t공격력 +#\t攻撃力 +#\nAttack +#\t공격 +#\t攻撃 +#\n", "A.tsv:1")]
    // The translation takes the seconds where the English has the percentage.
    [InlineData("Up #% for # s\t#초 동안 #%\t#2秒間#1%\n", "#초 동안 #%")]
    public void AFaultyLineIsReported(string text, string hint)
    {
        var problem = Assert.Single(Words(text).Problems);
        Assert.Contains(hint, problem.Message);
    }
}
