using Sagora.Core;
using Sagora.Quiz;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.History;

/// <summary>
/// The history archive of the current language: per grade, the favourite questions and those answered right and
/// wrong, each as the question's position in its grade's list. Every change is written to the key-value store before
/// the call returns, as one whole list under its own key; a language change brings in that language's lists.
/// </summary>
#pragma warning disable IDE1006 // the game's own names: collect, right, wrong
public sealed class ArchiveManager : Singleton<ArchiveManager>, IQuestionHistory
{
    /// <summary>Ladder steps that have lists of their own.</summary>
    public const int GradeCount = 15;

    /// <summary>Favourite question indexes, per grade. Null only while a language change reloads the lists.</summary>
    public List<int>[]? collect;

    /// <summary>Indexes of questions answered right, per grade.</summary>
    public List<int>[]? right;

    /// <summary>Indexes of questions answered wrong, per grade.</summary>
    public List<int>[]? wrong;

    public ArchiveManager()
    {
        InitList();
        ShareEvent.OnLanguageChange += OnLanguageChange;
    }

    /// <summary>True when any list of the current language holds an index.</summary>
    public bool HaveRecord() => AnyIndex(Collects) || AnyIndex(Rights) || AnyIndex(Wrongs);

    /// <summary>True when <paramref name="index"/> is a favourite of <paramref name="grade"/>.</summary>
    public bool IsCollect(int grade, int index) => Collects[grade].Contains(index);

    /// <summary>Marks a favourite; a question already marked stays as it is.</summary>
    public void Collect(int grade, int index)
    {
        if (Append(Collects[grade], index))
        {
            Store(GameData.CollectIndex(grade), Collects[grade]);
        }
    }

    /// <summary>Takes the favourite mark away; a question without one stays as it is.</summary>
    public void Cancel(int grade, int index)
    {
        if (Collects[grade].Remove(index))
        {
            Store(GameData.CollectIndex(grade), Collects[grade]);
        }
    }

    /// <summary>Records a right answer; a question that was wrong before is right from now on.</summary>
    public void AddRight(int grade, int index)
    {
        if (!Append(Rights[grade], index))
        {
            return;
        }

        Store(GameData.RightIndex(grade), Rights[grade]);
        CancelWrong(grade, index);
    }

    /// <summary>Records a wrong answer; a question that was right before is wrong from now on.</summary>
    public void AddWrong(int grade, int index)
    {
        if (!Append(Wrongs[grade], index))
        {
            return;
        }

        Store(GameData.WrongIndex(grade), Wrongs[grade]);
        CancelRight(grade, index);
    }

    /// <summary>Forgets that <paramref name="index"/> was answered right.</summary>
    public void CancelRight(int grade, int index)
    {
        if (Rights[grade].Remove(index))
        {
            Store(GameData.RightIndex(grade), Rights[grade]);
        }
    }

    /// <summary>Forgets that <paramref name="index"/> was answered wrong.</summary>
    public void CancelWrong(int grade, int index)
    {
        if (Wrongs[grade].Remove(index))
        {
            Store(GameData.WrongIndex(grade), Wrongs[grade]);
        }
    }

    /// <summary>Reads from the store, for the current language, each of the three records that is not in memory.</summary>
    public void InitList()
    {
        collect ??= Read(GameData.CollectIndex);
        right ??= Read(GameData.RightIndex);
        wrong ??= Read(GameData.WrongIndex);
    }

    /// <summary>The language changed: its own lists replace those of the language before, which stay in the store.</summary>
    public void OnLanguageChange(int language)
    {
        collect = null;
        right = null;
        wrong = null;
        InitList();
    }

    // the records are only ever null inside OnLanguageChange, between dropping and reading them
    private List<int>[] Collects => collect ?? throw NotLoaded();

    private List<int>[] Rights => right ?? throw NotLoaded();

    private List<int>[] Wrongs => wrong ?? throw NotLoaded();

    private static InvalidOperationException NotLoaded() => new("The history lists are not loaded.");

    private static bool AnyIndex(List<int>[] lists) => Array.Exists(lists, list => list.Count > 0);

    private static bool Append(List<int> list, int index)
    {
        if (list.Contains(index))
        {
            return false;
        }

        list.Add(index);
        return true;
    }

    private static List<int>[] Read(Func<int, string> keyOf)
    {
        var lists = new List<int>[GradeCount];
        for (int grade = 0; grade < GradeCount; grade++)
        {
            lists[grade] = ReadList(keyOf(grade));
        }

        return lists;
    }

    private static List<int> ReadList(string key)
    {
        string value = PlatformServices.Store.GetString(key, string.Empty);
        try
        {
            return Toolkit.StringToList(value);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            // a value the game never wrote: the list starts empty, and the entry stays until the list is next stored
            PlatformServices.Log.Warning($"History entry {key} is not a list of question indexes (\"{value}\"); it reads as empty.");
            return [];
        }
    }

    private static void Store(string key, List<int> list) => PlatformServices.Store.SetString(key, Toolkit.ListToString(list));
}
#pragma warning restore IDE1006
