namespace Sagora.Shell.Dialogs;

/// <summary>
/// The dialogs the framework opens by type. Only used in memory; the name of each value picks its template
/// ("Prefabs/Dialog/{name}Dialog") and its class ({name}Dialog).
/// </summary>
public enum DialogType
{
    Setting,
    Stats,
    GameOver,
    Rate,
    Continue,
    Back,
    Language,
    Signin,
    Login,
    Guide,
    DailyRight,
    DailyChallengeGuide,
    DailyReward,
    Update,
    QuestionDetail,
    BonusBox,
    Bible,
    ActivityDescription,
    Leaderboard,
}
