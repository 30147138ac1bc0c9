using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>Japanese lines that a player reads whole, where a break would fall inside a word.</summary>
public sealed class JapaneseLineJourneys(Player player)
{
    /// <summary>
    /// The outpost's tile in the battle zone says what the mode is in one line: its verb stood split over two, as
    /// "守り / 抜け。".
    /// </summary>
    [Journey]
    public void TheOutpostsTipReadsOnOneLine()
    {
        App.Settings.SetInt("_Language", (int)LanguageType.Japanese);
        player.LogInAsVeteran();
        player.Click("BattleZone_Btn");
        player.WaitForScreen(GameState.BattleZone);
        var tip = Str(Texts.ZoneOutpostTip);
        player.Sees(tip);
        var label = Sight.Labels.First(shown => shown.PlainText == tip);
        Assert.True(label.LineCount == 1, $"The outpost's tip is broken as \"{label.WrappedText}\"");
        player.Shot("japanese-battle-zone");
    }

    /// <summary>
    /// A beginner opens the skills: the lock of a skill not yet open names its level on two lines that each hold a word,
    /// where its last kana stood alone, as "6レベルか / ら".
    /// </summary>
    [Journey]
    public void ASkillsLockLeavesNoKanaAlone()
    {
        App.Settings.SetInt("_Language", (int)LanguageType.Japanese);
        player.LogInAsBeginner();
        player.Click("FrmLobby/Skill_Btn");
        player.WaitForScreen(GameState.Skill);
        var lockLabel = player.WaitFor("MainSkill4_LimitLabel").Get<Label>()!;
        var lines = lockLabel.WrappedText.Split('\n');
        Assert.True(lines.All(line => line.Length > 1), $"The lock reads \"{lockLabel.WrappedText}\"");
        player.Shot("japanese-skill-lock");
    }
}
