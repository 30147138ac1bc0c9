/*
 * Pins the battle wire format down to its bytes, then covers the harness form of a message and the
 * queue that sends and applies packets. Bytes and Hex run a record's own Write, and Decode goes
 * the other way, so a change in field order, width or count shows up as a different hex string,
 * size or slice. Expected strings are little-endian with the four-byte packet ID first. Bodies
 * that cannot be read must come back as null with one logged error, while odd but readable ones
 * are accepted.
 */
using static Dronefall.Client.ClinetProtocal;
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Client.Tests;

public sealed class PacketTests : TableTest
{
    static byte[] Bytes(IPacketRecord record)
    {
        var stream = new MemoryStream();
        record.Write(new BinaryWriter(stream));
        return stream.ToArray();
    }

    static string Hex(IPacketRecord record) => Convert.ToHexString(Bytes(record));

    static V3 Vector(float x, float y, float z) =>
        new()
        {
            x = x,
            y = y,
            z = z,
        };

    /// <summary>
    /// Six skills and a filled third part make a record of 128 bytes, and the different drone ID,
    /// level and rank let a test see their order on the wire.
    /// </summary>
    static DroneInfo FullDrone() =>
        new()
        {
            m_ClientID = 10001,
            m_Drone_id = 7,
            m_Level = 30,
            m_RankLevel = 2,
            m_PartLevel = [new(), new(), new() { m_PartID = 9, m_Level = 4 }],
            m_Skill = [.. Enumerable.Range(1, 6).Select(id => new Skill { m_SkillID = id, m_SkillLevel = 1 })],
        };

    [Fact]
    public void PacketsHaveTheirExactBytes()
    {
        Assert.Equal("0E000000" + "00000000", Hex(new LSPlayStart()));
        Assert.Equal(
            "22000000" + "10270000" + "01000000",
            Hex(new LBDroneSpwan { m_ClinetID = 10000, m_PlayerIndex = 1 })
        );
        Assert.Equal("0C000000" + "00000000" + "00000000" + "2A000000", Hex(new LSSpwanPlayer { m_Random = 42 }));
        // The user index takes eight bytes. 0x100000001 sets a bit in each half, so writing only
        // four bytes of it would lose the second 01000000.
        Assert.Equal(
            "24000000" + "0100000001000000" + "28000000",
            Hex(new LBLoadinginfo { m_UserIDX = 0x100000001, m_State = 40 })
        );
        // Floats are in IEEE 754 form: 1 is 0000803F, -1 is 000080BF and 2 is 00000040. The flag
        // between the direction and the speed takes a single byte, so the speed does not start on
        // a multiple of four.
        Assert.Equal(
            "1E000000" + "05000000" + "0000803F00000000000080BF" + "00000000000000000000803F" + "01" + "00000040",
            Hex(
                new LBMove
                {
                    m_ClinetID = 5,
                    m_Pos = Vector(1, 0, -1),
                    m_Dir = Vector(0, 0, 1),
                    m_RunStop = true,
                    m_Speed = 2,
                }
            )
        );
        // Text is a four-byte length followed by its bytes, here 3 and then 61 62 63 for "abc".
        Assert.Equal(
            "21000000" + "05000000" + "64000000" + "01" + "07000000" + "03000000616263",
            Hex(
                new LBHP
                {
                    m_ClinetID = 5,
                    m_HP = 100,
                    m_Cri = true,
                    m_SkillID = 7,
                    m_ForceDeadMotionKey = "abc",
                }
            )
        );
    }

    /// <summary>
    /// The 28 bytes that come before the skill count in an ObjectInfo with default values. The
    /// count is left out so that each example can append its own, followed by its skills.
    /// </summary>
    static readonly string NoSkills =
        "00000000" + Int((int)ActorPlayerType.PC) + Int((int)GameTeamType.Red) + new string('0', 24) + "00000000";

