/*
 * Checks how the packet bytes of a play data message are written, read back and joined. Null,
 * empty and filled data are three different cases on the wire, and reading appends to what the
 * message already holds.
 */
using zo;

namespace Dronefall.Protocol.Tests;

/// <summary>The bytes of the one-vs-one play data message, whose packet bytes grow with each occurrence read.</summary>
public class PlayDataBytesTests
{
    static readonly zo_serializer Serializer = new();

    static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    /// <summary>
    /// Null leaves the field out, while an empty array is written as 12 00 and must come back empty
    /// and not null.
    /// </summary>
    [Theory]
    [InlineData(null, "08 85 87 03")]
    [InlineData("", "08 85 87 03 12 00")]
    [InlineData("010203", "08 85 87 03 12 03 01 02 03")]
    public void The_packet_bytes_go_out_as_they_are_and_come_back_the_same(string? data, string hex)
    {
        var sent = new VS1PlayData { msgID = MID.VS1_PLAY_DATA, data = data is null ? null : Bytes(data) };

        Assert.Equal(Bytes(hex), Serializer.Encode(sent));
        Assert.Equal(sent.data, Serializer.Decode<VS1PlayData>(Bytes(hex)).data);
    }

    /// <summary>
    /// An occurrence of length 0 adds nothing and does not clear: 0A followed by 12 00 stays 0A.
    /// The id may be missing from the input.
    /// </summary>
    [Theory]
    [InlineData(null, "08 85 87 03 12 02 01 02 12 01 03", "010203")]
    [InlineData("0A", "12 01 03", "0A03")]
    [InlineData(null, "12 01 0A 12 00", "0A")]
    [InlineData("0A", "12 00", "0A")]
    public void Each_occurrence_adds_to_the_bytes_already_held(string? held, string input, string expected)
    {
        var into = new VS1PlayData { data = held is null ? null : Bytes(held) };

        Serializer.Decode(typeof(VS1PlayData), Bytes(input), into);

        Assert.Equal(Bytes(expected), into.data);
    }

    /// <summary>
    /// 10 05 is field 2 as a number, where the data needs the length-delimited tag 12.
    /// </summary>
    [Theory]
    [InlineData("10 05")]
    [InlineData("08 00")]
    public void A_packet_that_is_no_run_of_bytes_or_an_undeclared_id_fails_the_read(string input) =>
        Assert.Throws<InvalidDataException>(() => Serializer.Decode<VS1PlayData>(Bytes(input)));

    [Fact]
    public void A_new_message_cannot_go_out_before_its_id_is_set() =>
        Assert.Throws<InvalidDataException>(() => Serializer.Encode(new VS1PlayData()));
}
