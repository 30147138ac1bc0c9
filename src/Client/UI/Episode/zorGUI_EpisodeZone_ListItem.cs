/*
 * Fills one page from a chapter row and keeps the row's first and last stage for the tap. Two
 * conditions decide the look: whether the book is out, and whether the player has an entry for the
 * stage it needs. A tap copies the kept range to the shared globals before it opens the stage map.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>A book's page, which opens the stage map on its stages.</summary>
public sealed class zorGUI_EpisodeZone_ListItem : ViewPart
{
    const int StarsPerStage = 3;

    int m_StartID;
    int m_EndID;

    public void SetEpisodeZone(zorTableStageChapter.StageChapter chapter)
    {
        (m_StartID, m_EndID) = (chapter.m_Start_id, chapter.m_End_stage);
        // Zero means out; any other value dims the page, disables its button and hides the stars,
        // the clear mark and the lock.
        var isOut = chapter.m_Open == 0;
        // A needed stage of 0 sets no condition, so such a book counts as reached from the start.
        var isReached = chapter.m_Need_stage_id == 0 || GetEpisode(chapter.m_Need_stage_id) is not null;

        Find<Label>("Title_Label_Number").Text = $"[i]0{chapter.m_Index}[-]";
        Find<Label>("Title_Label_sub_Title").Text = chapter.GetTitle();
        Find<Label>("Tex_Map_blah_blah").Text = isOut ? chapter.GetSubTitle() : Str(Texts.BookNotOut);
        // Both ends of the range count, hence the + 1: stages 11 to 20 are ten stages, so the
        // total reads 30.
        Find<Label>("Tex_Star").Text =
            $"{GetEpisodeStarTotal(m_StartID, m_EndID)}/{(m_EndID - m_StartID + 1) * StarsPerStage}";
        var picture = Find<Picture>("MainImg");
        picture.Texture = zorGUIResManager.Instance.GetEpisodeWorldMapTex(chapter.m_Image);
        // A book that is not out yet is dimmed; one that is out is drawn in its own colours.
        if (isOut)
            picture.IsGrey = false;
        else
            picture.Color = Color.Grey;
        Node.Get<Button>()!.Enabled = isOut;
        Find("Stars").SetActive(isOut);
        Find("Clear").SetActive(isOut && isReached && GetEpisode(m_EndID) is not null);
        Find("Lock").SetActive(isOut && !isReached);
        if (isOut && !isReached)
            Find<Label>("Tex_Open").Text = HowToOpen(chapter.m_Need_stage_id);
    }

    protected override void Bind() => Node.OnClick(OnClick_Episode);

    /// <summary>
    /// A stage that the table lacks is logged and leaves the text empty.
    /// </summary>
    static string HowToOpen(int stageIndex) =>
        zorTableStage.Instance.GetStageByIndex(stageIndex).OrLog("StageTable is Null!     >>  ", stageIndex)
            is { } stage
            ? Str(Texts.BookOpensAfter, stage.m_Division, stage.m_Stage_id)
            : "";

    void OnClick_Episode()
    {
        (ms_EpisodeStartID, ms_EpisodeEndID) = (m_StartID, m_EndID);
        zorMainSystem.GoTo(GameState.EpisodeMain);
    }
}