    /// <summary>What is written, and the bytes that the wire's description gives for it.</summary>
    public static TheoryData<string, string, string> WorkedExamples =>
        new()
        {
            { "the empty text", Text(""), "00000000" },
            { "abc", Text("abc"), "03000000616263" },
            { "no skills", Hex(new ObjectInfo()), NoSkills + "00000000" },
            {
                "three skills",
                Hex(Skilled(3)),
                NoSkills + "03000000" + "0100000001000000" + "0200000001000000" + "0300000001000000"
            },
            {
                "a player without drones' ids",
                Convert.ToHexString(Bytes(new PlayerInfo { m_AutoPlayMode = AutoPlayMode.Guard })[^8..]),
                "00000000" + Int((int)AutoPlayMode.Guard)
            },
            {
                "a hit without a death motion",
                Hex(
                    new LBHP
                    {
                        m_ClinetID = 5,
                        m_HP = 100,
                        m_SkillID = 7,
                    }
                ),
                "21000000" + "05000000" + "64000000" + "00" + "07000000" + "00000000"
            },
        };

    /// <summary>
    /// The player example compares just the last eight bytes, an empty drone ID list and the play
    /// mode, because the front of that record is not its subject. The example's name goes into the
    /// failure text, since two long hex strings alone would not tell which case broke.
    /// </summary>
    [Theory]
    [MemberData(nameof(WorkedExamples))]
    public void TheWorkedExamplesOfTheWireHaveTheirBytes(string example, string written, string expected) =>
        Assert.True(expected == written, $"{example}: {written}, not {expected}");

    [Fact]
    public void AnAttributeSetAddsWhatItReads_AndACloneStartsAtNoPlace()
    {
        // Reading adds to what the set already holds: 1 from here, then 1.5 and 2 from the stream,
        // give 4.5. Replacing the value would give 2.
        var totals = new zorActorAttribute();
        totals.AddValue(OptionType.Attack, 1);
        var stream = new MemoryStream();
        var writer = new BinaryWriter(stream);
        // The number of pairs comes first, then an option type and a float for each. The same type
        // is written twice to show that repeats add up as well.
        writer.Write(2);
        foreach (float value in (float[])[1.5f, 2])
        {
            writer.Write((int)OptionType.Attack);
            writer.Write(value);
        }
        // Writing leaves the stream at its end, so without this the reader would find nothing.
        stream.Position = 0;
        ClinetProtocal.Read_ActorAttribute(new BinaryReader(stream), totals);
        Assert.Equal(4.5f, totals.m_Att[OptionType.Attack]);

        var drone = FullDrone();
        (drone.m_SpwanPosition, drone.m_Position) = (Vector(5, 0, 5), 2);
        // The clone keeps what the drone is but not where it stands: the spawn point and the
        // position set above both go back to zero.
        var clone = drone.Clone();
        Assert.Equal(
            (0f, 0f, 0f, 0),
            (clone.m_SpwanPosition.x, clone.m_SpwanPosition.y, clone.m_SpwanPosition.z, clone.m_Position)
        );
        // Byte 80 is where the drone ID starts. The slice leaves out the part before it and the
        // last four bytes, and compares the drone's own fields and parts between them.
        Assert.Equal(Bytes(drone)[80..^4], Bytes(clone)[80..^4]);
        // Separate lists, so that adding to or replacing an entry in one drone's list does not
        // reach the other.
        Assert.NotSame(drone.m_PartLevel, clone.m_PartLevel);
        Assert.NotSame(drone.m_Skill, clone.m_Skill);
    }

    static string Int(int value) => Convert.ToHexString(BitConverter.GetBytes(value));

    static string Text(string text)
    {
        var stream = new MemoryStream();
        ClinetProtocal.WriteString(text, new BinaryWriter(stream));
        return Convert.ToHexString(stream.ToArray());
    }

    /// <summary>
    /// Gives IDs 1 to count at level 1, the pairs that the "three skills" example spells out.
    /// </summary>
    static ObjectInfo Skilled(int count)
    {
        var info = new ObjectInfo();
        for (int id = 1; id <= count; id++)
            info.AddSkill(id, 1);
        return info;
    }

