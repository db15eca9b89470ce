using Sagora.Core;
using Sagora.Engine.Hosting;
using Sagora.Engine.Platform;
using Sagora.Engine.Screens;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Shell.Startup;

/// <summary>
/// Switches the game's screens by name on the running loop: at once, or loaded in the background and shown only when
/// asked. One background load is pending at a time; a newer <see cref="LoadSceneAsync"/> replaces it.
/// </summary>
#pragma warning disable IDE1006 // the game's own names
public sealed class SceneManager : MonoSingleton<SceneManager>
{
    /// <summary>The pending background load, its activation held until <see cref="JumpAsync"/>; null before the first.</summary>
    public static ScreenLoadOperation? ao;

    private static ScreenManager? Screens => GameLoop.Current?.Screens;

    /// <summary>True when a screen of that name exists in this build (the home screen leaves off buttons of screens that do not).</summary>
    public static bool Has(string scene) => Screens?.IsRegistered(scene) == true;

    /// <summary>Shows the screen called <paramref name="scene"/> now. A pending background load is dropped with the screen it was for.</summary>
    public static void LoadScene(string scene)
    {
        var screens = Screens;
        if (screens == null)
        {
            PlatformServices.Log.Warning($"No game loop runs; the screen '{scene}' is not loaded");
            return;
        }

        screens.LoadScreen(scene);
    }

    /// <summary>Starts building the screen called <paramref name="scene"/> in the background, held back until <see cref="JumpAsync"/>.</summary>
    public static void LoadSceneAsync(string scene)
    {
        var screens = Screens;
        if (screens == null)
        {
            PlatformServices.Log.Warning($"No game loop runs; the screen '{scene}' is not loaded");
            return;
        }

        ao = screens.LoadScreenInBackground(scene, allowActivation: false);
    }

    /// <summary>Lets the pending background screen replace the current one as soon as it is built.</summary>
    public static void JumpAsync()
    {
        if (ao == null)
        {
            PlatformServices.Log.Warning("No screen is loading in the background; there is nothing to show");
            return;
        }

        ao.AllowActivation = true;
    }

    /// <summary>The screen's own back key does nothing: the key only ever closes the dialog on top.</summary>
    public void OnESCBtnClick()
    {
    }

    [StaticReset]
    internal static void Reset() => ao = null;
}
#pragma warning restore IDE1006
