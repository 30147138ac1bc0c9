namespace Dronefall.Client;

/// <summary>The A-unit tool's own view: a stick that aims the gun mount, and a button that shows a mission toast.</summary>
public sealed class zorFrmTOOL_AunitTool : WindowLogic
{
    public const string ViewFile = "FrmTOOL_AunitTool";

    protected override string ViewName => ViewFile;

    public Node Root => View;

    public void DoShow() => ShowView();

    protected override void Bind()
    {
        OnClick("Toast_Btn", OnClick_Toast);
        World.Find<MissionCompleteTest>()?.m_Grid = Find<Grid>("MissionGrid");
    }

    /// <summary>Each press shows the next mission's toast, with a higher sort id, so it comes first.</summary>
    void OnClick_Toast()
    {
        if (World.Find<MissionCompleteTest>() is not { } test || zorTableMission.Instance.m_Mission.Count == 0)
            return;
        var missions = zorTableMission.Instance.m_Mission;
        test.ShowMissionData(missions[test.m_SortID % missions.Count], test.m_SortID);
        test.m_SortID++;
    }
}
