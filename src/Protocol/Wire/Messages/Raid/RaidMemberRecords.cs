namespace zo;

/// <summary>One option line of an equipment item.</summary>
public sealed class RaidEquipmentOption : WireRecord
{
    [Field(1)]
    public int position { get; set; }

    [Field(2)]
    public int index { get; set; }

    [Field(3)]
    public int value { get; set; }
}

/// <summary>The awakening of an equipment item.</summary>
public sealed class RaidEquipmentAwaken : WireRecord
{
    [Field(1)]
    public int awaken_type { get; set; }

    [Field(2)]
    public int awaken_level { get; set; }
}

/// <summary>One socket of an equipment item and the chip set in it.</summary>
public sealed class RaidEquipmentSocket : WireRecord
{
    [Field(1)]
    public int socket { get; set; }

    [Field(2)]
    public int chip_id { get; set; }
}

/// <summary>One transcend slot of an equipment item.</summary>
public sealed class RaidEquipmentBeyond : WireRecord
{
    [Field(1)]
    public int slot { get; set; }

    [Field(2)]
    public int level { get; set; }
}

/// <summary>One equipped item.</summary>
public sealed class RaidEquipmentInfo : WireRecord
{
    [Field(1)]
    public int equip_id { get; set; }

    [Field(2)]
    public int slot_id { get; set; }

    [Field(3)]
    public int level { get; set; }

    [Field(4)]
    public int limit_level { get; set; }

    [Field(5)]
    public RaidEquipmentAwaken? awaken { get; set; }

    [Field(6)]
    public List<RaidEquipmentOption> options { get; } = [];

    [Field(7)]
    public List<RaidEquipmentSocket> sockets { get; } = [];

    [Field(8)]
    public List<RaidEquipmentBeyond> beyond { get; } = [];
}

/// <summary>One appearance choice.</summary>
public sealed class RaidCharacterCustom : WireRecord
{
    [Field(1)]
    public int custom_type { get; set; }

    [Field(2)]
    public int custom_idx { get; set; }
}

/// <summary>One skill and its level.</summary>
public sealed class RaidSkill : WireRecord
{
    [Field(1)]
    public int slot { get; set; }

    [Field(2)]
    public int skill_id { get; set; }

    [Field(3)]
    public int skill_level { get; set; }
}

/// <summary>One learned skill and its level.</summary>
public sealed class RaidEverySkill : WireRecord
{
    [Field(1)]
    public int skill_id { get; set; }

    [Field(2)]
    public int skill_level { get; set; }
}

/// <summary>The slot chosen in one skill tab.</summary>
public sealed class RaidSkillTab : WireRecord
{
    [Field(1)]
    public int skill_tab { get; set; }

    [Field(2)]
    public int slot_id { get; set; }
}

/// <summary>One laboratory research skill and its level.</summary>
public sealed class RaidResearchSkill : WireRecord
{
    [Field(1)]
    public int skill_id { get; set; }

    [Field(2)]
    public int skill_level { get; set; }
}

/// <summary>One drone with its rank, part and skill levels.</summary>
public sealed class RaidDroneDetail : WireRecord
{
    [Field(1)]
    public int drone_id { get; set; }

    [Field(2)]
    public int level { get; set; }

    [Field(3)]
    public int rank_level { get; set; }

    [Field(4)]
    public int part1 { get; set; }

    [Field(5)]
    public int part2 { get; set; }

    [Field(6)]
    public int part3 { get; set; }

    [Field(7)]
    public int skill1 { get; set; }

    [Field(8)]
    public int skill2 { get; set; }

    [Field(9)]
    public int skill3 { get; set; }

    [Field(10)]
    public int skill4 { get; set; }

    [Field(11)]
    public int skill5 { get; set; }

    [Field(12)]
    public int skill6 { get; set; }
}

/// <summary>Places a drone in the formation.</summary>
public sealed class RaidDroneSlot : WireRecord
{
    [Field(1)]
    public int slot { get; set; }

    [Field(2)]
    public int drone_id { get; set; }
}

/// <summary>A player's identity and whole set-up.</summary>
public sealed class RaidUserInfo : WireRecord
{
    [Field(1)]
    public ulong user_idx { get; set; }

    [Field(2)]
    public string? nickname { get; set; }

    [Field(3)]
    public int character_type { get; set; }

    [Field(4)]
    public int level { get; set; }

    [Field(5)]
    public int costume_id { get; set; }

    [Field(6)]
    public bool ready { get; set; }

    [Field(7)]
    public List<RaidCharacterCustom> character_custom { get; } = [];

    [Field(8)]
    public List<RaidEquipmentInfo> equipment_list { get; } = [];

    [Field(9)]
    public List<RaidDroneSlot> drone_slot { get; } = [];

    [Field(10)]
    public List<RaidDroneDetail> drone_list { get; } = [];

    [Field(11)]
    public List<RaidSkill> skill_list { get; } = [];

    [Field(12)]
    public List<int> drone_mission_list { get; } = [];

    [Field(13)]
    public List<int> costume_id_list { get; } = [];

    [Field(14)]
    public List<RaidEverySkill> every_skill_list { get; } = [];

    [Field(15)]
    public List<RaidSkillTab> every_skill_tab_list { get; } = [];

    [Field(16)]
    public List<RaidResearchSkill> research_skill_list { get; } = [];

    [Field(17)]
    public List<int> costume_mission_list { get; } = [];
}

/// <summary>A character's set-up as servers pass it on; its field numbers are its own.</summary>
public sealed class RaidLoginInfo : WireRecord
{
    [Field(1)]
    public int level { get; set; }

    [Field(2)]
    public int episode_last_stage_id { get; set; }

    [Field(3)]
    public int costume_id { get; set; }

    [Field(4)]
    public List<RaidCharacterCustom> character_custom { get; } = [];

    [Field(5)]
    public List<RaidEquipmentInfo> equipment_list { get; } = [];

    [Field(6)]
    public List<RaidSkill> skill_list { get; } = [];

    [Field(7)]
    public List<RaidDroneDetail> drone_list { get; } = [];

    [Field(8)]
    public List<RaidDroneSlot> drone_slot_list { get; } = [];

    [Field(9)]
    public List<int> drone_mission_list { get; } = [];

    [Field(10)]
    public List<int> costume_id_list { get; } = [];

    [Field(11)]
    public List<RaidEverySkill> every_skill_list { get; } = [];

    [Field(12)]
    public List<RaidSkillTab> every_skill_tab_list { get; } = [];

    [Field(13)]
    public List<RaidResearchSkill> research_skill_list { get; } = [];

    [Field(14)]
    public List<int> costume_mission_list { get; } = [];
}

/// <summary>One drone placement that a member asks for.</summary>
public sealed class RaidDroneSetting : WireRecord
{
    [Field(1)]
    public int slot { get; set; }

    [Field(2)]
    public int drone_id { get; set; }
}
