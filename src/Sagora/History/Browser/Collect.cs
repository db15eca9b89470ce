using System.Numerics;
using Sagora.Engine.Scene;
using Sagora.Engine.Widgets;
using Sagora.Localization;
using Sagora.Shell.Home;
using Sagora.Shell.Startup;

namespace Sagora.History.Browser;

/// <summary>The history screen's way home: the back button in the corner the language reads from.</summary>
#pragma warning disable IDE1006 // the game's own names
public sealed class Collect : Component
{
    /// <summary>The back button's distance from its corner, and its height below the top edge.</summary>
    public const float CornerX = 80f;

    public Button? backBtnRt;

    public void OnBackBtnClick() => SceneManager.LoadScene(HomeScreen.ScreenName);

    protected override void Awake()
    {
        backBtnRt?.OnClick += OnBackBtnClick;
    }

    protected override void Start()
    {
        if (backBtnRt == null)
        {
            return;
        }

        bool arabic = LanguageService.Instance.isArabic();
        var corner = new Vector2(arabic ? 1 : 0, 1);
        backBtnRt.SetRect(corner, corner, new Vector2(0.5f, 0.5f), new Vector2(arabic ? -CornerX : CornerX, backBtnRt.AnchoredPosition.Y), backBtnRt.SizeDelta);

        // the arrow points the way back, which is to the right in Arabic
        if (backBtnRt.FindDescendant("Icon") is { } arrow)
        {
            arrow.Scale = new Vector2(arabic ? -1 : 1, 1);
        }
    }

    protected override void OnDestroy()
    {
        backBtnRt?.OnClick -= OnBackBtnClick;
    }
}
#pragma warning restore IDE1006
