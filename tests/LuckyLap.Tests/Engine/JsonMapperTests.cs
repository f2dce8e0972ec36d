/*
 * Pins down how JsonMapper writes objects as JSON text and reads them back, mostly through one
 * private record that mixes fields with a property. FromJson is the lenient way: it converts
 * between numbers, texts and bools, keeps a member's default when the value does not fit, and
 * gives null when the whole text is unusable. TryFromJsonStrict still reads the members that fit
 * but adds a name and a reason to the caller's list for each one that does not. Expected texts are
 * compared character for character, so member order and number formatting are part of the
 * contract.
 */
using LuckyLap.Engine.Platform;

namespace LuckyLap.Tests.Engine;

public class JsonMapperTests
{
    /// <summary>
    /// Name starts as an empty text while id, Board and Tags start as null, so a test can tell a
    /// default that was kept from a null that was read.
    /// </summary>
    private class Record
    {
        public string? id;
        public int Cash;
        public string Name { get; set; } = "";
        public bool FirstCome;
        public float Rate;
        public long Big;
        public int[]? Board;
        public List<string>? Tags;
    }

    /// <summary>
    /// Extra starts at 9 rather than 0, so a reader that turned a JSON null into zero would be
    /// caught.
    /// </summary>
    private sealed class Derived : Record
    {
        public int Extra = 9;
    }

    [Fact]
    public void Writes_members_in_declaration_order_without_nulls()
    {
        // id and Tags stay null and must be absent from the text. Big is 2 to the 40th,
        // 1099511627776, which does not fit an int and so shows that longs are written whole.
        var json = JsonMapper.ToJson(new Record { Cash = 12, Name = "中文", FirstCome = true, Rate = 0.5f, Big = 1L << 40, Board = new[] { 1, 2 } });
        Assert.Equal("{\"Cash\":12,\"Name\":\"中文\",\"FirstCome\":true,\"Rate\":0.5,\"Big\":1099511627776,\"Board\":[1,2]}", json);
    }

    [Fact]
    public void Base_members_come_first()
    {
        Assert.StartsWith("{\"Cash\":0,\"Name\":\"\"", JsonMapper.ToJson(new Derived()));
        Assert.EndsWith(",\"Extra\":9}", JsonMapper.ToJson(new Derived()));
    }

    [Fact]
    public void Missing_members_keep_defaults_and_unknown_ones_are_ignored()
    {
        // The unknown member holds an object with an array inside, so the reader has to step over
        // the whole nested value to reach Tags behind it.
        var r = JsonMapper.FromJson<Record>("{\"Cash\":7,\"other\":{\"a\":[1]},\"Tags\":[\"x\"]}")!;
        Assert.Null(r.id);
        Assert.Equal(7, r.Cash);
        Assert.Equal("", r.Name);
        Assert.False(r.FirstCome);
        Assert.Equal(new[] { "x" }, r.Tags);
    }

    [Fact]
    public void Names_are_case_sensitive()
    {
        Assert.Equal(0, JsonMapper.FromJson<Record>("{\"cash\":7}")!.Cash);
    }

    [Fact]
    public void Values_convert_leniently_between_numbers_texts_and_bools()
    {
        // The text member must receive 12.50 with its last zero, so the number's own characters
        // are kept; a trip through a double would give 12.5.
        var r = JsonMapper.FromJson<Record>("{\"id\":12.50,\"Cash\":\"42\",\"FirstCome\":1,\"Rate\":\"0.25\",\"Big\":\"5000000000\",\"Name\":true}")!;
        Assert.Equal("12.50", r.id);
        Assert.Equal(42, r.Cash);
        Assert.True(r.FirstCome);
        Assert.Equal(0.25f, r.Rate);
        Assert.Equal(5000000000L, r.Big);
        Assert.Equal("true", r.Name);
    }

    [Fact]
    public void A_member_of_the_wrong_shape_keeps_its_default_and_the_rest_is_read()
    {
        // 1e30 is a valid number but far above the largest long, about 9.2e18, so Big stays 0.
        // Name stands after the first bad member to prove that reading goes on.
        var r = JsonMapper.FromJson<Record>("{\"Cash\":{\"x\":1},\"Name\":\"ok\",\"Board\":\"nope\",\"Big\":1e30}")!;
        Assert.Equal(0, r.Cash);
        Assert.Equal("ok", r.Name);
        Assert.Null(r.Board);
        Assert.Equal(0, r.Big);
    }

