/*
 * Checks the history archive's three sets of lists (right, wrong and collect), which hold question
 * indexes by grade, together with the strings they are stored as. A store key joins kind, grade
 * and language number, so Right_3_0 is grade 3 in English, and its value joins the indexes with
 * semicolons in list order. Tests change the archive and read the store straight away, or call
 * Restart to see the lists come back from it. One test swaps the platform's store for a recording
 * wrapper to see which writes are made.
 */
using Sagora.Engine.Platform;
using Sagora.History;
using Sagora.Localization;
using Sagora.Tests.Core;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Tests.History;

/// <summary>The history archive over the real profile store on a temporary file, restarted as a relaunch does.</summary>
[Collection(GameStateCollection.Name)]
public sealed class ArchiveManagerTests : GameTest
{
    /// <summary>
    /// Asks for the instance at each use, so code after a Restart does not hold on to an archive
    /// from before it.
    /// </summary>
    private static ArchiveManager Archive => ArchiveManager.Instance;

    /// <summary>
    /// Each case records in a single kind at a different grade, so HaveRecord has to look through
    /// all three kinds and beyond the first grade.
    /// </summary>
    [Theory]
    [InlineData("collect", 0)]
    [InlineData("right", 7)]
    [InlineData("wrong", 14)]
    public void A_fresh_profile_has_no_record_until_any_list_holds_an_index(string kind, int grade)
    {
        Assert.False(Archive.HaveRecord());
        // Without records the arrays still have their full length and hold empty lists, not nulls,
        // so a grade can be indexed straight away.
        Assert.All(new[] { Archive.collect!, Archive.right!, Archive.wrong! }, lists =>
        {
            Assert.Equal(ArchiveManager.GradeCount, lists.Length);
            Assert.All(lists, Assert.Empty);
        });

        Record(kind, grade, 3);
        Restart();

        Assert.True(Archive.HaveRecord());
    }

    [Fact]
    public void Every_change_is_stored_at_once_in_list_order_and_comes_back_after_a_restart()
    {
        // The order 12, 4, 230 is neither rising nor falling, so any sorting would show. The
        // indexes 0 and -2 check that zero and negative numbers are kept like others.
        Archive.AddRight(3, 12);
        Archive.AddRight(3, 4);
        Archive.AddRight(3, 230);
        Archive.AddWrong(14, 0);
        Archive.Collect(0, 7);
        Archive.Collect(0, -2);

        Assert.Equal("12;4;230", Store.GetString("Right_3_0"));
        Assert.Equal("0", Store.GetString("Wrong_14_0"));
        Assert.Equal("7;-2", Store.GetString("Collect_0_0"));

        Restart();

        Assert.Equal([12, 4, 230], Archive.right![3]);
        Assert.Equal([0], Archive.wrong![14]);
        Assert.True(Archive.IsCollect(0, 7));
        Assert.True(Archive.IsCollect(0, -2));
        // Index 12 of grade 3 is recorded as right, which must not make it a favourite.
        Assert.False(Archive.IsCollect(3, 12));
    }

    [Fact]
    public void A_question_moves_to_the_end_of_the_other_record_and_both_lists_are_rewritten()
    {
        Archive.AddWrong(2, 5);
        Archive.AddWrong(2, 6);
        Archive.AddRight(2, 1);

        // Index 5 stands in the wrong list [5, 6]. Adding it as right appends it after 1 and takes
        // it out of the wrong list, giving [1, 5] and [6], and both store entries have to follow.
        // The AddWrong call below makes the same move in the other direction.
        Archive.AddRight(2, 5);

        Assert.Equal([1, 5], Archive.right![2]);
        Assert.Equal([6], Archive.wrong![2]);
        Assert.Equal("1;5", Store.GetString("Right_2_0"));
        Assert.Equal("6", Store.GetString("Wrong_2_0"));

        Archive.AddWrong(2, 1);

        Assert.Equal([5], Archive.right[2]);
        Assert.Equal([6, 1], Archive.wrong[2]);
        Assert.Equal("5", Store.GetString("Right_2_0"));
        Assert.Equal("6;1", Store.GetString("Wrong_2_0"));
    }

    [Fact]
    public void A_favourite_is_independent_of_right_and_wrong()
    {
        Archive.Collect(5, 8);
        Archive.AddRight(5, 8);
        Archive.AddWrong(5, 8);
        // By now 8 has moved from right to wrong. Cancel drops only the favourite, so the wrong
        // list alone keeps HaveRecord true.
        Archive.Cancel(5, 8);

        Assert.Equal([8], Archive.wrong![5]);
        Assert.Empty(Archive.right![5]);
        Assert.False(Archive.IsCollect(5, 8));
        Assert.True(Archive.HaveRecord());
    }

    [Fact]
    public void Each_change_writes_only_its_own_list_and_repeats_or_absent_indexes_write_nothing()
    {
        var writes = WatchWrites();

        Archive.AddRight(1, 3);
        Archive.AddRight(1, 3);
        Archive.Collect(1, 3);
        Archive.Collect(1, 3);
        Archive.Cancel(1, 99);
        Archive.CancelRight(1, 99);
        Archive.CancelWrong(1, 3);
        Archive.AddWrong(1, 3);
        Archive.AddWrong(1, 3);

        // Nine calls make four writes. The first AddRight and the first Collect write one each;
        // their repeats and the three cancels of absent indexes write none. The first AddWrong
        // writes twice, the list that gains the index before the one that loses it.
        Assert.Equal([("Right_1_0", "3"), ("Collect_1_0", "3"), ("Wrong_1_0", "3"), ("Right_1_0", "")], writes);
    }

