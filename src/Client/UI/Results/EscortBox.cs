using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>An escort drone on a result, with the experience that it gained.</summary>
public sealed class EscortBox(Node view, int number)
{
    readonly Node m_BG = view.Require($"Drone{number}");
    readonly Sprite m_Grade = view.Require<Sprite>($"Drone{number}Grade_Icon");
    readonly Sprite m_TypeIcon = view.Require<Sprite>($"Drone{number}Type_Icon");
    readonly Label m_RankLevel = view.Require<Label>($"Drone{number}Grade_Point");
    readonly Label m_Level = view.Require<Label>($"Drone{number}_Level");
    readonly Picture m_Icon = view.Require<Picture>($"Drone{number}Item_Icon");
    readonly Picture m_Frame = view.Require<Picture>($"Drone{number}Item_BackGround");
    readonly Sprite m_BirthGrade = view.Require<Sprite>($"Drone{number}BirthGrade_Line");
    readonly Label m_Name = view.Require<Label>($"Drone{number}_Name");

    public ExpGauge Exp { get; } =
        new(
            view.Require<Slider>($"Drone{number}_Exp"),
            view.Require<Slider>($"Drone{number}_Exp_Bar_Back"),
            keepsStartWithoutGain: false,
            showsStartAgain: true
        );

    public void Hide()
    {
        m_BG.SetActive(false);
        Exp.SetFull();
    }

    /// <param name="droneId">0 leaves the box hidden.</param>
    /// <param name="needsRow">
    /// Whether a drone without its row leaves the rest of the box unfilled, as the sweep result leaves it; the battle
    /// result still shows the record's level and gain.
    /// </param>
    public void Show(int droneId, int gained, bool needsRow = false)
    {
        if (droneId == 0)
            return;
        m_BG.SetActive(true);
        // The drone's row and its record each fill their own details, so a box that lacks one still shows the other.
        var row = zorTableDrone.Instance.GetDroneDataByID(droneId).OrLog("DroneTable is Null! : ", droneId);
        var birth = row?.m_Birth ?? 0;
        if (row is not null)
        {
            m_Name.Text = row.GetName();
            m_Icon.Texture = row.GetIconImage();
            m_TypeIcon.SpriteName = row.GetSpriteNameByJobType();
            GetDroneGradeSprite(m_Grade, m_Frame, row.m_Grade);
            SetDroneBirthGrade(m_BirthGrade, birth);
        }
        else if (needsRow)
            return;

        if (GetDroneInfo(droneId).OrLog("DroneList is Null! : ", droneId) is not { } drone)
            return;
        m_Level.Text = LevelText.Of(drone.level, LevelSpelling.Spaced);
        m_RankLevel.Text = drone.rank_level < 1 ? "" : $"+{drone.rank_level}";
        if (drone.level < GetCharacterByType(ms_LastSelect_CharacterID)?.level)
            SetGain(birth, drone.before_level, drone.before_exp, gained);
    }

    void SetGain(int birth, int level, int exp, int gained)
    {
        var table = zorTableDroneExp.Instance;
        var next = table.GetDroneExpNumByBirthAndLevel(birth, level + 1);
        table.GetAccumulateLevelAndExp(birth, level, exp, out var before);
        Exp.Set(next is null ? 0 : (float)exp / next.m_Need_exp, before, before + gained, LevelAround);

        (int, int) LevelAround(int total)
        {
            var next = table.GetLevelByBirthAndExp(birth, total);
            return (table.GetDroneExpByBirthAndLevel(birth, next - 1), table.GetDroneExpByBirthAndLevel(birth, next));
        }
    }
}
