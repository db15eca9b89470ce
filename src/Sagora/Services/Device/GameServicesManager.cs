using Sagora.Core;
using Sagora.Shell.Dialogs;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Services.Device;

/// <summary>
/// The game-services platform of the desktop: the player is signed in as the desktop user and the leaderboard is
/// kept locally (<see cref="LocalLeaderboard"/>). Like a phone's platform, the sign-in answers later, from another
/// thread; the answer is applied on the main thread in this component's per-frame update. The player's all-time
/// winnings are reported after every change of <see cref="GameData.MoneyEarned"/> and after each sign-in.
/// </summary>
public sealed class GameServicesManager : MonoSingleton<GameServicesManager>
{
    /// <summary>The profile key set once the player has signed in; start-up then signs in silently at every launch.</summary>
    public const string AutoSignInKey = "AutoSignInPlayGames";

    /// <summary>The name a desktop user without a name plays under.</summary>
    public const string DefaultPlayerName = "Player";

    private Task<string>? _pending;
    private Action? _afterSignIn;
    private Action<int>? _onMoneyEarned;

    /// <summary>
    /// The platform's authentication of the local user: a task that ends with the signed-in player's name, or fails.
    /// Tests replace it to hold the answer back or to fail it.
    /// </summary>
    public static Func<Task<string>> Authenticate { get; set; } = AuthenticateDesktopUser;

    /// <summary>Whether a player is signed in.</summary>
    public bool IsSignedIn => PlayerName != null;

    /// <summary>True while a sign-in waits for the platform's answer.</summary>
    public bool IsSigningIn => _pending != null;

    /// <summary>The signed-in player's name; null while signed out.</summary>
    public string? PlayerName { get; private set; }

    /// <summary>
    /// Signs in: input is locked until the platform answers. On success the winnings so far are reported,
    /// <paramref name="callback"/> runs and the silent sign-in of later launches is switched on; a failure only
    /// unlocks input. A call while a sign-in is already waiting joins it.
    /// </summary>
    public void Login(Action? callback)
    {
        ShareClass.closeIO = true;
        _afterSignIn += callback;
        if (_pending != null)
        {
            return;
        }

        try
        {
            _pending = Authenticate();
        }
        catch (Exception e)
        {
            _pending = Task.FromException<string>(e);
        }
    }

    /// <summary>Submits <paramref name="scrore"/> to the leaderboard; skipped while signed out.</summary>
#pragma warning disable IDE1006 // the game's own parameter name
    public void Report(long scrore)
#pragma warning restore IDE1006
    {
        if (PlayerName == null)
        {
            return;
        }

        LocalLeaderboard.Submit(PlayerName, scrore);
        PlatformServices.Log.Info($"Game services: score {scrore} reported to \"{GameSettings.Current.LeaderboardId}\"");
    }

    /// <summary>Opens the leaderboard dialog on the current screen.</summary>
    public void ShowLeaderboard()
    {
        var dialogs = DialogManager.Current ?? DialogManager.Instance;
        dialogs?.Show(DialogType.Leaderboard);
    }

    protected override void Awake()
    {
        _onMoneyEarned = money => Report(money);
        GameData.OnMoneyEarnedReport += _onMoneyEarned;
    }

    protected override void Update()
    {
        if (_pending is not { IsCompleted: true } answer)
        {
            return;
        }

        _pending = null;
        var callback = _afterSignIn;
        _afterSignIn = null;
        ShareClass.closeIO = false;

        string? name = answer.Status == TaskStatus.RanToCompletion ? answer.Result : null;
        if (string.IsNullOrWhiteSpace(name))
        {
            string why = answer.Exception?.GetBaseException().Message ?? (answer.IsCanceled ? "cancelled" : "no player");
            PlatformServices.Log.Warning($"Game services: sign-in failed ({why})");
            return;
        }

        PlayerName = name;
        PlatformServices.Log.Info($"Game services: signed in as {name}");
        Report(GameData.MoneyEarned);
        callback?.Invoke();
        var store = PlatformServices.Store;
        if (store.GetInt(AutoSignInKey, 0) != 1)
        {
            store.SetInt(AutoSignInKey, 1);
        }
    }

    protected override void OnDestroy()
    {
        GameData.OnMoneyEarnedReport -= _onMoneyEarned;
    }

    [Sagora.Engine.Platform.StaticReset]
    internal static void ResetPlatform() => Authenticate = AuthenticateDesktopUser;

    private static Task<string> AuthenticateDesktopUser() => Task.Run(() =>
    {
        string name = Environment.UserName;
        return string.IsNullOrWhiteSpace(name) ? DefaultPlayerName : name;
    });
}