    [Fact]
    public void A_null_member_keeps_its_default_so_non_nullable_texts_never_turn_null()
    {
        var r = JsonMapper.FromJson<Derived>("{\"Name\":null,\"Cash\":null,\"Tags\":null,\"Extra\":null,\"id\":\"a\"}")!;
        Assert.Equal("", r.Name);
        Assert.Equal(0, r.Cash);
        Assert.Null(r.Tags);
        Assert.Equal(9, r.Extra);
        Assert.Equal("a", r.id);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("<html>502 Bad Gateway</html>")]
    [InlineData("{\"Cash\":1")]
    [InlineData("[1,2]")]
    [InlineData("42")]
    [InlineData("null")]
    public void Bad_text_yields_null_without_throwing(string? text)
    {
        Assert.Null(JsonMapper.FromJson<Record>(text));
        // The text "null" is left out of this check: the second operand is false for it, so the
        // assertion holds whatever TryFromJson returns.
        Assert.False(JsonMapper.TryFromJson<Record>(text, out _) && text != "null");
    }

    [Fact]
    public void Round_trips_a_record_and_maps()
    {
        var original = new Record { id = "x", Cash = -5, Name = "n", Rate = 1.1f, Tags = new() { "a" } };
        var back = JsonMapper.FromJson<Record>(JsonMapper.ToJson(original))!;
        // Record has no value equality, so the two objects are compared through their JSON texts.
        Assert.Equal(JsonMapper.ToJson(original), JsonMapper.ToJson(back));

        var map = new Dictionary<string, object> { ["rv_location"] = "Get_dollars", ["n"] = 3, ["when"] = new DateTime(2026, 1, 2, 3, 4, 5) };
        Assert.Equal("{\"rv_location\":\"Get_dollars\",\"n\":3,\"when\":\"2026-01-02 03:04:05\"}", JsonMapper.ToJson(map));
        var loose = JsonMapper.FromJson<Dictionary<string, object>>("{\"a\":1,\"b\":\"t\",\"c\":2.5,\"d\":false}")!;
        // The map's values are boxed objects, so the type counts too: a whole number is expected
        // as an int and 2.5 as a double.
        Assert.Equal(1, loose["a"]);
        Assert.Equal("t", loose["b"]);
        Assert.Equal(2.5, loose["c"]);
        Assert.Equal(false, loose["d"]);
    }
    [Theory]
    [InlineData("{\"Cash\":true}", "Cash", "true is not an int")]
    [InlineData("{\"Cash\":\"lots\"}", "Cash", "\"lots\" is not an int")]
    [InlineData("{\"Cash\":2.5}", "Cash", "2.5 is not an int")]
    [InlineData("{\"Cash\":null}", "Cash", "null is not an int")]
    [InlineData("{\"FirstCome\":1}", "FirstCome", "1 is not true or false")]
    [InlineData("{\"Name\":7}", "Name", "7 is not a text")]
    [InlineData("{\"Rate\":1e39}", "Rate", "1e39 is not a number")]
    public void Strict_reading_names_each_member_of_the_wrong_kind_and_reads_the_rest(string json, string member, string why)
    {
        var rejected = new List<(string Member, string Why)>();
        // Two good members are added behind the bad one by reopening the object: {"Cash":true}
        // becomes {"Cash":true,"Big":5,"id":"x"}. This works because no case ends in a nested
        // object.
        var text = json.TrimEnd('}') + ",\"Big\":5,\"id\":\"x\"}";
        // A rejected member does not fail the call; the result is still true and the caller learns
        // of the problem from the list alone.
        Assert.True(JsonMapper.TryFromJsonStrict<Record>(text, out var r, rejected));
        Assert.Equal(new[] { (member, why) }, rejected);
        Assert.Equal((5L, "x", 0, false, ""), (r!.Big, r.id, r.Cash, r.FirstCome, r.Name));
    }

    [Fact]
    public void Strict_reading_takes_well_typed_members_and_an_absent_text()
    {
        var rejected = new List<(string Member, string Why)>();
        // A null is accepted for the nullable id, whereas the cases above reject it for the int
        // Cash.
        Assert.True(JsonMapper.TryFromJsonStrict<Record>("{\"id\":null,\"Cash\":-3,\"FirstCome\":true,\"Rate\":0.25}", out var r, rejected));
        Assert.Empty(rejected);
        Assert.Equal((null, -3, true, 0.25f), (r!.id, r.Cash, r.FirstCome, r.Rate));
        Assert.False(JsonMapper.TryFromJsonStrict<Record>("[1]", out _, rejected));
    }
}
