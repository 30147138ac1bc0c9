/*
 * Shows one costume's name and picture in the preview list and, when tapped, passes its id to the
 * preview screen, which sets the selection marks.
 */
namespace Dronefall.Client;

/// <summary>A row of the costume preview.</summary>
public sealed class zorGUI_PreviewCostume_ListItem : ViewPart
{
    Label m_CostumeName = null!;
    Node m_SelectBG = null!;
    Picture m_CostumeTex = null!;
    public zorTableCostume.Costume? m_CostumeData;

    public void DoBuild(zorTableCostume.Costume costume)
    {
        // Kept for the tap and for SetCostumeID, which compares its id to decide which row is
        // marked.
        m_CostumeData = costume;
        // A row filled again may still carry a mark, so the list sets the right one after this
        // call.
        m_SelectBG.SetActive(false);
        costume.Present(m_CostumeName, m_CostumeTex);
        Node.SetActive(true);
    }

    public void SetActiveSelBG(bool isSelected) => m_SelectBG.SetActive(isSelected);

    protected override void Bind()
    {
        m_CostumeName = Find<Label>("Main_Label");
        m_SelectBG = Find("Select_Line");
        m_CostumeTex = Find<Picture>("Costume_Img");
        Node.OnClick(OnClick_Row);
    }

    void OnClick_Row()
    {
        // A row that has not been filled ignores the tap, and so does one whose screen is not
        // there.
        if (m_CostumeData is { } costume)
            zorGUISystem.GetWithView<zorGUILogic_PreviewCostume>()?.SetCostumeID(costume.m_Id);
    }
}
