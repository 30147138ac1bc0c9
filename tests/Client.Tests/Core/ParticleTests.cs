/*
 * Checks the choice between the two forms of a Korean particle, written as "을(를)" or "(으)로", from
 * the sound that ends the word before it. Particles.Choose is tested directly on texts with a
 * clear answer and on texts that must stay as they are. The last test goes through the language
 * table, where the word is known only after the numbers have been filled in.
 */
namespace Dronefall.Client.Tests;

public sealed class ParticleTests : TableTest
{
    /// <summary>
    /// A final consonant takes the first form and a vowel the second, with digits judged as they
    /// are read aloud: 5 is "오" and takes 를, 3 is "삼" and takes 을. For (으)로 a final ㄹ counts like a
    /// vowel, hence 별로 and 7로. Colour and link tags are passed over to reach the word, and capitals
    /// such as HTML go by the name of their last letter.
    /// </summary>
    [Theory]
    [InlineData("스테이지 3-5을(를) 클리어하면 열립니다.", "스테이지 3-5를 클리어하면 열립니다.")]
    [InlineData("스테이지 1-3을(를) 클리어하면 열립니다.", "스테이지 1-3을 클리어하면 열립니다.")]
    [InlineData("골드 10을(를) 받았습니다.", "골드 10을 받았습니다.")]
    [InlineData("골드 1,000을(를) 받았습니다.", "골드 1,000을 받았습니다.")]
    [InlineData("드론이(가) 열렸습니다.", "드론이 열렸습니다.")]
    [InlineData("고스트이(가) 가져온 것:", "고스트가 가져온 것:")]
    [InlineData("탐사대 이(가) 가져온 것:", "탐사대 가 가져온 것:")]
    [InlineData("이 멤버를 부대장(으)로 임명", "이 멤버를 부대장으로 임명")]
    [InlineData("이 멤버를 리더(으)로 임명", "이 멤버를 리더로 임명")]
    [InlineData("이 멤버를 길드원(으)로 임명", "이 멤버를 길드원으로 임명")]
    [InlineData("이 멤버를 일반(으)로 임명", "이 멤버를 일반으로 임명")]
    [InlineData("이 멤버를 멤버(으)로 임명", "이 멤버를 멤버로 임명")]
    [InlineData("이 멤버를 대원(으)로 임명", "이 멤버를 대원으로 임명")]
    [InlineData("이 멤버를 병사과(와) 함께", "이 멤버를 병사와 함께")]
    [InlineData("별(으)로 바뀌었습니다", "별로 바뀌었습니다")]
    [InlineData("7(으)로 바뀌었습니다", "7로 바뀌었습니다")]
    [InlineData("[FF0000]레이저[-]을(를) 올렸습니다", "[FF0000]레이저[-]를 올렸습니다")]
    [InlineData("[url=link]+3 방패[-][/url]을(를) 올렸습니다", "[url=link]+3 방패[-][/url]를 올렸습니다")]
    [InlineData("[F7AE61]전초기지[-]이(가) 열렸습니다.", "[F7AE61]전초기지[-]가 열렸습니다.")]
    [InlineData("ACT 2-1을(를) 클리어하면", "ACT 2-1을 클리어하면")]
    [InlineData("ACT을(를) 클리어하면", "ACT를 클리어하면")]
    [InlineData("HTML은(는)", "HTML은")]
    [InlineData("Ghost님이 Drone을(를) 얻었습니다", "Ghost님이 Drone을 얻었습니다")]
    [InlineData("Rory은(는)", "Rory는")]
    [InlineData("Laser Cannon을(를)", "Laser Cannon을")]
    [InlineData("Pistol(으)로", "Pistol로")]
    public void AParticleTakesTheFormThatFitsTheWordBeforeIt(string both, string chosen) =>
        Assert.Equal(chosen, Particles.Choose(both));

    /// <summary>
    /// Nothing before the particle, a symbol, Japanese script or an unknown tag gives no sound to
    /// judge by. "(soon)" is an ordinary bracket and no particle at all.
    /// </summary>
    [Theory]
    [InlineData("이(가) 열렸습니다.\n둘러보시겠습니까?")]
    [InlineData("★을(를) 모았습니다")]
    [InlineData("ステージ을(를)")]
    [InlineData("Clear stage 3-5 to open this (soon).")]
    [InlineData("[unknown markup]을(를)")]
    public void BothFormsStayWhereTheWordBeforeIsNotKnown(string text) => Assert.Equal(text, Particles.Choose(text));

    [Fact]
    public void AFilledTextChoosesItsParticles()
    {
        new Node("Language").Add(
            new zorLanguage
            {
                m_Language = [new() { m_Index = 1, m_Korea = "스테이지 {0}-{1}을(를) 클리어하면 열립니다." }],
            }
        );
        zorGlobalData.ms_Languagetype = zorGameDefines.LanguageType.Korea;
        try
        {
            // The same row gives 를 after 5 and 을 after 6 ("육"), so the choice must follow the
            // filling. Both entry points have to make it.
            Assert.Equal("스테이지 3-5를 클리어하면 열립니다.", Words.Str(1, 3, 5));
            Assert.Equal("스테이지 3-6을 클리어하면 열립니다.", zorGlobalData.Str(1, 3, 6));
        }
        finally
        {
            zorGlobalData.ms_Languagetype = zorGameDefines.LanguageType.English;
        }
    }
}
