/*
 * Runs DataManager against a real store to check when documents are written, what text they hold
 * and how they read back. Launch wraps the inherited Store in a CountingStore, installs it as the
 * global PlatformServices.Store and builds a manager; Relaunch restarts first and does the same
 * again. A test changes data, calls Update as the end of a frame, and then looks at the write
 * counts and the stored text. Texts seeded for reading go straight into Store before Launch, so
 * they don't count as writes.
 */
using Sagora.Engine.Platform;
using Sagora.Live.Data;
using Sagora.Localization;
using Sagora.Tests.Core;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Tests.Live.Data;

/// <summary>
/// The tests replace the global PlatformServices.Store. xUnit runs the tests of one collection one
/// after another, so those sharing this name can't swap the store under each other.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class DataManagerTests : GameTest
{
    private const string SGKey = "gaqkqv_SG";
    private const string AchievementKey = "gaqkqv_Achievement";
    private const string BibleKey = "gaqkqv_Activity_Bible";

    /// <summary>
    /// The exact text of an untouched document. Member order matters, as it is compared as a whole
    /// string, and the default enum value appears as the number 0.
    /// </summary>
    private const string FreshBible =
        """{"isDeepLinkLogged":false,"state":0,"startTime":"0001-01-01T00:00:00","endTime":"0001-01-01T00:00:00","languageDataDictionary":{"dictionary":{}},"questionPassed":0,"isJoined":false}""";

    /// <summary>
    /// Set by Launch, which must run before it is read. Each launch makes a new one, so the counts
    /// start again from zero.
    /// </summary>
    private CountingStore _counting = null!;

    [Fact]
    public void First_start_gives_default_contents_and_writes_nothing_until_a_value_changes()
    {
        var data = Launch();

        Assert.False(data.Achievement.IsEnabled);
        Assert.Equal(0, data.Achievement.Achievements.Count);
        Assert.Equal(default, data.Data.LastLaunchTime);
        // These assignments repeat the default values. An equal value must not mark its document,
        // so the Update below has nothing to write.
        data.Achievement.IsEnabled = false;
        data.BibleActivity.State = ActivityState.Stopped;
        data.Update();

        Assert.False(Store.HasKey(SGKey) || Store.HasKey(AchievementKey) || Store.HasKey(BibleKey));
        Assert.Empty(LogLines.Lines);
    }

    [Fact]
    public void Changes_of_one_frame_are_written_once_at_its_end_and_the_text_holds_them_all()
    {
        var data = Launch();
        var bible = data.BibleActivity;

        bible.QuestionPassed = 4;
        bible.IsJoined = true;
        bible.State = ActivityState.Started;
        // Setters only mark the document; the text is written by Update.
        Assert.Equal(0, _counting.Writes(BibleKey));
        data.Update();
        // The second Update finds the document clean again, which is why the count below stays at
        // 1.
        data.Update();

        Assert.Equal(1, _counting.Writes(BibleKey));
        Assert.Equal(0, _counting.Writes(SGKey) + _counting.Writes(AchievementKey));
        Assert.Equal(
            """{"isDeepLinkLogged":false,"state":1,"startTime":"0001-01-01T00:00:00","endTime":"0001-01-01T00:00:00","languageDataDictionary":{"dictionary":{}},"questionPassed":4,"isJoined":true}""",
            Store.GetString(BibleKey));
    }

    [Fact]
    public void A_change_undone_in_the_same_frame_still_writes_the_document_in_its_fresh_form()
    {
        var data = Launch();

        // The first assignment marks the document and the second doesn't take the mark back.
        // Update goes by the mark and not by a comparison with the old contents, so the text is
        // written although it equals the defaults.
        data.BibleActivity.IsJoined = true;
        data.BibleActivity.IsJoined = false;
        data.Update();

        Assert.Equal(FreshBible, Store.GetString(BibleKey));
    }

    [Fact]
    public void Documents_read_back_after_a_relaunch_as_they_were_written()
    {
        var data = Launch();
        data.Achievement.IsEnabled = true;
        data.Achievement.Achievements.Add(AchievementType.Bible, new AchievementData(AchievementType.Bible, 3, 10));
        var english = new LanguageData();
        // The empty node is attached first and filled afterwards through the same reference, so
        // the map has to hold this very object for the questions added below to be saved.
        data.BibleActivity.LanguageDataDictionary.Add(LanguageType.EN, english);
        var arabic = new LanguageData();
        data.BibleActivity.LanguageDataDictionary.Add(LanguageType.AR, arabic);
        english.UsedQuestions.Add(0, new ValueHashSet<int>());
        english.UsedQuestions[0].Add(17);
        english.UsedQuestions[0].Add(4);
        arabic.UsedQuestions.Add(14, new ValueHashSet<int>());
        arabic.UsedQuestions[14].Add(2);
        data.BibleActivity.IsDeepLinkLogged = true;
        data.Update();

        // An enum is written by name as a dictionary key ("Bible") but as a number when it is a
        // value ("type":0). Stored data depends on both forms.
        Assert.Equal(
            """{"isEnabled":true,"achievements":{"dictionary":{"Bible":{"type":0,"current":3,"target":10,"IsCompleted":false}}}}""",
            Store.GetString(AchievementKey));
        // Whole-number keys become JSON strings, such as "0" and "14", and a set keeps the order
        // of adding: 17 before 4.
        Assert.Equal(
            """{"isDeepLinkLogged":true,"state":0,"startTime":"0001-01-01T00:00:00","endTime":"0001-01-01T00:00:00","languageDataDictionary":{"dictionary":{"EN":{"usedQuestions":{"dictionary":{"0":{"list":[17,4]}}}},"AR":{"usedQuestions":{"dictionary":{"14":{"list":[2]}}}}}},"questionPassed":0,"isJoined":false}""",
            Store.GetString(BibleKey));

        // Kept before the relaunch so that the text written by the second manager can be compared
        // with that of the first.
        string achievementText = Store.GetString(AchievementKey);
        string bibleText = Store.GetString(BibleKey);
        data = Relaunch();

        var bible = data.BibleActivity;
        Assert.True(bible.IsDeepLinkLogged);
        Assert.True(data.Achievement.IsEnabled);
        Assert.Equal(3, data.Achievement.Achievements[AchievementType.Bible].Current);
        Assert.Equal(10, data.Achievement.Achievements[AchievementType.Bible].Target);
        Assert.True(bible.LanguageDataDictionary[LanguageType.EN].UsedQuestions[0].Contains(4));
        Assert.False(bible.LanguageDataDictionary[LanguageType.EN].UsedQuestions[0].Contains(2));
        Assert.True(bible.LanguageDataDictionary[LanguageType.AR].UsedQuestions[14].Contains(2));

        // a change undone in the same frame writes each document again: the texts come out the same
        bible.IsJoined = true;
        bible.IsJoined = false;
        data.Achievement.IsEnabled = false;
        data.Achievement.IsEnabled = true;
        data.Update();
        // The relaunch made a new CountingStore, so 1 stands for this Update alone, though each
        // document was changed twice.
        Assert.Equal(1, _counting.Writes(BibleKey));
        Assert.Equal(1, _counting.Writes(AchievementKey));
        Assert.Equal(achievementText, Store.GetString(AchievementKey));
        Assert.Equal(bibleText, Store.GetString(BibleKey));
    }

    [Fact]
    public void Every_node_of_a_loaded_document_reports_its_changes_also_ones_added_after_loading()
    {
        // The text leaves out most members, so loading also has to accept a partial document. The
        // changes below are made at its deepest nodes to show that those were attached while
        // reading.
        Store.SetString(BibleKey, """{"languageDataDictionary":{"dictionary":{"EN":{"usedQuestions":{"dictionary":{"0":{"list":[1]}}}}}}}""");
        Store.SetString(AchievementKey, """{"isEnabled":true,"achievements":{"dictionary":{"Bible":{"type":0,"current":3,"target":10}}}}""");
        var data = Launch();

        data.BibleActivity.LanguageDataDictionary[LanguageType.EN].UsedQuestions[0].Add(2);
        data.Achievement.Achievements[AchievementType.Bible].Current = 4;
        data.Update();
        Assert.Equal(1, _counting.Writes(BibleKey));
        Assert.Equal(1, _counting.Writes(AchievementKey));

        var french = new LanguageData();
        data.BibleActivity.LanguageDataDictionary.Add(LanguageType.FR, french);
        data.Update();
        // One write from the changes to the loaded nodes and one for adding the French node.
        Assert.Equal(2, _counting.Writes(BibleKey));

        french.UsedQuestions.Add(5, new ValueHashSet<int>());
        data.Update();
        french.UsedQuestions[5].Add(9);
        data.Update();
        // Two more writes: one for the new map entry under key 5 and one for the element 9. Each
        // had its own Update, so they weren't merged into one.
        Assert.Equal(4, _counting.Writes(BibleKey));
        Assert.Contains("\"FR\":{\"usedQuestions\":{\"dictionary\":{\"5\":{\"list\":[9]}}}}", Store.GetString(BibleKey));
        Assert.Contains("\"0\":{\"list\":[1,2]}", Store.GetString(BibleKey));
    }

    [Fact]
    public void A_local_time_from_the_clock_is_written_with_its_offset_and_reads_back_as_the_same_local_time()
    {
        // Must be in force before the time is written, since the offset of a local time comes from
        // the zone of the process. Disposal at the end of the test puts the former zone back.
        using var zone = new LocalTimeZone("Asia/Kolkata");
        var launch = new DateTime(2024, 3, 5, 10, 0, 0, 250, DateTimeKind.Local);
        var data = Launch();

        data.Data.LastLaunchTime = launch;
        data.Update();

        // The same time is stored under two member names that differ only in case. The 250
        // milliseconds come out as .25, without trailing zeros.
        Assert.Equal("""{"lastLaunchTime":"2024-03-05T10:00:00.25+05:30","LastLaunchTime":"2024-03-05T10:00:00.25+05:30"}""", Store.GetString(SGKey));
        var read = Relaunch().Data.LastLaunchTime;
        Assert.Equal(launch, read);
        // DateTime equality compares ticks and ignores the kind, so the line above would also pass
        // for a time read back with another kind.
        Assert.Equal(DateTimeKind.Local, read.Kind);
    }

    [Theory]
    [InlineData(DateTimeKind.Utc, "2024-06-30T23:59:59.1234567Z")]
    [InlineData(DateTimeKind.Unspecified, "2024-06-30T23:59:59.1234567")]
    public void Times_in_utc_or_without_zone_keep_their_kind(DateTimeKind kind, string expected)
    {
        // A tick is 100 nanoseconds, so 1234567 ticks give the fraction .1234567. All seven digits
        // must survive for the times to be equal after reading.
        var end = new DateTime(2024, 6, 30, 23, 59, 59, kind).AddTicks(1234567);
        var data = Launch();

        data.BibleActivity.EndTime = end;
        data.Update();

        Assert.Contains($"\"endTime\":\"{expected}\"", Store.GetString(BibleKey));
        var read = Relaunch().BibleActivity.EndTime;
        Assert.Equal(end, read);
        Assert.Equal(kind, read.Kind);
    }

    [Theory]
    [InlineData("""{"lastLaunchTime":"2024-03-05T10:00:00","LastLaunchTime":"2024-03-05T10:00:00"}""")]
    [InlineData("""{"lastLaunchTime":"2024-03-05T10:00:00"}""")]
    [InlineData("""{"LastLaunchTime":"2024-03-05T10:00:00"}""")]
    public void The_launch_time_reads_the_same_from_either_member_or_both(string stored)
    {
        Store.SetString(SGKey, stored);

        var data = Launch();

        Assert.Equal(new DateTime(2024, 3, 5, 10, 0, 0), data.Data.LastLaunchTime);
        data.Update();
        // Reading a document that has only one of the two members must not count as a change, so
        // the stored text is left as it is.
        Assert.Equal(0, _counting.Writes(SGKey));
    }

    [Fact]
    public void Completion_is_computed_again_on_reading_and_names_match_by_case_when_not_exactly()
    {
        // The text mixes member names in other cases (IsEnabled, TYPE, Current) with unknown
        // members (future, later). The unknown ones must be skipped without a warning, whatever
        // their shape.
        Store.SetString(
            AchievementKey,
            """{"IsEnabled":true,"future":{"x":[1]},"achievements":{"dictionary":{"Bible":{"TYPE":0,"Current":12,"target":10,"IsCompleted":false,"later":"?"}}}}""");

        var data = Launch();

        Assert.True(data.Achievement.IsEnabled);
        var bible = data.Achievement.Achievements[AchievementType.Bible];
        Assert.Equal(12, bible.Current);
        // The stored false is not taken over: with 12 reached of 10 the property comes out true.
        Assert.True(bible.IsCompleted);
        Assert.Empty(LogLines.Lines);
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("""{"isDeepLinkLogged":true,"state":1,"startTime":"2024-03-01T00:00:00","endTi""")]
    [InlineData("[1,2,3]")]
    [InlineData("null")]
    [InlineData("")]
    [InlineData("\"a text\"")]
    [InlineData(null)]
    public void A_document_that_cannot_be_read_starts_from_defaults_and_costs_nothing_else(string? stored)
    {
        if (stored == null)
        {
            // a number where the text belongs
            Store.SetInt(BibleKey, 7);
        }
        else
        {
            Store.SetString(BibleKey, stored);
        }

        Store.SetString(AchievementKey, """{"isEnabled":true,"achievements":{"dictionary":{}}}""");
        // This number and the readable achievement document are neighbours of the broken one. Both
        // are checked after the launch to show that the failure stays within one key.
        Store.SetInt("Money", 500);

        var data = Launch();

        Assert.Equal(0, data.BibleActivity.QuestionPassed);
        Assert.Equal(ActivityState.Stopped, data.BibleActivity.State);
        Assert.Equal(0, data.BibleActivity.LanguageDataDictionary.Count);
        Assert.True(data.Achievement.IsEnabled);
        Assert.Equal(500, Store.GetInt("Money"));
        // One warning covers the whole document, unlike a bad value inside a readable one, which
        // gets its own.
        var warning = Assert.Single(LogLines.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        // The reason between the brackets differs with the kind of text, so only the fixed start
        // and end are compared.
        Assert.StartsWith($"The data document \"{BibleKey}\" cannot be read (", warning.Message);
        Assert.EndsWith("); it starts from its default contents", warning.Message);

        // the unreadable text stays until the player changes something
        data.Update();
        Assert.Equal(0, _counting.Writes(BibleKey));
        data.BibleActivity.IsJoined = true;
        data.Update();
        // The first real change replaces the unreadable text with a complete new document. In the
        // case of the stored number, the key then holds text.
        Assert.StartsWith("{\"isDeepLinkLogged\":false", Store.GetString(BibleKey));
    }

    [Fact]
    public void A_bad_value_keeps_its_default_while_the_rest_of_the_document_is_read()
    {
        // Seven places in this text are bad: two members of the wrong type, a fraction for a whole
        // number, a text within a list, two keys that don't convert and a null node. Each must
        // cost only itself, so its good neighbours, such as state and endTime, are still read.
        Store.SetString(
            BibleKey,
            """{"isDeepLinkLogged":"yes","state":1,"startTime":"soon","endTime":"2024-04-01T00:00:00","languageDataDictionary":{"dictionary":{"EN":{"usedQuestions":{"dictionary":{"0":{"list":[4,"x",9]},"zero":{"list":[1]},"2":null}}},"XX":{"usedQuestions":{"dictionary":{}}}}},"questionPassed":2.5,"isJoined":true}""");

        var data = Launch();

        var bible = data.BibleActivity;
        Assert.False(bible.IsDeepLinkLogged);
        Assert.Equal(ActivityState.Started, bible.State);
        Assert.Equal(new DateTime(2024, 4, 1), bible.EndTime);
        Assert.Equal(0, bible.QuestionPassed);
        Assert.True(bible.IsJoined);
        Assert.Equal(1, bible.LanguageDataDictionary.Count);
        var used = bible.LanguageDataDictionary[LanguageType.EN].UsedQuestions;
        // Of the three entries only key 0 is left: "zero" is not a number and "2" holds null.
        // Within key 0, the list keeps 4 and 9 and loses "x".
        Assert.Equal(1, used.Count);
        Assert.True(used[0].Contains(4) && used[0].Contains(9));

        string[] warned = [.. LogLines.Lines.Select(l => l.Message)];
        Assert.All(warned, m => Assert.StartsWith($"The data document \"{BibleKey}\" has a value that cannot be read (", m));
        string[] paths =
        [
            "isDeepLinkLogged: expected true or false, found the text \"yes\"",
            "startTime: expected a timestamp, found the text \"soon\"",
            "languageDataDictionary.dictionary.EN.usedQuestions.dictionary.0.list[1]: expected a whole number",
            "languageDataDictionary.dictionary.EN.usedQuestions.dictionary.zero: the key \"zero\" is not a whole number",
            "languageDataDictionary.dictionary.EN.usedQuestions.dictionary.2: expected a value, found null",
            "languageDataDictionary.dictionary.XX: the key \"XX\" is not a LanguageType name",
            "questionPassed: expected a whole number, found the number 2.5",
        ];
        // Equal counts together with the search below mean that no warning is missing or extra,
        // while their order is left open.
        Assert.Equal(paths.Length, warned.Length);
        Assert.All(paths, p => Assert.Contains(warned, m => m.Contains(p, StringComparison.Ordinal)));

        used[0].Add(5);
        data.Update();
        // The rest of the list still reports changes. The next save writes what was understood, so
        // "x" and the dropped entries are gone from the store.
        Assert.Contains("\"usedQuestions\":{\"dictionary\":{\"0\":{\"list\":[4,9,5]}}}", Store.GetString(BibleKey));
    }

    [Fact]
    public void Null_where_a_node_belongs_keeps_the_default_node_which_still_reports_its_changes()
    {
        Store.SetString(AchievementKey, """{"isEnabled":true,"achievements":null}""");

        var data = Launch();
        // Fails if the null replaced the default map, and the text checked below would not be
        // written if that map were left outside the tree.
        data.Achievement.Achievements.Add(AchievementType.Bible, new AchievementData(AchievementType.Bible, 0, 5));
        data.Update();

        Assert.Contains("achievements: expected a value, found null", Assert.Single(LogLines.Lines).Message);
        Assert.Equal(
            """{"isEnabled":true,"achievements":{"dictionary":{"Bible":{"type":0,"current":0,"target":5,"IsCompleted":false}}}}""",
            Store.GetString(AchievementKey));
    }

    [Fact]
    public void A_save_that_never_reaches_the_disk_leaves_the_previous_document_readable()
    {
        var data = Launch();
        data.BibleActivity.QuestionPassed = 3;
        data.Update();

        // a second copy of the game only reads the profile: its saves stay in memory and are lost
        using (var readOnly = SqliteKeyValueStore.Open(StorePath, PlatformServices.Log, readOnly: true))
        {
            // DataManager takes no store as an argument, so this one has to be in place before the
            // constructor runs.
            PlatformServices.Store = readOnly;
            var second = new DataManager();
            second.BibleActivity.QuestionPassed = 9;
            second.Update();
        }

        // The value must be the 3 written by the first manager, not the 9. Relaunch also installs
        // a new counting store in place of the read-only one, which was disposed with its block.
        Assert.Equal(3, Relaunch().BibleActivity.QuestionPassed);
    }

    private DataManager Launch()
    {
        // Assertions read Store directly while the manager works through this wrapper, so reads
        // and seeding by the tests leave the counts alone.
        _counting = new CountingStore(Store);
        PlatformServices.Store = _counting;
        return new DataManager();
    }

    private DataManager Relaunch()
    {
        // Has to come before Launch, which wraps whatever Store is at that moment.
        Restart();
        return Launch();
    }
}
