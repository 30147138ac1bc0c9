namespace Dronefall.Client;

// How large the boss stands on the ready screen: as its lair frames it, or smaller while a guide's line speaks over the
// screen or a pointer lights the escorts' Change, whose hint stands over the boss's side; other pointers and a help's
// pages leave it at its size. And the repeat button, which moves aside while a pointer lights the start.
public sealed partial class zorGUILogic_EpisodePopup
{
    /// <summary>
    /// How far left the repeat button stands while a pointer lights the start: beside the buttons under the boss, in
    /// the place of the story's replay, which a stage not yet played does not show, leaving its own place beside the
    /// start to the pointer's hint.
    /// </summary>
    const float RepeatAside = 450;

    /// <summary>
    /// How much higher the boss's name stands while the repeat button stands aside: clear above it, where a long name
    /// reaches into its place.
    /// </summary>
    const float NameAbove = 40;

    /// <summary>
    /// The boss's size while a guide speaks, from its feet: the guide's line stands whole between the stage's title and
    /// the boss's head, as below a title too long to leave it room beside.
    /// </summary>
    const float GuideScale = 0.7f;

    /// <summary>
    /// The boss's size while a pointer lights the escorts' Change, from its feet: the pointer's hint stands over the
    /// boss's head, right by the button.
    /// </summary>
    const float EscortsScale = 0.6f;

    /// <summary>The boss as it stands smaller for the guide, and its own scale.</summary>
    Node? m_Shrunk;
    Vector3 m_BossScale;

    Node m_ReadyBtn = null!,
        m_RepeatBtn = null!,
        m_ChangeBtn = null!,
        m_ReplayStoryBtn = null!;

    HintRoom[] m_RepeatRoom = [];

    void BindBand()
    {
        (m_ReadyBtn, m_RepeatBtn, m_ChangeBtn) = (Find("Ready_Btn"), Find("AutoPlay_Btn"), Find("Change_Btn"));
        m_ReplayStoryBtn = Find("ReplayStory");
        m_RepeatRoom =
        [
            new([m_ReadyBtn], [m_RepeatBtn], new(-RepeatAside, 0)),
            new([m_ReadyBtn], [Find("Monster_Label")], new(0, NameAbove)),
        ];
    }

    protected override void OnUpdate()
    {
        if (!IsShown)
            return;
        FollowTheGuide();
        // Its place beside the start is the pointer's hint's, and the pointer lets nothing else be pressed: it stands
        // aside, still read, and gives way only where the story's replay takes the place aside.
        foreach (var room in m_RepeatRoom)
            room.Follow();
        m_RepeatBtn.SetActive(!GuideSpotlight.Lights(m_ReadyBtn) || !m_ReplayStoryBtn.Active);
    }

    void FollowTheGuide()
    {
        var boss = zorLobbyMain.Existing?.m_EpisodeReadyMonster.OrNull()?.Node;
        var wanted =
            (zorGUILogic_Tutorial.Speaks || GuideSpotlight.Lights(m_ChangeBtn))
            && zorMainSystem.CurrentState == GameState.Single_Ready
                ? boss
                : null;
        if (wanted == m_Shrunk)
            return;
        if (m_Shrunk.IsAlive())
            m_Shrunk.LocalScale = m_BossScale;
        m_Shrunk = wanted;
        if (wanted is not null)
            (m_BossScale, wanted.LocalScale) = (
                wanted.LocalScale,
                wanted.LocalScale * (zorGUILogic_Tutorial.Speaks ? GuideScale : EscortsScale)
            );
        zorGUILogic_Tutorial.PlaceLineAnew();
    }
}
