using Sagora.Engine.Scene;
using Sagora.Engine.Widgets;

namespace Sagora.Shell.Animation;

/// <summary>Gives a button its click sound: on the first frame, a tap on the node's button plays <see cref="UIAFXType"/>.</summary>
#pragma warning disable IDE1006 // the game's own field name
public sealed class AFXButton : Component
{
    public UIAFX UIAFXType = UIAFX.ui_click;

    protected override void Start()
    {
        if (Node is Button button)
        {
            button.OnClick += PlayClick;
        }
    }

    private void PlayClick() => SoundManager.Instance?.PlayUISoundEffect(UIAFXType);
}
#pragma warning restore IDE1006
