using System.Numerics;
using Sagora.Core;
using Sagora.Engine.Scene;
using Sagora.Engine.Widgets;
using Sagora.Localization;
using Sagora.Quiz;

namespace Sagora.History.Browser;

/// <summary>
/// One letter group of the history list: its letter beside it and a row for each of its questions. Its height comes
/// from the count alone, so the list knows its length without rows; rows exist only while they are near the window.
/// </summary>
#pragma warning disable IDE1006 // the game's own names
public sealed class QIList : Component
{
    /// <summary>Space above the first row, where the group's divider runs.</summary>
    public const float HeaderHeight = 50f;

    /// <summary>Where the first row starts below the group's top.</summary>
    public const float FirstRowTop = 60f;

    /// <summary>A row's own height; the rest of the pitch is the gap to the next.</summary>
    public const float RowHeight = 140f;

    /// <summary>The letter's distance from the group's start edge.</summary>
    public const float LetterGap = 12f;

    public Node? rt;

    public Node? ciRoot;

    public Label? letter;

    public Node? letterRt;

    public char label;

    public List<CollectItem> ciList = [];

    public int ciHeight = 152;

    public CollectPanel? cp;

    public List<Question> qList = [];

    /// <summary>The group's height for <paramref name="count"/> questions.</summary>
    public static float HeightFor(int count) => (count * 152f) + HeaderHeight;

    public void Init(CollectPanel cp, char c)
    {
        this.cp = cp;
        label = c;
        ResetQuestion();
        if (letter != null)
        {
            letter.Text = LabelItem.Display(c);
        }

        bool arabic = LanguageService.Instance.isArabic();
        if (letterRt != null)
        {
            float side = arabic ? 1 : 0;
            letterRt.SetRect(new Vector2(side, 1), new Vector2(side, 1), new Vector2(1 - side, 1), new Vector2(arabic ? LetterGap : -LetterGap, -FirstRowTop), letterRt.SizeDelta);
        }
    }

    public void ResetQuestion()
    {
        qList.Clear();
        if (cp != null)
        {
            qList.AddRange(cp.GetQuestionList(label));
        }
    }

    public float AutoSize() => AutoSize(qList.Count);

    public float AutoSize(int count)
    {
        float height = HeightFor(count);
        rt?.SizeDelta = new Vector2(rt.SizeDelta.X, height);
        return height;
    }

    /// <summary>Returns every row to the pool.</summary>
    public void Clear()
    {
        for (int i = ciList.Count - 1; i >= 0; i--)
        {
            cp?.Clear(ciList[i]);
        }

        ciList.Clear();
    }

    /// <summary>Makes the rows that meet the window from <paramref name="y"/> (the scroll position) down, and recycles the others.</summary>
    public void OnValueChanged(float y)
    {
        if (cp == null || rt == null)
        {
            return;
        }

        float top = -rt.AnchoredPosition.Y;
        float height = rt.SizeDelta.Y;
        float window = cp.height;
        int n = qList.Count;
        if (y < top - window || top + height < y)
        {
            // wholly out of the window: its rows serve the groups that are in it
            Clear();
            return;
        }

        // a row reaches below its slot's start by the first row's offset less the gap, so the window's top edge
        // still meets the row above the slot it falls in
        float reach = FirstRowTop + RowHeight - ciHeight;
        int first = (int)(MathF.Max(y - top - reach, 0) / ciHeight);
        int end = Math.Min((int)(MathF.Max(y - top + window, 0) / ciHeight), n);
        for (int i = ciList.Count - 1; i >= 0; i--)
        {
            var row = ciList[i];
            if (row.index < first || row.index >= end)
            {
                cp.Clear(row);
                ciList.RemoveAt(i);
            }
        }

        for (int i = first; i < end; i++)
        {
            if (Shows(i))
            {
                continue;
            }

            var row = cp.GetCollectItem();
            if (ciRoot != null)
            {
                ciRoot.AddChild(row.Node);
            }

            ciList.Add(row);
            row.Init(i, qList[i]);
            row.Node.AnchoredPosition = new Vector2(0, -(i * ciHeight) - FirstRowTop);
        }
    }

    private bool Shows(int index)
    {
        foreach (var row in ciList)
        {
            if (row.index == index)
            {
                return true;
            }
        }

        return false;
    }
}
#pragma warning restore IDE1006
