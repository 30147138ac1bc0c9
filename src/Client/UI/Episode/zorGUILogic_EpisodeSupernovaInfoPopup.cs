using static Dronefall.Client.zorGlobalData;
using static Dronefall.Client.zorGUILogic_EpisodeSupernovaPopup;

namespace Dronefall.Client;

/// <summary>Lists a chapter's acts by grade, each with the supernova keys that are held and its first reward.</summary>
public sealed class zorGUILogic_EpisodeSupernovaInfoPopup : WindowLogic
{
    /// <summary>The most acts that a grade can show.</summary>
    const int m_ActCount = 9;

    /// <summary>How far apart the grades' bands lie in the list.</summary>
    const float BandHeight = 802;

    /// <summary>Where the panel's clip stands at rest, as the view has it.</summary>
    static readonly Vector2 RestingClip = new(0, 38);

    public enum StageGrade
    {
        None,
        Easy,
        Normal,
        Hard,
        Hell,
    }

    sealed record SuperNova(StageGrade m_StageGrade, int m_Act, string m_ActName, bool[] m_NovaTicket);

    ScrollView m_Panel = null!;
    Node m_InfoListRoot = null!;
    RewardTip m_ItemInfoPopup = null!;
    int m_SelectAct;
    int m_ClearAct;

    protected override string ViewName => "FrmEpisodeSupernovaInfoPopup";

    /// <summary>Moves the list to the band of the grade, which another grade leaves where it is, and builds the acts.</summary>
    public void DoShow(int selectAct, int grade, int clearAct)
    {
        (m_SelectAct, m_ClearAct) = (selectAct, clearAct);
        m_Panel.Stop();
        if (grade is >= (int)StageGrade.Easy and <= (int)StageGrade.Hell)
            m_InfoListRoot.LocalPosition = new(0, BandHeight * (grade - (int)StageGrade.Easy), 0);
        m_ItemInfoPopup.Hide();
        DoBuild();
        ShowView();
    }

    /// <summary>Puts the panel back at rest before it hides.</summary>
    public override void DoHide()
    {
        if (IsBound)
        {
            m_Panel.Panel.ClipOffset = RestingClip;
            m_Panel.Node.LocalPosition = Vector3.Zero;
        }
        base.DoHide();
    }

    public void DoShortCutEpisode(int act, int grade)
    {
        TurnMapToAct(act, grade);
        zorGUISystem.GetWithView<zorGUILogic_EpisodeMain>()?.ShowEpisode();
        DoHide();
    }

    public void SetRewardInfo(UserAssetType type, int id, Vector3 place) => m_ItemInfoPopup.Show(type, id, place);

    protected override void Bind()
    {
        m_Panel = Find<ScrollView>("Panel");
        m_InfoListRoot = Find("Info_List");
        m_ItemInfoPopup = new(View);
        OnClick("Close_Btn", DoHide);
    }

    static List<SuperNova> ActsAround(int act)
    {
        var table = zorTableStage.Instance;
        zorTableStageChapter.Instance.GetStageStartEndIDByStageIndex(act * StagesPerAct, out var first, out var last);
        return
        [
            .. from stages in ActRuns(
                table
                    .GetEpisodeStageListByStageIndex(first, last)
                    .Where(stage => stage.m_Index != table.m_Tutorial_StageID)
            )
            let title = stages[0].GetSubtitle().Split('/')
            where title.Length > 1
            select new SuperNova(
                (StageGrade)stages[0].m_Stage_grade,
                stages[0].m_Division,
                title[1],
                [.. stages.Select(stage => GetNovaByStageIdx(stage.m_Index)?.ticket == 1)]
            ),
        ];
    }

    /// <summary>The stages in table order, a new act begun wherever the division changes.</summary>
    public static IEnumerable<List<zorTableStage.Stage>> ActRuns(IEnumerable<zorTableStage.Stage> stages)
    {
        List<zorTableStage.Stage> run = [];
        foreach (var stage in stages)
        {
            if (run.Count > 0 && run[0].m_Division != stage.m_Division)
            {
                yield return run;
                run = [];
            }
            run.Add(stage);
        }
        if (run.Count > 0)
            yield return run;
    }

    /// <summary>
    /// Fills the four bands of nine slots in one walk over the acts in chapter order: a slot of the next act's band
    /// takes that act, any other slot is hidden in its place. An act of an unknown grade stops the walk and leaves the
    /// slots after it as they are; so does a tenth act of one grade, which finds no slot of its band left. A slot that
    /// the view lacks is left out.
    /// </summary>
    void DoBuild()
    {
        var acts = ActsAround(m_SelectAct);
        var next = 0;
        for (var i = 0; i < 4 * m_ActCount; i++)
        {
            var band = StageGrade.Easy + i / m_ActCount;
            var slot = View.Find($"{band}StageAct{i + 1}");
            if (next < acts.Count && acts[next].m_StageGrade is < StageGrade.Easy or > StageGrade.Hell)
                continue;
            var fills = next < acts.Count && acts[next].m_StageGrade == band;
            slot?.SetActive(fills);
            if (fills)
            {
                var act = acts[next++];
                if (slot is not null)
                    SetSuperNovaInfo(slot, act);
            }
        }
    }

    void SetSuperNovaInfo(Node slot, SuperNova act)
    {
        Find<Label>("Act_Number", slot).Text = $"Act {act.m_Act}";
        Find<Label>("Act_Name", slot).Text = act.m_ActName;
        foreach (var (index, key) in FindNumbered("Active_Key0{0}", slot).Index())
            key.SetActive(act.m_NovaTicket.ElementAtOrDefault(index));
        OnTap("QuickLink_Btn", () => DoShortCutEpisode(act.m_Act, (int)act.m_StageGrade), slot)
            .SetActive(m_ClearAct >= act.m_Act);

        var place = Find("Act_Item_Postion", slot);
        place.DestroyChildren();
        if (FirstRewardOf(act.m_Act) is { } reward && RewardIcons.HasPrizeIcon(reward.reward_type))
            place.AddRewardIcon(
                reward.reward_type,
                reward.reward_id,
                reward.amount,
                zorGUI_EquipItem.EquipItemState.SuperNovaListReward,
                zorGUI_MaterialItem.ItemState.SuperNovaInfoPopup,
                isGroupIndex: true
            );
    }

    /// <summary>The first fixed reward of the act's supernova stage; a reward row that the table lacks logs its id.</summary>
    public static zorTableStageReward.StageReward? FirstRewardOf(int act)
    {
        if (
            zorTableStage.Instance.GetSuperNovaStageByDivision(act) is not { } stage
            || zorTableStageNovaReward.Instance.GetStageNovaRewardByGroupAndStageIdx(ms_NovaGroup, stage.m_Index)
                is not { } row
        )
            return null;
        var reward = zorTableStageReward.Instance.GetStageRewardByID(row.m_Betting_0);
        if (reward is null)
            Log.Info($"{row.m_Betting_0}");
        return reward;
    }
}
