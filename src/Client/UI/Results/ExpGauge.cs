namespace Dronefall.Client;

/// <summary>An experience bar that runs from one total to another, over a dim bar that marks where it began.</summary>
/// <param name="keepsStartWithoutGain">The battle result's character bar keeps the dim bar when nothing was gained; a
/// drone's bar and the sweep result's do not ask.</param>
/// <param name="showsStartAgain">A drone's dim bar comes back at every filling; the character's, once a turn of a level
/// has hidden it, stays hidden while the screen lives.</param>
public sealed class ExpGauge(Slider bar, Slider start, bool keepsStartWithoutGain = true, bool showsStartAgain = false)
{
    int _from;
    int _to;
    Func<int, (int Floor, int Ceiling)>? _levelAround;

    public float Value => bar.Value;

    /// <summary>Empty, and it stays so: there is nothing left to gain.</summary>
    public void SetFull() => Set(0, 0, 0, null);

    /// <param name="levelAround">The totals at which the level of a given total begins and ends.</param>
    public void Set(float fraction, int from, int to, Func<int, (int Floor, int Ceiling)>? levelAround)
    {
        (_from, _to, _levelAround) = (from, to, levelAround);
        bar.Value = start.Value = fraction;
        if (showsStartAgain)
            start.SetShown(true);
    }

    /// <summary>Runs from one total to another, leaving both bars as they stand until the first filling.</summary>
    void Run(int from, int to, Func<int, (int Floor, int Ceiling)> levelAround) =>
        (_from, _to, _levelAround) = (from, to, levelAround);

    /// <returns>Whether the bar was set; it is left as it stood while the total has no share of a level to show.</returns>
    public bool Fill(float progress)
    {
        if (_levelAround is null)
            return false;
        var total = (int)float.Lerp(_from, _to, progress);
        var (floor, ceiling) = _levelAround(total);
        // A total that lands exactly on a level's start shows the empty bar of that level, where leaving the bar as
        // the last frame had it would show the level before as all but full. A level that has no end in the table
        // (past the last row) would give a share below zero, or none at all, and leaves the bar as it stood.
        if (total < floor || ceiling <= floor)
            return false;
        var fraction = (float)(total - floor) / (ceiling - floor);
        if (bar.Value > fraction && (_from != _to || !keepsStartWithoutGain))
            start.SetShown(false);
        bar.Value = fraction;
        return true;
    }

    /// <summary>Sets the bar up for the character, who has just gained this much.</summary>
    /// <returns>False when the experience table lacks the level, which leaves both bars as they stood.</returns>
    public bool SetCharacter(HttpResponse.CharacterList.Result character, int gained)
    {
        var table = zorTableCharacterExp.Instance;
        // The last level has no end in the table, so a share of it would come out below zero: a character at the cap
        // keeps the empty bar, whatever experience it holds.
        if (character.level >= zorTableCommon.Instance.m_CharacterMaxLevel)
        {
            SetFull();
            return true;
        }
        var after = table.GetAccumulateExpByLevel(character.level) + character.exp;
        var level = LevelBefore(character, gained);
        if (
            table.GetCharacterExpDataByLevel(level + 1).OrLog("CharacterExpTable is Null! : ", level + 1)
            is not { } next
        )
        {
            Run(after - gained, after, LevelAround);
            return false;
        }
        var fraction = (float)(after - gained - table.GetAccumulateExpByLevel(level)) / next.m_Need_exp;
        Set(fraction, after - gained, after, LevelAround);
        return true;

        (int, int) LevelAround(int total)
        {
            var next = table.GetLevelByExp(total);
            return (table.GetCharacterExpByLevel(next - 1), table.GetCharacterExpByLevel(next));
        }
    }

    /// <summary>The level from which a gain has raised the character. At the cap the gain no longer tells.</summary>
    public static int LevelBefore(HttpResponse.CharacterList.Result character, int gained)
    {
        var table = zorTableCharacterExp.Instance;
        return character.level < zorTableCommon.Instance.m_CharacterMaxLevel
            ? table.GetBeforeLevelByExp(table.GetAccumulateExpByLevel(character.level) + character.exp - gained)
            : zorGlobalData.ms_BeforeLevel;
    }
}
