using Sagora.Core;
using Sagora.Engine.Scene;
using Sagora.Engine.Widgets;
using Sagora.Shell;
using SkiaSharp;

namespace Sagora.History.Browser;

/// <summary>
/// One index letter of the column beside the history list. A letter that has questions in the tab is lit and answers
/// to the pointer: pressed, it jumps the list to its group and shows the tip; released, the tip goes.
/// </summary>
#pragma warning disable IDE1006 // the game's own names
public sealed class LabelItem : Component
{
    public static SKColor activeColor = new(167, 173, 255, 170);

    public static SKColor inactiveColor = new(167, 173, 255, 51);

    public Label? text;

    public PointerPad? eventTriger;

    public char label;

    public bool active;

    /// <summary>How a letter is written: Japanese groups are grades, shown as their numbers 1 to 15.</summary>
    public static string Display(char c) => c < 16 ? ((int)c).ToString(GameCulture.Culture) : c.ToString();

    public void Init(char c)
    {
        label = c;
        if (text != null)
        {
            text.Text = Display(c);
        }

        Inactive();
    }

    public void Active()
    {
        active = true;
        text?.Color = activeColor;
        eventTriger?.Receiving = true;
    }

    public void Inactive()
    {
        active = false;
        text?.Color = inactiveColor;
        eventTriger?.Receiving = false;
    }

    public void OnLabelItemClick()
    {
        SoundManager.Instance?.PlayUIAudio("click");
        ShareEvent.LabelItemClick(label);
    }

    public void OnLabelItemExit() => ShareEvent.LabelItemExit();

    protected override void Awake()
    {
        if (eventTriger != null)
        {
            eventTriger.Pressed += OnLabelItemClick;
            eventTriger.Released += OnLabelItemExit;
        }
    }

    protected override void OnDestroy()
    {
        if (eventTriger != null)
        {
            eventTriger.Pressed -= OnLabelItemClick;
            eventTriger.Released -= OnLabelItemExit;
        }
    }
}
#pragma warning restore IDE1006
