using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Client;

/// <summary>
/// Reads one exported log a user from the export folder and finds the missions whose reward that user was paid more
/// than once. The results stay in memory and are listed in its window.
/// </summary>
public sealed class zorToolMI : Component
{
    public const string RewardPaid = "미션 보상 지급";
    const string SideFile = "meta";

    public sealed class User
    {
        public string m_UserId = "";
        public PCType m_PCType;
        public Dictionary<int, List<string>> m_DicUserMissoin = [];
        public bool m_OK;
        public List<FindItem> m_FindItem = [];
    }

    public sealed class FindItem
    {
        public int m_MID;
        public List<string> m_Count = [];
    }

    public sealed class MissionInfo
    {
        public string m_Subject = "";
        public int m_Mission_id;
    }

    public List<User> m_UserList = [];

    /// <summary>What the last run found or refused, a line each.</summary>
    public List<string> Report { get; } = [];

    public Rect m_Place = new(30, 30, 560, 600);

    public void Process()
    {
        Find();
        Check();
    }

    /// <summary>Earlier runs are kept: each run appends the folder's users again.</summary>
    public void Find()
    {
        Report.Clear();
        if (!Disk.FolderExists(MissionExport.Folder))
        {
            Report.Add($"There is no folder {MissionExport.Folder}.");
            return;
        }
        foreach (var path in Disk.FilesIn(MissionExport.Folder))
        {
            var name = Path.GetFileName(path);
            if (path.Contains(SideFile) || UserOf(name) is not { } user)
                continue;
            if (MissionExport.Read(path, Report) is not { } file)
                continue;
            for (int row = 0; row < file.Count; row++)
            {
                if (file.GetString("subject", row) != RewardPaid)
                    continue;
                int mission = file.GetInt("mission_id", row);
                if (!user.m_DicUserMissoin.TryGetValue(mission, out var dates))
                    user.m_DicUserMissoin[mission] = dates = [];
                dates.Add(file.GetString("date", row));
            }
            if (user.m_DicUserMissoin.Count > 0)
                m_UserList.Add(user);
        }
    }

    /// <summary>
    /// A name is the user id, "_", the character type as a number, then anything. A name without a "_" gives a user
    /// with no id and no character; one whose character is not a number is passed over.
    /// </summary>
    User? UserOf(string name)
    {
        var parts = name.Split('_');
        if (parts.Length < 2)
            return new User();
        if (!int.TryParse(parts[1], out int character))
        {
            Log.Warning($"{name} is not named user_character_...; it was passed over.");
            Report.Add($"{name}: not named user_character_..., passed over.");
            return null;
        }
        return new User { m_UserId = parts[0], m_PCType = (PCType)character };
    }

    public void Check()
    {
        foreach (var user in m_UserList)
        {
            int before = user.m_FindItem.Count;
            foreach (var (mission, dates) in user.m_DicUserMissoin)
                if (dates.Count >= 2)
                    user.m_FindItem.Add(new FindItem { m_MID = mission, m_Count = [.. dates.Skip(1)] });
            user.m_OK = user.m_FindItem.Count > before;
        }
    }

    protected override void OnUpdate()
    {
        DebugGui.BeginWindow(m_Place, "Rewards paid twice");
        if (DebugGui.Button("Add"))
        {
            Find();
            Check();
        }
        AddButtonPlace = DebugGui.LastRect;
        foreach (var line in Report)
            DebugGui.Label(line);
        foreach (var user in m_UserList.Where(user => user.m_OK))
        foreach (var item in user.m_FindItem)
            DebugGui.Label(
                $"{user.m_UserId} ({user.m_PCType}): mission {item.m_MID} again on {string.Join(", ", item.m_Count)}"
            );
        DebugGui.End();
    }

    public Rect AddButtonPlace { get; private set; }
}