    [Fact]
    public void RecordsHaveTheirSizesAndTheirWireOrder()
    {
        Assert.Equal(44, Bytes(new LBSkill()).Length);
        Assert.Equal(36, Bytes(new LBAction()).Length);
        // Twelve bytes stand before the entries (ID, one more field, count), so four entries of 16
        // bytes make 12 + 64 = 76.
        Assert.Equal(76, Bytes(new LBContribution { m_DataList = [new(), new(), new(), new()] }).Length);

        byte[] drone = Bytes(FullDrone());
        Assert.Equal(128, drone.Length);
        // The drone ID lies at 80 because 28 fixed bytes, a four-byte skill count and six skills
        // of eight bytes come first. The rank (2) is written before the level (30, or 1E).
        Assert.Equal("07000000" + "02000000" + "1E000000", Convert.ToHexString(drone[80..92]));

        byte[] monster = Bytes(
            new LBCreateMonster { m_MonsterInfo = { aMovePoint = Vector(1, 0, 0), aTurnOFFSpwanCamera = true } }
        );
        Assert.Equal(70, monster.Length);
        // The move point fills the last twelve bytes, 58 to 70, so its x of 1 shows as 0000803F at
        // the end of this slice.
        Assert.Equal("01000000" + "0000803F", Convert.ToHexString(monster[54..62]));
    }

    [Fact]
    public void TheParticipantListSurvivesTheWire()
    {
        var player = new PlayerInfo
        {
            m_NickName = "유나",
            m_DroneR = FullDrone(),
            m_DroneClinetIDList = [4, 5],
            m_AutoPlayMode = AutoPlayMode.NormalAndSkill,
        };
        player.m_EquipAddAttribute.AddValue(OptionType.Attack, 12.5f);
        var sent = new LSGameLoading
        {
            m_UserList =
            [
                new()
                {
                    m_UserIDX = 1,
                    m_PlayerInfo = player,
                    m_DroneList = [FullDrone()],
                },
                new()
                {
                    m_UserIDX = 2,
                    m_PlayerInfo = new DroneInfo { m_ActorPlayerType = ActorPlayerType.PVPDrone },
                },
            ],
        };

        // The extra 0xFF shows that bytes after the packet's end are ignored and do not make it
        // fail.
        var received = Assert.IsType<LSGameLoading>(Decode([.. Bytes(sent), 0xFF]));

        // Comparing the bytes written again covers the whole nested list without an equality check
        // for each record class.
        Assert.Equal(Bytes(sent), Bytes(received));
        var twin = Assert.IsType<PlayerInfo>(received.m_UserList[0].m_PlayerInfo);
        Assert.Equal(("유나", 12.5f), (twin.m_NickName, twin.m_EquipAddAttribute.m_Att[OptionType.Attack]));
        // The class of m_PlayerInfo has to survive as well: the PVPDrone record comes back as a
        // DroneInfo and the other as a PlayerInfo.
        Assert.IsType<DroneInfo>(received.m_UserList[1].m_PlayerInfo);
    }

    /// <summary>
    /// In order: an ID cut to two bytes, a second field cut to two, a text length of -1, a text
    /// length of 2147483647 with one byte behind it, and a list count of the same size with no
    /// entries. Each must end in null and a single error, not in an exception.
    /// </summary>
    [Theory]
    [InlineData("2100")]
    [InlineData("22000000 10270000 0100")]
    [InlineData("21000000 05000000 64000000 01 07000000 FFFFFFFF")]
    [InlineData("21000000 05000000 64000000 01 07000000 FFFFFF7F 61")]
    [InlineData("23000000 00000000 FFFFFF7F")]
    public void ABrokenBodyGivesNoPacket(string hex)
    {
        Assert.Null(Decode(Convert.FromHexString(hex.Replace(" ", ""))));
        Assert.Single(Errors);
    }

