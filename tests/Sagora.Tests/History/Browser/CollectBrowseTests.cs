/*
 * Opens the history browser on small question banks and drives it with taps, keys and typed text.
 * Open takes the language, a bank and a delegate that fills the archive, so the records exist by
 * the time the panel is built. The tests then compare ShownGroups, the groups in view, with the
 * panel's two dictionaries: qlDic holds the groups and liDic the entries of the letter column,
 * both keyed by the group's character. Tests that check analytics add the recording sink after
 * Open, so only later actions are reported to it.
 */
using Sagora.Engine.Hosting;
using Sagora.History.Browser;
using Sagora.Localization;
using Sagora.Quiz;
using Sagora.Services;
using Sagora.Tests.Core;

namespace Sagora.Tests.History.Browser;

/// <summary>Browsing the history: tabs, letter groups, the search, the letter column and its tip, and the detail.</summary>
[Collection(GameStateCollection.Name)]
public sealed class CollectBrowseTests : CollectTest
{
    private readonly RecordingAnalyticsSink _analytics = new();

    // three groups: C (two questions, one with "capital" twice), P and # (a digit)
    private static Dictionary<int, List<Question>> SmallBank() => new()
    {
        [0] = [Q("Capital of the capital region: which city is it?"), Q("Paris lies on which river?"), Q("Cats have how many lives in the saying?")],
        [1] = [Q("1066 is the year of which battle?", 1)],
    };

    /// <summary>
    /// Keeps the reports in the order they were made. A value that is missing or not a string
    /// becomes an empty string, so such a report still shows up in a comparison.
    /// </summary>
    private IEnumerable<string> Reports(string name) => _analytics.Reports.Where(r => r.Destination == AnalyticsDestination.ServiceA && r.Name == name).Select(r => r.ParameterValue as string ?? string.Empty);

    [Fact]
    public void The_wrong_answers_come_first_grouped_by_letter_and_the_other_tabs_show_their_own_record()
    {
        var bank = SmallBank();
        Open(LanguageType.EN, bank, archive =>
        {
            // The records are made in the order P, #, C, so the expected #, C, P can only come
            // from sorting. The Cats question is recorded as right, which leaves group C with one
            // question on the first tab.
            archive.AddWrong(0, 1);
            archive.AddWrong(1, 0);
            archive.AddWrong(0, 0);
            archive.AddRight(0, 2);
            archive.Collect(0, 1);
        });
        AnalyticsManager.Sinks.Add(_analytics);

        Assert.Equal("Answered Wrongly", Host.ReadLabel(Panel.title!));
        // groups by character code ("#" first); within a group by grade, then oldest record first
        Assert.Equal(["#", "C", "P"], ShownGroups.Select(g => Host.ReadLabel(g.letter!)));
        Assert.Equal("Capital of the capital region: which city is it?", Shown(ShownGroups[1]));
        Assert.Equal(["#", "C", "P"], Panel.liDic.Values.Where(e => e.active).Select(e => e.text!.Text));

        Host.Tap(Host.Get("RightTab"));
        Assert.Equal("Answered Correctly", Host.ReadLabel(Panel.title!));
        Assert.Equal("Cats have how many lives in the saying?", Assert.Single(ShownGroups).qList.Single().question);

        Host.Tap(Host.Get("FavoriteTab"));
        Assert.Equal("Your Favorite", Host.ReadLabel(Panel.title!));
        Assert.Equal("P", Host.ReadLabel(Assert.Single(ShownGroups).letter!));

        // the tab already shown: no rebuild and no report
        var group = ShownGroups[0];
        // The 3 key selects the favourites, already in view. Finding the same group object shows
        // that nothing was rebuilt, and the report list below still holds only the two taps.
        Host.PressKey(HostKey.D3);
        Assert.Same(group, ShownGroups[0]);
        Assert.Equal(["correct", "fav"], Reports("TapHistoryTab"));
    }

