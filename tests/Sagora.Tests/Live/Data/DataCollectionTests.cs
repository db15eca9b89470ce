/*
 * Checks when the observable collections mark their document as changed, without a store or a
 * DataManager. Attach puts a node under a DataRoot whose OnDirty callback raises a counter, and
 * the tests then compare that counter, the root's IsDirty flag and the JSON text. ResetDirty
 * stands in for a save: it is called between steps so that the next assertion sees only the later
 * change.
 */
using Sagora.Live.Data;

namespace Sagora.Tests.Live.Data;

public sealed class DataCollectionTests
{
    private readonly JsonDataConverter _converter = new();

    [Fact]
    public void A_value_set_takes_each_element_once_and_only_a_new_one_marks_the_document()
    {
        var set = new ValueHashSet<int>();
        var root = Attach(set, out var raised);

        Assert.True(set.Add(5));
        Assert.True(set.Add(3));
        root.ResetDirty();
        Assert.False(set.Add(5));

        Assert.False(root.IsDirty);
        // Two elements went in but the callback ran once: the second Add found the root already
        // dirty. The refused duplicate, made after the reset, adds nothing.
        Assert.Equal(1, raised());
        Assert.Equal("""{"list":[5,3]}""", _converter.ConvertToString(set));
    }

    [Fact]
    public void A_value_set_read_from_json_knows_every_stored_element_and_drops_repeated_copies()
    {
        var set = _converter.ConvertFromString<ValueHashSet<int>>("""{"list":[9,2,7,2,9]}""");
        var root = Attach(set, out _);

        // The repeated 2 and 9 in the stored list must not survive: only the first copy of each
        // keeps its place, giving 9, 2, 7 before 4 is appended.
        Assert.False(set.Contains(4));
        Assert.True(set.Contains(7) && set.Contains(9) && set.Contains(2));
        Assert.False(set.Add(2));
        Assert.False(root.IsDirty);
        Assert.True(set.Add(4));
        Assert.Equal("""{"list":[9,2,7,4]}""", _converter.ConvertToString(set));
    }

    [Fact]
    public void Adding_a_key_already_present_throws_and_leaves_the_map_and_the_document_as_they_were()
    {
        var data = new AchievementManageData();
        var root = Attach(data, out _);
        var first = new AchievementData(AchievementType.Bible, 1, 10);
        data.Achievements.Add(AchievementType.Bible, first);
        root.ResetDirty();

        var second = new AchievementData(AchievementType.Bible, 2, 20);
        Assert.Throws<ArgumentException>(() => data.Achievements.Add(AchievementType.Bible, second));

        Assert.False(root.IsDirty);
        Assert.Equal(1, data.Achievements.Count);
        Assert.Same(first, data.Achievements[AchievementType.Bible]);
        // The refused value must not have been attached to the tree, or this change would mark a
        // document that doesn't hold it.
        second.Current = 3;
        Assert.False(root.IsDirty);
        Assert.Throws<KeyNotFoundException>(() => new DataDictionary<int, LanguageData>()[1]);
    }

    [Fact]
    public void Clearing_marks_the_document_once_and_detaches_the_values_while_an_empty_map_stays_clean()
    {
        var data = new AchievementManageData();
        var root = Attach(data, out var raised);

        data.Achievements.Clear();
        Assert.False(root.IsDirty);

        var entry = new AchievementData(AchievementType.Bible, 1, 10);
        data.Achievements.Add(AchievementType.Bible, entry);
        root.ResetDirty();
        data.Achievements.Clear();

        Assert.True(root.IsDirty);
        // One call for the Add and one for the Clear after the reset. The Clear of the empty map
        // raised none.
        Assert.Equal(2, raised());
        Assert.Equal(0, data.Achievements.Count);
        Assert.False(data.Achievements.ContainsKey(AchievementType.Bible));
        root.ResetDirty();
        entry.Current = 7;
        Assert.False(root.IsDirty);
    }

    [Fact]
    public void Values_added_before_the_tree_is_attached_report_their_changes_once_it_is()
    {
        var language = new LanguageData();
        var used = new ValueHashSet<int>();
        language.UsedQuestions.Add(3, used);
        used.Add(1);

        var root = Attach(language, out _);
        // Building the root over a filled tree leaves it clean, so only the Add that follows can
        // set the flag, two levels below the root.
        Assert.False(root.IsDirty);
        used.Add(2);

        Assert.True(root.IsDirty);
    }

    private static DataRoot Attach(DataNode node, out Func<int> raised)
    {
        // Both lambdas capture this same variable, so raised gives the count at the time it is
        // called, not the one at attachment.
        int count = 0;
        var root = new DataRoot(node) { OnDirty = () => count++ };
        raised = () => count;
        return root;
    }
}