    [Fact]
    public void Removing_keeps_the_order_of_the_rest_and_the_last_one_leaves_an_empty_entry()
    {
        Archive.Collect(4, 1);
        Archive.Collect(4, 2);
        Archive.Collect(4, 3);

        Archive.Cancel(4, 2);
        Assert.Equal("1;3", Store.GetString("Collect_4_0"));

        Archive.Cancel(4, 1);
        Archive.Cancel(4, 3);
        // The key stays in the store with an empty value. Reading it with the default "absent"
        // tells that apart from a missing key, and HaveRecord has to count such a list as no
        // record.
        Assert.True(Store.HasKey("Collect_4_0"));
        Assert.Equal(string.Empty, Store.GetString("Collect_4_0", "absent"));
        Assert.False(Archive.HaveRecord());
    }

    [Fact]
    public void Records_of_one_language_are_invisible_in_another_and_come_back_with_it()
    {
        Archive.AddRight(0, 1);
        Archive.Collect(9, 4);

        // Changing the language swaps the lists under the same archive. Korean has the number 16,
        // so its grade 0 goes to Right_0_16 and the English Right_0_0 stays untouched.
        LanguageService.Instance.CurrentLanguage = (int)LanguageType.KO;

        Assert.False(Archive.HaveRecord());
        Assert.False(Archive.IsCollect(9, 4));
        Archive.AddRight(0, 2);
        Assert.Equal("2", Store.GetString("Right_0_16"));
        Assert.Equal("1", Store.GetString("Right_0_0"));

        // a relaunch comes up in the language last chosen, with its own lists
        Restart();
        Assert.Equal([2], Archive.right![0]);

        LanguageService.Instance.CurrentLanguage = (int)LanguageType.EN;

        Assert.Equal([1], Archive.right[0]);
        Assert.True(Archive.IsCollect(9, 4));
    }

    [Theory]
    [InlineData("1;x;3")]
    [InlineData("1;;2")]
    [InlineData("5;")]
    [InlineData("99999999999")]
    [InlineData("seven")]
    public void A_stored_value_the_game_never_writes_reads_as_empty_and_leaves_the_other_entries_alone(string foreign)
    {
        // The store is filled before the test first touches Archive, because the lists are read
        // when the archive is created. One bad part discards the whole entry: "1;x;3" does not
        // yield 1 and 3, and 99999999999 is beyond the range of an int.
        Store.SetString("Right_2_0", foreign);
        Store.SetString("Right_3_0", "4");
        Store.SetString("Wrong_2_0", "7;8");

        Assert.Empty(Archive.right![2]);
        Assert.Equal([4], Archive.right[3]);
        Assert.Equal([7, 8], Archive.wrong![2]);
        // Loading alone must not overwrite the foreign text; it stays until the first change to
        // that list.
        Assert.Equal(foreign, Store.GetString("Right_2_0"));
        Assert.Single(LogLines.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("Right_2_0", StringComparison.Ordinal));

        // recording into that grade replaces the foreign value with the list as the game knows it
        Archive.AddRight(2, 1);
        Assert.Equal("1", Store.GetString("Right_2_0"));
    }

    private static void Record(string kind, int grade, int index)
    {
        switch (kind)
        {
            case "collect":
                Archive.Collect(grade, index);
                break;
            case "right":
                Archive.AddRight(grade, index);
                break;
            default:
                Archive.AddWrong(grade, index);
                break;
        }
    }

    // the archive is created first, so that reading its lists and the language are not counted as its writes
    private List<(string Key, string Value)> WatchWrites()
    {
        // The archive exists before the store is swapped, so its writes are noted only if it asks
        // for the platform's store at the time of writing. The returned list is live and fills up
        // as the test goes on.
        _ = Archive;
        var store = new WriteLog(Store);
        PlatformServices.Store = store;
        return store.Writes;
    }

    /// <summary>The real store, with a note of every write made through it.</summary>
    private sealed class WriteLog(IKeyValueStore inner) : IKeyValueStore
    {
        public List<(string Key, string Value)> Writes { get; } = [];

        public bool CanWrite => inner.CanWrite;

        public bool HasKey(string key) => inner.HasKey(key);

        public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

        public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(key, defaultValue);

        public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

        public void SetInt(string key, int value) => Note(key, value.ToString(System.Globalization.CultureInfo.InvariantCulture), () => inner.SetInt(key, value));

        public void SetFloat(string key, float value) => Note(key, value.ToString(System.Globalization.CultureInfo.InvariantCulture), () => inner.SetFloat(key, value));

        public void SetString(string key, string value) => Note(key, value, () => inner.SetString(key, value));

        /// <summary>
        /// The marker keeps a deletion distinguishable from writing an empty string.
        /// </summary>
        public void DeleteKey(string key) => Note(key, "(deleted)", () => inner.DeleteKey(key));

        /// <summary>
        /// Notes the write before passing it on, so the list keeps the order of the calls and holds
        /// an entry even when the inner store throws. Reads bypass this method.
        /// </summary>
        private void Note(string key, string value, Action write)
        {
            Writes.Add((key, value));
            write();
        }
    }
}