    [Fact]
    public void A_tab_without_records_shows_no_group_no_lit_letter_and_says_so()
    {
        // The panel opens on the wrong answers, so a single right answer leaves the first tab
        // empty and the second one filled.
        Open(LanguageType.EN, SmallBank(), archive => archive.AddRight(0, 0));

        Assert.Empty(ShownGroups);
        Assert.DoesNotContain(Panel.liDic.Values, e => e.active);
        Assert.Equal("No questions here yet", Host.ReadLabel(Host.Get("EmptyText")));

        Host.Tap(Host.Get("RightTab"));
        Assert.Null(Host.Find("EmptyText"));
        Assert.Single(ShownGroups);
    }

    [Fact]
    public void The_search_narrows_every_group_marks_the_first_match_and_follows_a_tab_change()
    {
        var bank = SmallBank();
        Open(LanguageType.EN, bank, archive =>
        {
            // AllWrong returns a recorder for the whole bank, which is applied here before the
            // favourites are added.
            AllWrong(bank)(archive);
            archive.Collect(0, 1);
            archive.Collect(0, 0);
        });

        Host.Tap(Host.Get("SearchField"));
        Host.TypeText("capital");
        // nothing changes while the player types
        Assert.Equal(3, ShownGroups.Count);
        // Enter applies the search; up to then all three groups stay.
        Host.PressKey(HostKey.Enter);

        var group = Assert.Single(ShownGroups);
        Assert.Equal("C", Host.ReadLabel(group.letter!));
        var row = Assert.Single(group.ciList);
        // The match ignores case but keeps the text's own capital C, and the second "capital" in
        // the sentence stays unmarked.
        Assert.Equal("<color=\"#ffff00\">Capital</color> of the capital region: which city is it?", row.text!.Text);
        Assert.Equal(["C"], Panel.liDic.Values.Where(e => e.active).Select(e => e.text!.Text));
        // hidden groups take no room: the list is one group long
        Assert.Equal(CollectPanel.ListTop + QIList.HeightFor(1), Panel.content!.SizeDelta.Y);

        // the favourites hold the capital question as well: the search goes with the tab
        Host.Tap(Host.Get("FavoriteTab"));
        Assert.Equal("Capital of the capital region: which city is it?", Assert.Single(ShownGroups).qList.Single().question);

        Host.Tap(Host.Get("SearchField"));
        // Selects the old text so that typing replaces it; otherwise the search would become
        // "capitalzebra".
        Host.PressKey(HostKey.A, HostKeyModifiers.Control);
        Host.TypeText("zebra");
        Host.PressKey(HostKey.Enter);
        Assert.Empty(ShownGroups);
        Assert.Equal("No question matches your search", Host.ReadLabel(Host.Get("EmptyText")));

        // an empty search shows everything again
        Host.Tap(Host.Get("SearchField"));
        Host.PressKey(HostKey.A, HostKeyModifiers.Control);
        Host.PressKey(HostKey.Backspace);

        Host.PressKey(HostKey.Enter);
        // The favourites are still the current tab, so everything means its two groups, C and P.
        Assert.Equal(2, ShownGroups.Count);
        Assert.Equal("Paris lies on which river?", ShownGroups[1].ciList.Single().text!.Text);
    }

