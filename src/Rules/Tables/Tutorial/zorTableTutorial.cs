namespace Dronefall.Client;

/// <summary>The scripts of the guided steps outside battle and of the talks inside it.</summary>
[TableAsset("Table_Tutorial")]
public sealed partial class zorTableTutorial : Table<zorTableTutorial>
{
    public int m_TutoOutModelID = 50003;
    public int m_TutorialEndStageIndex = 4;
    public List<TutorialGroup> m_TutorialOutList = [];
    public List<Texture> m_TextureList = [];
    public List<TutorialIngameGroup> m_TutorialInList = [];

    public TutorialGroup? GetOut_TutorialGroupByIndex(TutorialGroupState group) =>
        m_TutorialOutList.Find(row => row.m_GroupIndex == group);

    public TutorialItem? GetOut_TutorialGroupByGroupIndexAndMainIndex(TutorialGroupState group, int step) =>
        GetOut_TutorialGroupByIndex(group)?.GetItemByMainIndex(step);

    /// <summary>How a group starts, which the hundreds of its number tell.</summary>
    public TutorialOut_SelectType GetTutorialSelectTypeByGroupIndex(TutorialGroupState group) =>
        (int)group switch
        {
            < 100 => TutorialOut_SelectType.None,
            < 200 => TutorialOut_SelectType.Force,
            < 300 => TutorialOut_SelectType.Condition,
            _ => TutorialOut_SelectType.Initial_Entry,
        };

    /// <summary>The talk written for a character type, or else the one for any.</summary>
    public TutorialIngameGroup? GetIn_TutorialGroupByIndexAndPCType(int groupId, PCType character)
    {
        return VariantFor(character) ?? VariantFor(PCType.None);

        TutorialIngameGroup? VariantFor(PCType type) =>
            m_TutorialInList.Find(row => row.m_GroupID == groupId && row.m_ActorType == type);
    }

    /// <summary>The steps of one tutorial outside battle.</summary>
    public sealed class TutorialGroup
    {
        public string m_Group_memo = "";
        public TutorialGroupState m_GroupIndex;
        public List<TutorialItem> m_TutorialItemList = [];

        public TutorialItem? GetItemByMainIndex(int step) => m_TutorialItemList.Find(item => item.m_MainIndex == step);
    }

    /// <summary>One step: talk items played in order.</summary>
    public sealed class TutorialItem
    {
        public string m_Memo = "";
        public int m_MainIndex;
        public List<TutorialTalkItem> m_TutorialTalkList = [];
    }

    /// <summary>One thing that the guide says, shows or asks the player to click.</summary>
    public sealed class TutorialTalkItem
    {
        public string m_Memo = "";
        public TutorialOut_ViewType m_TutorialType;
        public int m_Skip;
        public string m_GuideTextureName = "";
        public string m_GuideName = "";
        public int m_GuideName_String;
        public string m_GuideDesc = "";
        public int m_GuideDesc_String;
        public string m_ClickFrmName = "";
        public string m_ClickDesc = "";
        public int m_ClickDesc_String;

        public string GetGuideName() => Str(m_GuideName_String);

        public string GetGuideDesc() => Str(m_GuideDesc_String);

        public string GetClickDesc() => Str(m_ClickDesc_String);
    }

    /// <summary>One talk inside battle.</summary>
    public sealed class TutorialIngameGroup
    {
        public string m_GroupMemo = "";
        public int m_GroupID;
        public PCType m_ActorType;
        public TutorialIngame_ViewType m_TutoType;
        public List<TutorialIngameTalk> m_TutorialTalkList = [];
    }

    /// <summary>One line of a talk, between a left and a right actor.</summary>
    public sealed class TutorialIngameTalk
    {
        public string m_Title = "";
        public int m_Title_StringIdx;
        public string m_Text = "";
        public int m_Text_StringIdx;
        public TutorialIngame_Position m_ActivePosition;
        public TutorialIngameActor m_Left = new();
        public TutorialIngameActor m_Right = new();

        public string GetTitle() => Str(m_Title_StringIdx);

        public string GetText() => Str(m_Text_StringIdx);
    }

    /// <summary>One side of a talk. The id names a story character, monster, drone or picture; 0 is nobody.</summary>
    public sealed partial class TutorialIngameActor
    {
        public TutorialIngame_ActorType m_ActorType;
        public int m_ActorID;
        public string m_MotionKey = "";
        public string m_Actor_name = "";
        public int m_Actor_name_string;

        public string GetActorName() => Str(m_Actor_name_string);
    }
}
