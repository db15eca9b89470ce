/*
 * Checks the converter on its own: its optional output forms, and how it fills a class that is
 * built through a constructor.
 */
using System.Text;
using Sagora.Live.Data;

namespace Sagora.Tests.Live.Data;

public sealed class JsonDataConverterTests
{
    [Fact]
    public void The_optional_forms_write_names_and_leave_out_defaults_and_the_plain_reader_still_reads_them()
    {
        var options = new JsonDataConverter(Encoding.UTF8, isIndented: true, ignoreDefaultValue: true, stringEnum: true);
        var data = new BibleActivityData { State = ActivityState.Started, QuestionPassed = 2 };

        string text = options.ConvertToString(data);

        // Indented output has line breaks and a space after each colon, which the next assertion
        // relies on.
        Assert.Contains('\n', text);
        Assert.Contains("\"state\": \"Started\"", text);
        Assert.DoesNotContain("isJoined", text);
        Assert.DoesNotContain("startTime", text);
        // A converter without the options writes enums as numbers but must also accept the name
        // "Started". Members left out of the text get their defaults again.
        var read = new JsonDataConverter().ConvertFromString<BibleActivityData>(text);
        Assert.Equal(ActivityState.Started, read.State);
        Assert.Equal(2, read.QuestionPassed);
    }

    [Fact]
    public void A_class_built_through_its_constructor_gets_the_members_it_names_and_defaults_for_the_others()
    {
        var read = new JsonDataConverter().ConvertFromString<AchievementData>("""{"current":"three","target":10}""");

        // The text "three" is no number, so current falls back to 0 without losing target. The
        // absent type becomes 0 too.
        Assert.Equal(0, read.Current);
        Assert.Equal(10, read.Target);
        Assert.Equal("""{"type":0,"current":0,"target":10,"IsCompleted":false}""", new JsonDataConverter().ConvertToString(read));
    }
}
