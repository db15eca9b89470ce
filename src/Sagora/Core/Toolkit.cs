using System.Globalization;
using System.Text;
using Sagora.Localization;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Core;

/// <summary>Small helpers shared by the game screens.</summary>
public static class Toolkit
{
    /// <summary>True when the game runs on Android; the desktop build never does.</summary>
    public static bool IsAndroid() => false;

    /// <summary>Shuffles <paramref name="list"/> in place by drawing without replacement: every order is equally likely.</summary>
    public static void Disorganize<T>(List<T> list)
    {
        var pool = new List<T>(list);
        list.Clear();
        var random = PlatformServices.Random;
        while (pool.Count > 0)
        {
            int pick = random.Range(0, pool.Count);
            list.Add(pool[pick]);
            pool.RemoveAt(pick);
        }
    }

    /// <summary>Number of decimal digits of <paramref name="num"/> without its sign; 0 gives 0.</summary>
    public static int Digit(int num)
    {
        if (num == 0)
        {
            return 0;
        }

        int count = 0;
        while (true)
        {
            count += 1;
            if (num is >= -9 and <= 9)
            {
                return count;
            }

            num /= 10;
        }
    }

    /// <summary>
    /// Breaks a Japanese text of 20 or more UTF-16 units into even lines (one line feed per full 20 units);
    /// any other language, or a shorter text, is returned unchanged.
    /// </summary>
    public static string LineFeedEastAsian(string str)
    {
        if (!LanguageService.Instance.isJapanese() || str.Length < 20)
        {
            return str;
        }

        int n = str.Length / 20;
        int step = str.Length / (n + 1);
        return InsertLineFeeds(str, n, step);
    }

    /// <summary>Breaks a Japanese text every <paramref name="col"/> − 2 units; any other language is returned unchanged.</summary>
    public static string LineFeedEastAsian(string str, int col)
    {
        // a column of two or less would put every break at the start; there is no sensible line to make
        if (!LanguageService.Instance.isJapanese() || col <= 2)
        {
            return str;
        }

        return InsertLineFeeds(str, str.Length / col, col - 2);
    }

    /// <summary>The ";"-separated decimal integers of <paramref name="str"/>; empty or absent text gives an empty list.</summary>
    /// <exception cref="FormatException">A piece is not a decimal integer.</exception>
    public static List<int> StringToList(string? str)
    {
        var list = new List<int>();
        if (string.IsNullOrEmpty(str))
        {
            return list;
        }

        foreach (string piece in str.Split(';'))
        {
            list.Add(int.Parse(piece, NumberStyles.Integer, GameCulture.Culture));
        }

        return list;
    }

    /// <summary>The integers in decimal, joined by ";" with no trailing separator.</summary>
    public static string ListToString(List<int> list)
    {
        var text = new StringBuilder();
        for (int i = 0; i < list.Count; i++)
        {
            if (i > 0)
            {
                text.Append(';');
            }

            text.Append(list[i].ToString(GameCulture.Culture));
        }

        return text.ToString();
    }

    /// <summary>True when <paramref name="str"/> holds at least one letter of the Arabic letter list.</summary>
    public static bool HaveArabicLetter(string? str)
    {
        if (string.IsNullOrEmpty(str))
        {
            return false;
        }

        var arabic = CharacterStore.Arabic;
        foreach (char c in str)
        {
            if (arabic.Contains(c))
            {
                return true;
            }
        }

        return false;
    }

    // each break lands `step` units after the previous one in the text as it grows
    private static string InsertLineFeeds(string str, int count, int step)
    {
        var text = new StringBuilder(str, str.Length + count);
        int position = 0;
        for (int i = 0; i < count; i++)
        {
            position += step;
            text.Insert(position, '\n');
        }

        return text.ToString();
    }
}
