using System.Globalization;
using Sagora.Core;
using Sagora.Engine.Platform;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Services;

/// <summary>
/// One operation per analytics event. Each report goes to service A, to service B once the analytics
/// platform is ready, and, for win-count milestones, to the attribution service; every registered
/// <see cref="IAnalyticsSink"/> receives it.
/// </summary>
public static class AnalyticsManager
{
    private const string TestChallengeUserKey = "TestChallengeUser";

    private static readonly CultureInfo Culture = CultureInfo.GetCultureInfo("en-US");

    // the correct-answer counts that are reported to attribution, each once per installation
    private static readonly int[] WinCountMilestones =
        [1, 2, 4, 7, 10, 15, 20, 25, 30, 40, 50, 60, 70, 80, 90, 100, 120, 150, 200, 250, 300, 350, 400, 450, 500, 600];

    private static volatile bool _isReady;

    /// <summary>Where reports go. A fresh run holds a sink that writes them to the log.</summary>
    public static List<IAnalyticsSink> Sinks { get; } = [new LogAnalyticsSink()];

    /// <summary>
    /// The ready mark: set once the analytics platform reported a successful start (possibly from its own
    /// thread); service B receives nothing before.
    /// </summary>
    public static bool IsReady
    {
        get => _isReady;
        set => _isReady = value;
    }

#pragma warning disable IDE1006 // the game's own event operation name
    /// <summary>A classic question is drawn: "QuestionLevelPassed_{grade + 1}" with the difficulty index + 1.</summary>
    public static void QuestionLevelPassed_X()
#pragma warning restore IDE1006
    {
        string name = string.Format(Culture, "QuestionLevelPassed_{0}", ShareClass.grade + 1);
        int question = GameData.DiffilityIndex + 1;
        Report(name, "question", question.ToString(Culture), "type", question);
    }

    /// <summary>
    /// A test-group report: 2 a rewarded video starts, 3 a classic game starts, 4 a classic question is
    /// drawn. Sent only for players in the "TestChallengeUser" test group.
    /// </summary>
    public static void TestChallengeReport(int type)
    {
        var store = PlatformServices.Store;
        if (!store.HasKey(TestChallengeUserKey))
        {
            return;
        }

        string? name = type switch
        {
            2 => "TestChallengeVideoAds",
            3 => "TestChallengePlayCount",
            4 => "TestChallengeQuestionCount",
            _ => null,
        };
        if (name == null)
        {
            return;
        }

        string group = TestGroupText(store.GetInt(TestChallengeUserKey, 0));
        Report(name, "type", group, "type", group);
    }

    /// <summary>After a correct classic answer was counted: reports the win-count milestones, each once per installation.</summary>
    public static void WinCountReport()
    {
        int count = GameData.CorrectAnswers;
        if (Array.IndexOf(WinCountMilestones, count) < 0)
        {
            return;
        }

        var store = PlatformServices.Store;
        string key = string.Format(Culture, "adjust_correct_answer_{0}", count);
        if (store.HasKey(key))
        {
            return;
        }

        store.SetInt(key, 1);
        string milestone = count.ToString(Culture);
        string token = GameSettings.Current.WinCountTokens.GetValueOrDefault(milestone, string.Empty);
        if (token.Length > 0)
        {
            Send(AnalyticsDestination.Attribution, token, null, null);
        }

        PlatformServices.Log.Info("WINCOUNT" + milestone + ": " + token);
    }

    [StaticReset]
    internal static void Reset()
    {
        Sinks.Clear();
        Sinks.Add(new LogAnalyticsSink());
        _isReady = false;
    }

    // 1 means "yes", 0 "no"; anything else is not a group we know
    private static string TestGroupText(int value) => value switch
    {
        1 => "yes",
        0 => "no",
        _ => string.Empty,
    };

    private static void Report(string name, string parameterName, string parameterValue, string platformName, object platformValue)
    {
        Send(AnalyticsDestination.ServiceA, name, parameterName, parameterValue);
        if (_isReady)
        {
            Send(AnalyticsDestination.ServiceB, name, platformName, platformValue);
        }
    }

    private static void Send(AnalyticsDestination destination, string name, string? parameterName, object? parameterValue)
    {
        for (int i = 0; i < Sinks.Count; i++)
        {
            try
            {
                Sinks[i].Send(destination, name, parameterName, parameterValue);
            }
            catch (Exception e)
            {
                // a failing send is never seen by the game
                PlatformServices.Log.Warning($"Analytics sink {Sinks[i].GetType().Name} failed on {name}: {e.Message}");
            }
        }
    }
}
