/*
 * Checks the rapidjson module as Lua code sees it, by running small chunks and comparing the value
 * they leave in out. The tests cover encoding, a round trip through decoding, number types and
 * null, indented output, and failures, which must come back as nil and a message.
 */
namespace Quillmere.Tests.Game.Lua;

public sealed class JsonModuleTests : LuaRunTest
{
    private static object? Json(string chunk) => Evaluate("local json = require('rapidjson')\n" + chunk);

    /// <summary>
    /// Lua promises no order for table keys, so sort_keys makes the text comparable. A plain empty
    /// table encodes as an object; json.array is needed to get [].
    /// </summary>
    [Theory]
    [InlineData("{1, 2, 3}", "[1,2,3]")]
    [InlineData("{b = 1, a = {true, false}, [3] = 'three'}", """{"3":"three","a":[true,false],"b":1}""")]
    [InlineData("{}", "{}")]
    [InlineData("json.array({})", "[]")]
    [InlineData("json.object({1})", """{"1":1}""")]
    [InlineData("{1, json.null, 3}", "[1,null,3]")]
    [InlineData("{1.5, -0.25, 2^53}", "[1.5,-0.25,9007199254740992]")]
    [InlineData("'é \"quoted\"\\n'", "\"é \\\"quoted\\\"\\n\"")]
    [InlineData("nil", "null")]
    public void Lua_values_encode_as_JSON(string value, string json)
    {
        Assert.Equal(json, Json($"out = json.encode({value}, {{ sort_keys = true }})"));
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData("[]")]
    [InlineData("{}")]
    [InlineData("""{"a":[1,2.5,null,"x"],"b":{"c":false,"d":[[],{}]}}""")]
    [InlineData("""[-7,0.0025,"é中"]""")]
    public void Decoded_JSON_encodes_back_to_the_same_text(string json)
    {
        // The [==[ brackets let the JSON's quotes, backslashes and double brackets pass into Lua
        // unescaped. Decoding must remember whether an empty table was an array, or [] would come
        // back as {}.
        Assert.Equal(json, Json($"out = json.encode(json.decode([==[{json}]==]), {{ sort_keys = true }})"));
    }

    [Fact]
    public void Decoded_numbers_keep_whole_and_fractional_apart_and_null_is_the_null_value()
    {
        // 2.0 stays a float although it is whole, and null becomes json.null because assigning nil
        // would lose the key.
        object? types = Json("""
            local t = json.decode('{"n": 2, "f": 2.0, "z": null, "s": "two"}')
            out = math.type(t.n) .. ' ' .. math.type(t.f) .. ' ' .. tostring(t.z == json.null) .. ' ' .. t.s
            """);

        Assert.Equal("integer float true two", types);
    }

    [Fact]
    public void Pretty_output_is_indented()
    {
        string pretty = (string)Json("out = json.encode({a = {1}}, { pretty = true })")!;

        Assert.Equal("{\n  \"a\": [\n    1\n  ]\n}", pretty.Replace("\r", ""));
    }

    /// <summary>
    /// Rows with an empty message accept whatever wording the parser gives. The table that contains
    /// itself must end at a depth limit instead of recursing without end.
    /// </summary>
    [Theory]
    [InlineData("json.encode(function() end)", "a function cannot be written as JSON")]
    [InlineData("json.encode({math.huge})", "JSON has no number")]
    [InlineData("json.encode({[true] = 1})", "a JSON object key must be")]
    [InlineData("json.encode({a = {[1.5] = 1}})", "a JSON object key must be")]
    [InlineData("json.encode(json.array({[2] = 1}))", "an array has holes")]
    [InlineData("(function() local t = {}; t[1] = t; return json.encode(t) end)()", "a table is nested too deeply")]
    [InlineData("json.decode('{\"a\": ')", "")]
    [InlineData("json.decode('[1] 2')", "")]
    [InlineData("json.decode('')", "")]
    [InlineData("json.decode(5)", "JSON text expected")]
    public void A_failure_returns_nil_and_a_message_instead_of_raising(string call, string message)
    {
        Assert.StartsWith("true:" + message, FailureOf("local json = require('rapidjson')", call));
        Assert.Empty(Errors);
    }
}
