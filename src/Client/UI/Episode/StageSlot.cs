using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>One of an act's five stages on the map.</summary>
public sealed class StageSlot(Node node, int number)
{
    const int NovaGaugeSteps = 5;
    const int NovaRatePerStep = 500;

    /// <summary>The act, a hyphen in the stage's colour, and the stage number in white.</summary>
    const string BOSS_STAGE_LABEL = "{0}[ff244D]-[FFFFFF]{1}";
    const string NORMAL_STAGE_LABEL = "{0}[00a8ff]-[FFFFFF]{1}";

    /// <summary>The slot's plate in the first season, and in every later one.</summary>
    const string FirstSeasonPlate = "Img_StageBtn_object001";
    const string LaterSeasonPlate = "Img_StageBtn_object004";

    public Node Node => node;

    /// <summary>The stage's place in its act, from 1.</summary>
    public int Number => number;

    public bool HasKey { get; private set; }

    /// <summary>A nova chance in hundredths of a percent, as a gauge shows it: in fifths, and full above 20%.</summary>
    public static float NovaFill(int rate) =>
        (float)Math.Clamp((rate + NovaRatePerStep - 1) / NovaRatePerStep, 0, NovaGaugeSteps) / NovaGaugeSteps;

    /// <summary>What a nova of this stage pays today without a bet.</summary>
    public static zorTableStageReward.StageReward? NovaPrize(int stageIndex) =>
        zorTableStageNovaReward
            .Instance.GetStageNovaRewardByGroupAndStageIdx(ms_NovaGroup, stageIndex)
            .OrLog("StageNovaRewardTable is Null! : ", $"{ms_NovaGroup}, {stageIndex}")
            is { } prizes
            ? zorTableStageReward
                .Instance.GetStageRewardByID(prizes.m_Betting_0)
                .OrLog("StageReward is Null! : ", prizes.m_Betting_0)
            : null;

    /// <param name="isNew">It is the next stage to play.</param>
    public void SetEpisodeItem(zorTableStage.Stage? stage, bool isNew)
    {
        // A slot the act has no stage for is hidden, lest it go on showing the stage of the act drawn before.
        node.SetActive(stage is not null);
        HasKey = false;
        if (stage is null)
            return;
        var record = GetEpisode(stage.m_Index);
        var (isCleared, isBoss) = (record is not null, stage.m_Boss_Image is not ("" or "0"));
        Part("BG").Get<Sprite>()!.SpriteName =
            ms_EpisodeSeason == EpisodeSeason.S1 ? FirstSeasonPlate : LaterSeasonPlate;
        var open = Part("OpenIcon");
        open.SetActive(isNew || isCleared);
        open.Get<Widget>()!.IsGrey = isNew && !isCleared;
        node.Require("Present").SetActive(isNew && !isCleared);
        node.Require("Locked").SetActive(!isNew && !isCleared);
        Part("Clear_icon").SetActive(isCleared);
        Part("Progress_Bar").SetActive(isCleared);
        Part("StageNum_Label").SetActive(isNew || isCleared);
        Set(
            "StageNum_Label",
            string.Format(isBoss ? BOSS_STAGE_LABEL : NORMAL_STAGE_LABEL, stage.m_Division, stage.m_Stage_id)
        );
        foreach (var (index, star) in node.RequireNumbered($"Stage{number}_StarIcon0{{0}}", 1).Index())
            star.SetActive(index < record?.star);

        var opens = isCleared ? OpenContentsType.None : (OpenContentsType)stage.m_Open_zone.FirstOrDefault();
        node.Require("Star_LockBG").SetActive(opens == OpenContentsType.None);
        Set("ContentsOpen", opens == OpenContentsType.None ? "" : $"{GetStringByOpenContentsType(opens)}\n OPEN");
        if (NovaPrize(stage.m_Index) is { } prize)
            Set("RewardLabel", zorTableStageReward.Instance.GetAssetTypeName(prize.reward_type) ?? "");
        SetNovaInfo(stage.m_Index);
    }

    void SetNovaInfo(int stageIndex)
    {
        var gauge = GetNovaByStageIdx(stageIndex);
        HasKey = gauge?.ticket == 1;
        Part("SuperNovaKey_Info").SetActive(HasKey);
        // A plainly wrong result mended: without a nova record the gauge empties and its glow goes out, as the slot is
        // reused by every act, and left as it was it would show the fill and glow of the stage that the act drawn
        // before had in it.
        Part("Gauge").Get<Slider>()!.Value = NovaFill(gauge?.rate ?? 0);
        Part("BG_FX").SetActive(gauge?.rate > NovaRatePerStep);
    }

    Node Part(string name) => node.Require($"Stage{number}_{name}");

    void Set(string label, string text) => Part(label).Get<Label>()!.Text = text;
}