    [Fact]
    public void A_letter_jumps_to_its_group_and_its_tip_stays_half_a_second_after_release_then_fades()
    {
        // forty A questions, one M and twenty Z: M's group lies far down the list
        var questions = Enumerable.Range(0, 40).Select(i => Q($"A question {i}")).Append(Q("Mountains?")).Concat(Enumerable.Range(0, 20).Select(i => Q($"Zebra {i}"))).ToList();
        var bank = new Dictionary<int, List<Question>> { [0] = questions };
        Open(LanguageType.EN, bank, AllWrong(bank));
        var tip = Host.Get("Tip");
        Assert.Equal(0f, tip.Opacity);

        var m = Panel.liDic['M'].Node;
        Host.Loop.PointerDown(m.WorldCenter);
        Host.Step();
        // Positions run downwards as negative Y, hence the sign. The jump puts the top of the
        // group at half the panel's height: a group 4000 down in a panel 1600 high scrolls the
        // content to 3200.
        float groupTop = -Panel.qlDic['M'].rt!.AnchoredPosition.Y;
        Assert.Equal(groupTop - (Panel.rt!.Size.Y / 2), Panel.content!.AnchoredPosition.Y, 1f);
        Assert.Equal("Mountains?", Host.ReadLabel(Panel.qlDic['M'].ciList.Single().text!));
        // The tip is fully opaque after a single frame, so it appears without fading in.
        Assert.Equal(("M", 1f), (Host.ReadLabel(Host.Get("TipLetter")), tip.Opacity));

        Host.Loop.PointerUp(m.WorldCenter);
        Host.StepSeconds(0.4);
        Assert.Equal(1f, tip.Opacity);

        // Z held down before the half second is over keeps the tip, however long it is held
        var z = Panel.liDic['Z'].Node;
        // M was released 0.4 seconds ago, so its countdown would run out 0.1 seconds into this
        // hold. The tip is still opaque after 0.5 seconds only if pressing Z cancels that
        // countdown.
        Host.Loop.PointerDown(z.WorldCenter);
        Host.StepSeconds(0.5);
        Assert.Equal(("Z", 1f), (Host.ReadLabel(Host.Get("TipLetter")), tip.Opacity));
        Assert.NotEmpty(Panel.qlDic['Z'].ciList);

        Host.Loop.PointerUp(z.WorldCenter);
        // The half second counts from Z's release. After 0.45 seconds the tip is still full; the
        // next wait covers the missing 0.05, the fade and a small margin.
        Host.StepSeconds(0.45);
        Assert.Equal(1f, tip.Opacity);
        Host.StepSeconds(0.05 + LabelTip.FadeSeconds + 0.05);
        Assert.Equal(0f, tip.Opacity);

        // a letter without questions does not answer
        Host.Tap(Panel.liDic['B'].Node);
        Assert.Equal(0f, tip.Opacity);
    }

    [Fact]
    public void A_question_opens_in_detail_with_its_four_answers_and_the_right_one_marked()
    {
        var bank = SmallBank();
        Open(LanguageType.EN, bank, archive => archive.AddWrong(0, 1));
        AnalyticsManager.Sinks.Add(_analytics);

        Host.Tap(ShownGroups[0].ciList[0].Node);
        Host.StepSeconds(0.4);

        Assert.Equal("QuestionDetailDialog", OpenDialog);
        var dialog = Host.FindByType<Sagora.Engine.Scene.Node>(n => n.Name == "QuestionDetailDialog")!;
        Assert.Equal("Paris lies on which river?", Host.ReadLabel(dialog.FindDescendant("QuestionText")!));
        var answers = Enumerable.Range(0, 4).Select(k => dialog.FindDescendant("Answer" + k)!.GetComponent<DetailItem>()!).ToList();
        // The texts are sorted before comparing, so the test does not depend on which slot each
        // answer takes. The right one is then found by its flag, which must agree with its text
        // and show the tick.
        Assert.Equal(["Right 26", "Wrong 1", "Wrong 2", "Wrong 3"], answers.Select(a => a.text!.Text).Order());
        var right = Assert.Single(answers, a => a.correct);
        Assert.Equal("Right 26", right.text!.Text);
        Assert.True(right.flags[0]!.FindDescendant("Tick")!.Active);
        // The reported value names the tab the question was opened from.
        Assert.Equal(["wrong"], Reports("TapHistoryQuestion"));

        Host.Back();
        Host.StepSeconds(0.4);
        Assert.Null(OpenDialog);
    }

