/*
 * Scrolls a list of 600 recorded questions down to its end and back, checking after each move that
 * the rows on screen are the right ones in the right places. The nested check compares the layout
 * worked out from group positions with the rows that exist. The limit on live rows also bounds the
 * number created over the whole trip, which holds only if rows are reused.
 */
using System.Numerics;
using Sagora.History.Browser;
using Sagora.Localization;
using Sagora.Quiz;
using Sagora.Tests.Core;

namespace Sagora.Tests.History.Browser;

/// <summary>A long history scrolled from end to end: the rows come from a pool the size of the window.</summary>
[Collection(GameStateCollection.Name)]
public sealed class CollectPoolTests : CollectTest
{
    [Fact]
    public void Hundreds_of_records_keep_only_a_windowful_of_rows_and_every_visible_slot_has_its_row()
    {
        // 600 questions over the 26 letters and digits, all recorded wrong
        string[] starts = [.. Enumerable.Range('A', 26).Select(c => ((char)c).ToString()), "1"];
        // The 27 starts are used in turn: 600 = 27 × 22 + 6, so the first six starts get 23
        // questions and the others 22.
        var questions = Enumerable.Range(0, 600).Select(i => Q($"{starts[i % starts.Length]} question number {i}")).ToList();
        var bank = new Dictionary<int, List<Question>> { [0] = questions };
        Open(LanguageType.EN, bank, AllWrong(bank));
        var content = Panel.content!;
        float listHeight = Panel.rt!.Size.Y;
        // Rows are 152 apart; the two extra allow for rows cut by the window's edges. A height of
        // 1000 gives 7 + 2 = 9.
        int windowRows = (int)MathF.Ceiling(Panel.height / 152f) + 2;

        Assert.Equal(27, ShownGroups.Count);
        Assert.Equal(CollectPanel.ListTop + ShownGroups.Sum(g => QIList.HeightFor(g.qList.Count)), content.SizeDelta.Y);

        // down with the wheel to the end, then back up by dragging
        var centre = Panel.rt.WorldCenter;
        float end = content.SizeDelta.Y - listHeight;
        int steps = 0;
        // The step limit ends the loop if scrolling stalls, and the position check after it then
        // fails instead of the test hanging.
        while (content.AnchoredPosition.Y < end - 1 && steps++ < 500)
        {
            Host.Loop.PointerMove(centre);
            Host.Loop.Wheel(centre, -3);
            Host.Step();
            AssertWindowFilled();
        }

        Assert.Equal(end, content.AnchoredPosition.Y, 1f);
        while (content.AnchoredPosition.Y > 1 && steps++ < 1000)
        {
            Host.Drag(centre - new Vector2(0, 300), centre + new Vector2(0, 300), frames: 4);
            Host.StepSeconds(0.3);
            AssertWindowFilled();
        }

        // pulled past the top, the list springs back
        Host.StepSeconds(1);
        Assert.Equal(0f, content.AnchoredPosition.Y, 1f);
        AssertWindowFilled();
        Assert.InRange(Panel.RowsCreated, 1, windowRows);

        void AssertWindowFilled()
        {
            float y = content.AnchoredPosition.Y;
            var live = LiveRows;
            Assert.InRange(live.Count, 1, windowRows);
            foreach (var group in ShownGroups)
            {
                // Groups lie at negative y below the content's top, so the sign is turned to
                // compare with the scroll offset.
                float top = -group.rt!.AnchoredPosition.Y;
                for (int i = 0; i < group.qList.Count; i++)
                {
                    float rowTop = top + QIList.FirstRowTop + (i * 152);
                    // A row counts as visible when any part of it lies inside the window; one that
                    // only touches an edge is not required.
                    if (rowTop + QIList.RowHeight > y && rowTop < y + listHeight)
                    {
                        // SingleOrDefault also throws if two rows carry the same index.
                        var row = group.ciList.SingleOrDefault(r => r.index == i);
                        Assert.True(row != null, $"no row for {group.label}{i} at scroll {y}");
                        Assert.Same(group.qList[i], row!.question);
                        Assert.Equal(-(i * 152) - QIList.FirstRowTop, row.Node.AnchoredPosition.Y);
                    }
                }
            }
        }
    }
}
