namespace zo;

/// <summary>One option line of an equipment item.</summary>
public sealed class VS1EquipmentOption : WireRecord
{
    [Field(1)]
    public int position { get; set; }

    [Field(2)]
    public int index { get; set; }

    [Field(3)]
    public int value { get; set; }
}

/// <summary>The awakening of an equipment item.</summary>
public sealed class VS1EquipmentAwaken : WireRecord
{
    [Field(1)]
    public int awaken_type { get; set; }

    [Field(2)]
    public int awaken_level { get; set; }
}

/// <summary>One socket of an equipment item and the chip set in it.</summary>
public sealed class VS1EquipmentSocket : WireRecord
{
    [Field(1)]
    public int socket { get; set; }

    [Field(2)]
    public int chip_id { get; set; }
}

/// <summary>One equipped item.</summary>
public sealed class VS1EquipmentInfo : WireRecord
{
    [Field(1)]
    public int equip_id { get; set; }

    [Field(2)]
    public int slot_id { get; set; }

    [Field(3)]
    public int level { get; set; }

    [Field(4)]
    public VS1EquipmentAwaken? awaken { get; set; }

    [Field(5)]
    public List<VS1EquipmentOption> options { get; } = [];

    [Field(6)]
    public List<VS1EquipmentSocket> sockets { get; } = [];
}

/// <summary>One stat of a player.</summary>
public sealed class VS1Stat : WireRecord
{
    [Field(1)]
    public int stat_type { get; set; }

    [Field(2)]
    public int stat_value { get; set; }
}

/// <summary>One drone with its part and skill levels.</summary>
public sealed class VS1Drone : WireRecord
{
    [Field(1)]
    public int slot_id { get; set; }

    [Field(2)]
    public int drone_id { get; set; }

    [Field(3)]
    public int level { get; set; }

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

/// <summary>One skill and its level.</summary>
public sealed class VS1Skill : WireRecord
{
    [Field(1)]
    public int slot { get; set; }

    [Field(2)]
    public int skill_id { get; set; }

    [Field(3)]
    public int skill_level { get; set; }
}

/// <summary>One appearance choice.</summary>
public sealed class VS1CharacterCustom : WireRecord
{
    [Field(1)]
    public int custom_type { get; set; }

    [Field(2)]
    public int custom_idx { get; set; }
}

/// <summary>A player's identity and whole set-up.</summary>
public sealed class VS1UserInfo : WireRecord
{
    [Field(1)]
    public ulong user_idx { get; set; }

    [Field(2)]
    public string? nickname { get; set; }

    [Field(3)]
    public int character_type { get; set; }

    [Field(4)]
    public List<VS1CharacterCustom> character_custom { get; } = [];

    [Field(5)]
    public int character_level { get; set; }

    [Field(6)]
    public int vs1_score { get; set; }

    [Field(7)]
    public List<VS1Stat> user_stat { get; } = [];

    [Field(8)]
    public List<VS1EquipmentInfo> equipment_list { get; } = [];

    [Field(9)]
    public List<VS1Drone> drone_list { get; } = [];

    [Field(10)]
    public List<VS1Skill> skill_list { get; } = [];
}

/// <summary>A player's set-up without identity; its field numbers are its own.</summary>
public sealed class VS1ReadyInfo : WireRecord
{
    [Field(1)]
    public int character_level { get; set; }

    [Field(2)]
    public int vs1_score { get; set; }

    [Field(3)]
    public List<VS1CharacterCustom> character_custom { get; } = [];

    [Field(4)]
    public List<VS1Stat> user_stat { get; } = [];

    [Field(5)]
    public List<VS1EquipmentInfo> equipment_list { get; } = [];

    [Field(6)]
    public List<VS1Drone> drone_list { get; } = [];

    [Field(7)]
    public List<VS1Skill> skill_list { get; } = [];
}
