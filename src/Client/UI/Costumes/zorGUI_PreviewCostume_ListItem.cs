namespace Dronefall.Client;

/// <summary>A row of the costume preview.</summary>
public sealed class zorGUI_PreviewCostume_ListItem : ViewPart
{
    Label m_CostumeName = null!;
    Node m_SelectBG = null!;
    Picture m_CostumeTex = null!;

    public void DoBuild(zorTableCostume.Costume costume)
    {
        costume.Present(m_CostumeName, m_CostumeTex);
        Node.OnClick(() => zorGUISystem.GetWithView<zorGUILogic_PreviewCostume>()?.SetCostumeID(costume.m_Id));
    }

    public void SetActiveSelBG(bool isSelected) => m_SelectBG.SetActive(isSelected);

    protected override void Bind()
    {
        m_CostumeName = Find<Label>("Main_Label");
        m_SelectBG = Find("Select_Line");
        m_CostumeTex = Find<Picture>("Costume_Img");
    }
}