    [Fact]
    public void Japanese_questions_are_grouped_by_grade_in_the_headers_the_column_and_the_tip()
    {
        Open(LanguageType.JA, record: archive =>
        {
            archive.AddWrong(0, 0);
            archive.AddWrong(4, 0);
            archive.AddWrong(4, 1);
        });

        // Headers show the grade plus one, so grades 0 and 4 appear as 1 and 5.
        Assert.Equal(["1", "5"], ShownGroups.Select(g => Host.ReadLabel(g.letter!)));
        Assert.Equal(2, ShownGroups[1].qList.Count);
        Assert.Equal(Enumerable.Range(1, 15).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)), Panel.liDic.Values.Select(e => e.text!.Text));
        Assert.Equal(["1", "5"], Panel.liDic.Values.Where(e => e.active).Select(e => e.text!.Text));

        // In Japanese the column is keyed by the number itself as a character code. (char)5 is the
        // entry for grade 4, whereas the digit '5' has code 53 and would not find it.
        Host.Tap(Panel.liDic[(char)5].Node);
        Assert.Equal("5", Host.ReadLabel(Host.Get("TipLetter")));
    }

    /// <summary>
    /// Opening marks are skipped and accents dropped, so É files under E and Ä under A. What counts
    /// as an opening mark depends on the language: ¡ is passed over in Spanish but sends an English
    /// question to #. A lone ¿ has nothing after it and also ends up under #.
    /// </summary>
    [Theory]
    [InlineData(LanguageType.ES, "¿Quién pintó el Guernica?", 'Q')]
    [InlineData(LanguageType.ES, "¡Ésta es fácil! ¿Cuántos días tiene una semana?", 'E')]
    [InlineData(LanguageType.EN, "¿Qué? is Spanish for what?", 'Q')]
    [InlineData(LanguageType.EN, "¡Hola! means what?", '#')]
    [InlineData(LanguageType.DE, "Ägypten liegt in welchem Erdteil?", 'A')]
    [InlineData(LanguageType.EN, "¿", '#')]
    public void A_question_is_filed_under_the_letter_of_its_first_character_past_an_opening_mark(LanguageType language, string text, char letter)
    {
        var bank = new Dictionary<int, List<Question>> { [0] = [Q(text)] };
        Open(language, bank, AllWrong(bank));

        Assert.Equal(letter, Assert.Single(ShownGroups).label);
    }

    [Fact]
    public void A_record_the_bank_no_longer_has_is_left_out()
    {
        var bank = SmallBank();
        Open(LanguageType.EN, bank, archive =>
        {
            archive.AddWrong(0, 0);
            // Grade 0 has three questions, 0 to 2, so index 99 points past its end. It must cost
            // only its own row and leave a log line, while the valid record beside it is still
            // shown.
            archive.AddWrong(0, 99);
        });

        Assert.Equal("C", Host.ReadLabel(Assert.Single(ShownGroups).letter!));
        Assert.True(LogLines.Contains("History question 99 of grade 0 is not in the question bank; it is left out."));
    }

    [Fact]
    public void In_Arabic_the_column_the_back_button_and_the_rows_read_from_the_right_and_a_match_is_marked_in_order()
    {
        var bank = new Dictionary<int, List<Question>> { [0] = [Q("ما هي عاصمة مصر؟"), Q("كم عدد أيام الأسبوع؟")] };
        Open(LanguageType.AR, bank, AllWrong(bank));

        // The sides are mirrored: the letter column is anchored to the left edge and the back
        // button to the right.
        Assert.Equal((0f, 1f), (Panel.labelRootRt!.AnchorMin.X, Host.Get("BackButton").AnchorMin.X));
        // The row is found by its question's stored text, because the text on display has been
        // shaped and need not contain the typed letters.
        var row = ShownGroups.SelectMany(g => g.ciList).First(r => r.question!.question.Contains("مصر", StringComparison.Ordinal));
        Assert.Equal(Sagora.Engine.Text.HorizontalAlign.Right, row.text!.HAlign);

        Host.Tap(Host.Get("SearchField"));
        Host.TypeText("مصر");
        Host.PressKey(HostKey.Enter);

        row = Assert.Single(Assert.Single(ShownGroups).ciList);
        string shown = row.text!.Text;
        int open = shown.IndexOf(CollectItem.htmlColorL, StringComparison.Ordinal);
        int close = shown.IndexOf(CollectItem.htmlColorR, StringComparison.Ordinal);
        // Laying out Arabic from the right could turn the pair of colour tags round, so the
        // opening one has to come first in the string.
        Assert.True(open >= 0 && close > open, shown);
        Assert.DoesNotContain('*', shown);
        Assert.DoesNotContain('%', shown);
        // the coloured part is the match, shaped
        string marked = shown[(open + CollectItem.htmlColorL.Length)..close];
        Assert.Equal(Sagora.Localization.Arabic.ArabicShaper.Shape("مصر"), marked);
    }
}
