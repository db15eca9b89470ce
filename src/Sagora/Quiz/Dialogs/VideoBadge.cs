using System.Numerics;
using Sagora.Engine.Rendering;
using Sagora.Engine.Widgets;

namespace Sagora.Quiz.Dialogs;

/// <summary>The video badge on a button that is paid for by watching a video: a sticker on its top-left corner.</summary>
public static class VideoBadge
{
    /// <summary>The badge's resource.</summary>
    public const string SpritePath = "Images/video_badge";

    /// <summary>Sticks the badge on <paramref name="button"/>, half over its edge so the caption keeps its width.</summary>
    public static Image AddTo(Button button)
    {
        var badge = button.AddChild(new Image("VideoBadge") { Sprite = Sprite.FromResource(SpritePath), PreserveAspect = true });
        badge.SetRect(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0.5f, 0.5f), new Vector2(34, -8), new Vector2(90, 72));
        return badge;
    }
}
