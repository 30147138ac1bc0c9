namespace zo;

/// <summary>One option line of an equipment item.</summary>
public sealed class MoEquipmentOption : WireRecord
{
    [Field(1)]
    public int position { get; set; }

    [Field(2)]
    public int index { get; set; }

    [Field(3)]
    public int value { get; set; }
}

/// <summary>The awakening of an equipment item.</summary>
public sealed class MoEquipmentAwaken : WireRecord
{
    [Field(1)]
    public int awaken_type { get; set; }

    [Field(2)]
    public int awaken_level { get; set; }
}

/// <summary>One socket of an equipment item and the chip set in it.</summary>
public sealed class MoEquipmentSocket : WireRecord
{
    [Field(1)]
    public int socket { get; set; }

    [Field(2)]
    public int chip_id { get; set; }
}

/// <summary>One owned equipment item.</summary>
public sealed class MoEquipment : WireRecord
{
    [Field(1)]
    public int equip_id { get; set; }

    [Field(2)]
    public string? equip_idx { get; set; }

    [Field(3)]
    public int level { get; set; }

    [Field(4)]
    public MoEquipmentAwaken? awaken { get; set; }

    [Field(5)]
    public List<MoEquipmentOption> options { get; } = [];

    [Field(6)]
    public List<MoEquipmentSocket> sockets { get; } = [];
}

/// <summary>Places an owned item in an equipment slot.</summary>
public sealed class MoEquipmentSlot : WireRecord
{
    [Field(1)]
    public string? equip_idx { get; set; }

    [Field(2)]
    public int equip_slot { get; set; }
}

/// <summary>One skill and its level.</summary>
public sealed class MoSkill : WireRecord
{
    [Field(1)]
    public int skill_id { get; set; }

    [Field(2)]
    public int skill_level { get; set; }
}

/// <summary>One drone with its part and skill levels.</summary>
public sealed class MoDrone : WireRecord
{
    [Field(1)]
    public int drone_id { get; set; }

    [Field(2)]
    public int level { get; set; }

    [Field(3)]
    public int part1 { get; set; }

    [Field(4)]
    public int part2 { get; set; }

    [Field(5)]
    public int part3 { get; set; }

    [Field(6)]
    public int skill1 { get; set; }

    [Field(7)]
    public int skill2 { get; set; }

    [Field(8)]
    public int skill3 { get; set; }

    [Field(9)]
    public int skill4 { get; set; }

    [Field(10)]
    public int skill5 { get; set; }

    [Field(11)]
    public int skill6 { get; set; }
}

/// <summary>Places a drone in the formation.</summary>
public sealed class MoDroneSlot : WireRecord
{
    [Field(1)]
    public int drone_id { get; set; }

    [Field(2)]
    public int drone_slot { get; set; }
}

/// <summary>A character's set-up as servers pass it on; its field numbers are its own.</summary>
public sealed class MoLoginInfo : WireRecord
{
    [Field(1)]
    public int level { get; set; }

    [Field(2)]
    public List<int> mo_stage_id { get; } = [];

    [Field(4)]
    public List<MoEquipment> equipment_list { get; } = [];

    [Field(5)]
    public List<MoSkill> skill_list { get; } = [];

    [Field(6)]
    public List<MoDrone> drone_list { get; } = [];

    [Field(7)]
    public List<MoEquipmentSlot> equipment_slot { get; } = [];

    [Field(8)]
    public List<MoDroneSlot> drone_slot { get; } = [];
}

/// <summary>A point on the stage.</summary>
public sealed class MOPositionTx : WireRecord
{
    [Field(1)]
    public float pos_x { get; set; }

    [Field(2)]
    public float pos_y { get; set; }
}

/// <summary>One worn item, as others on the stage see it.</summary>
public sealed class MOEquipmentTx : WireRecord
{
    [Field(1)]
    public int equip_id { get; set; }

    [Field(2)]
    public int slot_id { get; set; }
}

/// <summary>One escorting drone, as others on the stage see it.</summary>
public sealed class MODroneTx : WireRecord
{
    [Field(1)]
    public int drone_id { get; set; }

    [Field(2)]
    public int slot_id { get; set; }
}

/// <summary>A user, as others on the stage see them.</summary>
public sealed class MOUserInfoTx : WireRecord
{
    [Field(1)]
    public ulong user_idx { get; set; }

    [Field(2)]
    public string? nickname { get; set; }

    [Field(3)]
    public int ctype { get; set; }

    [Field(4)]
    public int level { get; set; }

    [Field(5)]
    public List<MOEquipmentTx> equipment_list { get; } = [];

    [Field(6)]
    public List<MODroneTx> drone_list { get; } = [];

    [Field(7)]
    public MOPositionTx? position { get; set; }
}
