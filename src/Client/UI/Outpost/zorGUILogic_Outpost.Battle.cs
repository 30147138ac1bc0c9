/*
 * Sends the start request for the chosen floor and hands an accepted answer to OutpostStart. The
 * return button picks the next floor to fight, records where the list lies and where it should
 * lie, and raises m_IsResetPosition. While that flag is up, OnLateUpdate locks the screen and
 * calls SetLerpPosition each frame, until the last step chooses the floor through SetStageInfo,
 * which also lifts the lock.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

// Fighting the next floor, and the slide back to it from wherever the tower has been scrolled.
public sealed partial class zorGUILogic_Outpost
{
    /// <summary>The share of the slide back that one second covers.</summary>
    public float m_Reposition_Speed = 2;

    public bool m_IsResetPosition;
    public bool m_IsResetBtnActive = true;

    float m_fLerpValue_ScrollView;
    float m_Panel_BeforePosY;
    float m_Panel_AfterPosY;

    void OnClick_BattleBtn()
    {
        if (zorTableStage.Instance.GetStageByIndex(m_CurStageIndex) is not { } stage)
        {
            Log.Error($"StageTable is Null!     >>      {m_CurStageIndex}");
            return;
        }
        if (zorGUILogic_EpisodePopup.LacksBattery(stage.m_Coin))
            return;
        Request<HttpResponse.PlayOutpostStart>(
            reply => HttpNetwork.Instance.Send_PlayOutpostStart(ms_LastSelect_CharacterID, m_CurStageIndex, reply),
            OnResponseEvent_Outpost,
            hold: Hold.LockThrough,
            readsCodes: true
        );
    }

    void OnResponseEvent_Outpost(PlayOutpostStart answer)
    {
        // Handled ahead of the other refusals because it offers a way to make room; returning
        // here, it must lift the lock itself.
        if (answer.Code == ResultCodeType.MAXIMUM_EQUIPMENT)
        {
            Log.Error($"{answer.Command} recv Error: {answer.result_code}");
            StoryStart.OfferToMakeRoom();
            zorMainSystem.HideLock();
            return;
        }
        if (zorMainSystem.Refused(answer, ZoneRefusals.Outpost))
            return;
        OutpostStart.Begin(m_CurStageIndex, answer, this);
    }

    void OnClick_RepositionBtn()
    {
        // A press during a slide is ignored, and an empty list has no top floor to read.
        if (!m_IsResetBtnActive || m_OutpostStageList.Count == 0)
            return;
        m_CurStageIndex = NextFloorIndex(atTop: m_OutpostStageList[^1].m_Index);
        var stage = zorTableStage.Instance.GetStageByIndex(m_CurStageIndex);
        if (stage is null)
            Log.Error($"StageTable is Null!     >>      {m_CurStageIndex}");
        // Floor ids start at 1, so floors 1 to 5 give row 0 and floor 7 gives (7 - 1) / 5 = 1.
        var row = stage is null ? 0 : (stage.m_Stage_id - 1) / FloorsPerRow;
        m_Panel_BeforePosY = -m_ScrollView.Node.LocalPosition.Y;
        m_Panel_AfterPosY = -PanelHeightAt(row);
        (m_IsResetPosition, m_IsResetBtnActive) = (true, false);
        SetActiveOff();
        SetActiveOnByReset();
    }

    /// <summary>Where the list's panel would lie to show a row, found by going there and coming back.</summary>
    float PanelHeightAt(int row)
    {
        var panel = m_ScrollView.Node;
        var from = panel.LocalPosition.Y;
        m_ScrollView.RelativePosition = RowPlace(row);
        var to = panel.LocalPosition.Y;
        // Scroll moves by an offset, so from - to undoes the jump and the slide starts where the
        // player left the list.
        m_ScrollView.Panel.Scroll(new(0, from - to));
        return to;
    }

    /// <summary>One step of the slide back; at its end the floor returned to is chosen.</summary>
    public void SetLerpPosition()
    {
        // At speed 2 the value reaches 1 after half a second.
        m_fLerpValue_ScrollView += Clock.Delta * m_Reposition_Speed;
        var y = Maths.Lerp(-m_Panel_BeforePosY, -m_Panel_AfterPosY, m_fLerpValue_ScrollView);
        m_ScrollView.Panel.Scroll(new(0, y - m_ScrollView.Node.LocalPosition.Y));
        if (m_fLerpValue_ScrollView < 1)
            return;
        // Left at 1 or more, the next slide would end on its first step.
        m_fLerpValue_ScrollView = 0;
        (m_IsResetPosition, m_IsResetBtnActive) = (false, true);
        SetStageInfo(m_CurStageIndex);
    }
}
