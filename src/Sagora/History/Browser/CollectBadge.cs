using Sagora.Engine.Scene;
using Sagora.Engine.Widgets;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.History.Browser;

/// <summary>
/// The dot on the home screen's history button: it invites the player once there is something in the history, until
/// the first time the button is tapped; after that it never shows again.
/// </summary>
#pragma warning disable IDE1006 // the game's own names
public sealed class CollectBadge : Component
{
    /// <summary>The store entry that says the history button was tapped (1) or not yet (0).</summary>
    public const string SeenKey = "CollectBadge";

    public Node? Badge;

    private Button? _button;

    public void UpdateBadge()
    {
        if (Badge is { IsDestroyed: false })
        {
            Badge.Active = PlatformServices.Store.GetInt(SeenKey, 0) == 0 && ArchiveManager.Instance.HaveRecord();
        }
    }

    public void OnCollectBtnClick()
    {
        PlatformServices.Store.SetInt(SeenKey, 1);
        UpdateBadge();
    }

    protected override void Awake()
    {
        _button = Node as Button;
        _button?.OnClick += OnCollectBtnClick;
    }

    protected override void OnEnable() => UpdateBadge();

    protected override void OnDestroy()
    {
        _button?.OnClick -= OnCollectBtnClick;
    }
}
#pragma warning restore IDE1006
