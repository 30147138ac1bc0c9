namespace Dronefall.Client;

// The skill window on the right: the centre actor's skills, test actions and motions.
public sealed partial class zorToolActorViewMainGUI
{
    public enum SkillActionType
    {
        Skill,
        Action,
        Motion,
    }

    /// <summary>One entry of the skill window.</summary>
    public sealed class SkillActionListItem
    {
        public SkillActionType m_SkillActionType = SkillActionType.Motion;
        public string m_Key = "";
        public int m_SkillID;
        public string m_Memo = "";
        public DrawListItemState m_ItemState;
    }

    public zorUtils.GUILayoutUtil.ListInfo m_SkillActionListInfo = new();
    public float m_SkillActionListCurrentIndex;
    public SkillActionType m_SkillActionType = SkillActionType.Skill;
    public List<SkillActionListItem> m_SkillActionList = [];
    public List<SkillActionListItem> m_ViewSkillActionList = [];

    public void SetupSkillActionList() => Pending.Feature("actor viewer skill window", silent: true);

    public void UpdateSkillActionType() => Pending.Feature("actor viewer skill window", silent: true);

    public void Window_SkillView(int aID) => DebugGui.Label("Skills: not available yet");
}
