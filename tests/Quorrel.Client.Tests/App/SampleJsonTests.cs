/*
 * Decodes JSON with the sample's Lua module, encodes it again and lets System.Text.Json judge
 * whether the meaning is unchanged; malformed text must raise an error.
 */
using System.Text.Json;

namespace Quorrel.Client.Tests.App;

/// <summary>The sample's JSON module, held against the library that the development server uses.</summary>
public sealed class SampleJsonTests : ScriptTest
{
    public SampleJsonTests() => AddScript("Json", File.ReadAllText(Repository.PathOf("content/lua/Util/Json.lua")));

    [Theory]
    [InlineData("""{ "a": [1, -2.5, 1e3, true, false], "b": { "c": 9007199254740993 } }""")]
    [InlineData("""["quote \" slash \\ \/ line \n tab \t bell \u0007 zero \u0000", "\u4e2d \ud83d\ude00 é", ""]""")]
    public void What_is_read_and_written_again_means_the_same(string json)
    {
        // Passed as a global, so the text needs no quoting for Lua.
        SetGlobal("Text", json);
        var again = (string)Run("local Json = require('Json') return Json.Encode(Json.Decode(Text))")!;

        Assert.True(JsonElement.DeepEquals(JsonElement.Parse(json), JsonElement.Parse(again)), again);
    }

    [Theory]
    [InlineData("")]
    [InlineData("[1,")]
    [InlineData("[1 2]")]
    [InlineData("""{"a" 1}""")]
    [InlineData("\"open\\")]
    [InlineData("{} {}")]
    public void Malformed_text_is_an_error(string json)
    {
        SetGlobal("Text", json);

        // Decode is looked up before pcall runs, so a module that fails to load can't pass for
        // malformed text. The message must start with these words, without a source position
        // before them.
        Assert.StartsWith("malformed JSON", (string?)Run("return select(2, pcall(require('Json').Decode, Text))"));
    }
}
