/*
 * Fills the character's panel from local data and slides its two stat pages. BindCharInfo has to
 * find the nodes before the other methods run. UserInfoSetting rewinds both pages and clears
 * m_IsShow_Part2, the flag by which OnClick_CharInfo_Detail picks the direction of the next slide.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// The character's panel: level, name, gear score, and every stat on two pages that slide over each other.
public sealed partial class zorGUILogic_EquipMain
{
    Label m_CharInfo_Level = null!,
        m_CharInfo_Nickname = null!,
        m_CharInfo_GearScore = null!;
    Button m_CharInfo_Detail = null!;
    Node m_CharInfo_Part1 = null!,
        m_CharInfo_Part2 = null!;
    bool m_IsShow_Part2;

    /// <summary>Sums every stat afresh from the mirror and the tables.</summary>
    public void UserInfoSetting()
    {
        SetEquipCostume();
        m_IsShow_Part2 = false;
        foreach (var page in new[] { m_CharInfo_Part1, m_CharInfo_Part2 })
            page.Get<PositionTween>()!.ResetToStart();
        // Without a record for the selected character the labels and stats keep what they last
        // showed, though the costume switch and the pages are already reset.
        if (GetCharacterByType(ms_LastSelect_CharacterID) is not { } character)
            return;
        m_CharInfo_Level.Text = $"{character.level}";
        m_CharInfo_Nickname.Text = ms_Nickname;
        m_CharInfo_GearScore.Text = $"{GetCenterGearScore(ms_EquipMainUIPlayType, GearScoreType.All):n0}";
        // A level with no table row falls back to a blank record, so the sheet is still filled.
        var row =
            zorTableCharacter.Instance.GetDataByCharType((PCType)ms_LastSelect_CharacterID, character.level)
            ?? new zorTableCharacter.CharacterData();
        new CharacterSheet(row, ms_EquipMainUIPlayType).Fill(View);
    }

    void BindCharInfo()
    {
        m_CharInfo_Level = Find<Label>("Level_Label");
        m_CharInfo_Nickname = Find<Label>("NickName_Label");
        m_CharInfo_GearScore = Find<Label>("GearScorel_Label");
        m_CharInfo_Detail = Find<Button>("Detail_Btn");
        m_CharInfo_Part1 = Find("Part 1");
        m_CharInfo_Part2 = Find("Part 2");
    }

    void OnClick_CharInfo_Detail()
    {
        m_CharInfo_Part2.SetActive(true);
        foreach (var page in new[] { m_CharInfo_Part1, m_CharInfo_Part2 })
        {
            var slide = page.Get<PositionTween>()!;
            if (m_IsShow_Part2)
                slide.PlayReverse();
            else
                slide.PlayForward();
        }
        // Flipped only after the loop, because both pages must read the same value: false plays
        // both forward and becomes true, so the next click reverses them.
        m_IsShow_Part2 = !m_IsShow_Part2;
    }
}
