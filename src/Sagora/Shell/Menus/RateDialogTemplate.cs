/*
 * Builds the rating dialog's node tree and hands the dialog the nodes it changes later. Layout
 * wires each star to OnStarBtnClick, which swaps sprites and remembers the choice, and the Rate
 * button to OnRateBtnClick, which reads that choice. Without a choice, the dialog switches on the
 * shakes created here and switches them off after ShakeSeconds. The close button, icon and caption
 * are placed again by OnDialgShow, which mirrors them for Arabic.
 */
using System.Globalization;
using System.Numerics;
using Sagora.Engine.Animation;
using Sagora.Engine.Hosting;
using Sagora.Engine.Scene;
using Sagora.Engine.Widgets;
using Sagora.Shell.Animation;
using Sagora.Shell.Dialogs;
using SkiaSharp;

namespace Sagora.Shell.Menus;

/// <summary>The rating dialog: a question, five stars (keys 1 to 5) that shake when Rate is tapped too soon, and the gold Rate button (Enter).</summary>
public sealed class RateDialogTemplate : DialogTemplate<RateDialog>
{
    public static readonly Vector2 Size = new(920, 800);

    private const float StarSize = 140f;
    /// <summary>
    /// Distance between star centres: 156 - 140 leaves a gap of 16.
    /// </summary>
    private const float StarStep = 156f;

    protected override void Layout(Node root, RateDialog dialog)
    {
        var chrome = DialogChrome.Build(root, dialog, string.Empty, Size);
        MenuLook.Bind(chrome.Title, "RATE US");
        // OnDialgShow writes the same 345, -100 on opening, so a new position must be set there
        // too.
        dialog.colseBtnRt = MenuLook.PlaceClose(chrome, new Vector2(345, -100));

        var message = chrome.Body.AddChild(MenuLook.Text("Message", 44));
        message.Wrap = true;
        message.SetRect(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 150));
        MenuLook.Bind(message, "Enjoying the game? Tap the stars to rate it!");

        // The order matters: OnStarBtnClick takes [0] for stars up to the chosen one and [1] for
        // the rest. It is set before the loop because each star starts with [1].
        dialog.starSprite = [MenuLook.Icon("star_filled"), MenuLook.Icon("star")];
        var row = chrome.Body.AddChild(new Node("Stars"));
        row.SetRect(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(5 * StarStep, StarSize));
        var stars = new Image[5];
        var shakes = new GUIRotateSeqenceAnimation[5];
        for (int i = 0; i < stars.Length; i++)
        {
            // A for loop's variable is shared by the lambdas made in it. Without this copy each
            // star would pass 5, which OnStarBtnClick rejects as out of range.
            int index = i;
            var star = row.AddChild(new DialogButton("Star" + (i + 1).ToString(CultureInfo.InvariantCulture))
            {
                Sprite = dialog.starSprite[1],
                Color = SKColors.White,
                PreserveAspect = true,
                HotKey = HostKey.D1 + i,
                KeyHint = (i + 1).ToString(CultureInfo.InvariantCulture),
                HoverOverlay = SKColors.Transparent,
            });
            // Half a step in centres each star in its own slot: x is 78, 234, 390, 546 and 702
            // across the 780 wide row.
            star.SetRect(new Vector2(0, 0.5f), new Vector2(0, 0.5f), MenuLook.Centre, new Vector2((i + 0.5f) * StarStep, 0), new Vector2(StarSize, StarSize));
            star.OnClick += () => dialog.OnStarBtnClick(index);
            stars[i] = star;
            // Each star needs its own instance. One pass takes 0.06 + 0.12 + 0.06 = 0.24 s, so the
            // 0.5 s of ShakeSeconds covers about two.
            shakes[i] = star.AddComponent(Shake());
        }

        dialog.stars = stars;
        dialog.starRSA = shakes;

        var rate = chrome.AddPrimaryButton(string.Empty, dialog.OnRateBtnClick);
        rate.Name = "RateButton";
        MenuLook.Bind(rate.Caption!, "RATE");
        var (icon, caption) = MenuLook.IconAndCaption(rate, "menu_rate", 260);
        dialog.rateIconRt = icon;
        dialog.rateTextRt = caption;
    }

    // a quick wobble, looping while switched on; switched off it settles straight again
    private static GUIRotateSeqenceAnimation Shake() => new()
    {
        Enabled = false,
        PlayOnEnable = true,
        isLoop = true,
        loops = -1,
        startFromZero = true,
        finishToCompleteRotate = true,
        completeSequence = new GUIRotate { rotateValue = Vector3.Zero, duration = 0.05f },
        allSequence =
        [
            new GUIRotate { rotateValue = new Vector3(0, 0, 14), duration = 0.06f, ease = Ease.OutSine },
            new GUIRotate { rotateValue = new Vector3(0, 0, -14), duration = 0.12f, ease = Ease.InOutSine },
            new GUIRotate { rotateValue = Vector3.Zero, duration = 0.06f, ease = Ease.InSine },
        ],
    };
}