    [Fact]
    public void OddButValidBodiesAreRead()
    {
        // A flag byte of 02 counts as true, and the three text bytes 61 00 63 end at the zero,
        // leaving "a".
        var hit = (LBHP)
            Decode(Convert.FromHexString("21000000" + "0500000064000000" + "02" + "07000000" + "03000000610063"))!;
        Assert.Equal((true, "a"), (hit.m_Cri, hit.m_ForceDeadMotionKey));
        // FFFFFFFF is -1 and gives an empty list instead of a refusal, and the random value 9
        // after it is still read from its place.
        var spawn = (LSSpwanPlayer)Decode(Convert.FromHexString("0C00000000000000" + "FFFFFFFF" + "09000000"))!;
        Assert.Equal((0, 9), (spawn.m_DataList.Count, spawn.m_Random));
        Assert.Equal(typeof(PacketBase), Decode(Bytes(new LSLeaveUser()))!.GetType());
    }

    [Fact]
    public void TheHarnessFormCarriesFieldsThatTheBattleFormDoesNot_AndOnlyKnownClasses()
    {
        var login = new CMLogin
        {
            m_UserID = 77,
            m_PlayerInfo = new() { m_NickName = "Kim" },
        };
        // The battle form of a login is its ID alone, so the user and player info can only travel
        // in the form below.
        Assert.Equal(4, Bytes(login).Length);

        byte[] wire = new TMessage { msgID = login.Msg, data = login.ToByteArray() }.ToByteArray();
        // The length passed in, not the array's own, ends the message; the two bytes appended here
        // lie beyond it and are not read.
        var received = Assert.IsType<CMLogin>(ToTMessage([.. wire, 1, 2], wire.Length)!.ToPacket());

        Assert.Equal((77ul, "Kim"), (received.m_UserID, received.m_PlayerInfo!.m_NickName));
        var blank = Assert.IsType<CMLogin>(ToPacket(new CMLogin { m_UserID = 78, m_PlayerInfo = null }.ToByteArray()));
        Assert.Equal((78ul, null), (blank.m_UserID, blank.m_PlayerInfo));
        // ID 999 belongs to no known class, so there is no packet to build.
        Assert.Null(ToPacket(Bytes(new PacketBase((MID)999))));
    }

    [Fact]
    public void TheQueueLoopsBackOnePacketAFrame_AfterWhatHasArrived_AndDropsAnOversizedOne()
    {
        var queue = new Node("Queue").Add<ClientGameTCPNetwork>();
        List<MID> applied = [];
        queue.OnMessageProcess = packet => applied.Add(packet.Msg);
        queue.Recv(new LSLeaveUser());
        queue.Send_ToolVersion();
        // The text alone has as many characters as the buffer has bytes, so with its other fields
        // the packet cannot fit. It is dropped with one error, and the packet queued behind it
        // still goes through.
        queue.Send_LBHP(1, 1, false, 1, new string('x', ClientGameTCPNetwork.BUFFER_SIZE));
        queue.Send_ToolGO(3);

        Frames();
        // One frame applies the arrived packet and none of the sent ones, although three were
        // queued before it ran.
        Assert.Equal([MID.LS_LEAVEUSER], applied);
        Frames(5);
        Assert.Equal([MID.LS_LEAVEUSER, MID.CM_VERSION, MID.CM_TOOLGO], applied);
        Assert.Single(Errors);
    }

    [Fact]
    public void OnlyTheOperationsNamedForTheirPacketsWriteASendLine()
    {
        var queue = new Node("Queue").Add<ClientGameTCPNetwork>();
        List<string> lines = [];
        void Note(LogLevel level, string line) => lines.Add(line);
        Log.Written += Note;
        zorGlobalData.ms_WriteLog = true;
        try
        {
            // The authority queues the spawn orders it builds itself, without a line of their own.
            queue.Send(new LSSpwanPlayer());
            queue.Send_LSPlayStart();
        }
        finally
        {
            Log.Written -= Note;
        }

        Assert.Equal(2, queue.m_SendList.Count);
        // Both packets are in the send list, so the single line can only come from
        // Send_LSPlayStart.
        Assert.Equal("\t\t <color=#ffd500ff>send TCP LSPlayStart</color> ", Assert.Single(lines));
    }
}
