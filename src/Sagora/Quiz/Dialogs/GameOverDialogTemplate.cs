using System.Numerics;
using Sagora.Engine.Rendering;
using Sagora.Engine.Scene;
using Sagora.Engine.Text;
using Sagora.Engine.Widgets;
using Sagora.Shell.Dialogs;

namespace Sagora.Quiz.Dialogs;

/// <summary>
/// The game-over dialog: the prize beside the money icon, the message, the bank in gold on a raised plate where it
/// counts up, and at the foot "home" (Esc) beside the gold "new game" (Enter). The dialog moves the icon and the prize
/// itself, by the prize's length.
/// </summary>
public sealed class GameOverDialogTemplate : DialogTemplate<GameOverDialog>
{
    public static readonly Vector2 Size = new(920, 1260);

    protected override void Layout(Node root, GameOverDialog dialog)
    {
        var chrome = DialogChrome.Build(root, dialog, "GAME OVER", Size, closeButton: false);
        dialog.Title = chrome.Title;

        // the money icon with the rays of the top prize turning behind it; its visual middle lines up with the
        // amount, which sits 25 lower
        var dollar = root.AddChild(new Node("Dollar"));
        dollar.SetRect(Center, Center, new Vector2(0.5f, 0.76f), new Vector2(-130, 225), new Vector2(96, 96));
        var light = dollar.AddChild(new Image("BigWinLight") { Sprite = GlowSprites.Rays, Active = false });
        light.SetRect(Center, Center, Center, Vector2.Zero, new Vector2(300, 300));
        dollar.AddChild(new Image("Coin") { Sprite = Sprite.FromResource("Images/coin"), PreserveAspect = true }).Stretch();
        dialog.dollar = dollar;
        dialog.BigWinLight = light;

        var amount = root.AddChild(new Label("MoneyNum")
        {
            FontSize = 48,
            Bold = true,
            Color = DialogPalette.PaleGold,
            VAlign = VerticalAlign.Middle,
            Wrap = false,
        });
        amount.SetRect(Center, Center, Center, new Vector2(180, 200), new Vector2(480, 90));
        dialog.moneyNum = amount;
        dialog.dnRt = amount;

        var message = root.AddChild(new Label("Content")
        {
            FontSize = 50,
            Color = DialogPalette.Text,
            HAlign = HorizontalAlign.Center,
            VAlign = VerticalAlign.Middle,
            AutoShrinkMinSize = 36,
        });
        message.SetRect(Center, Center, Center, new Vector2(0, 360), new Vector2(800, 150));
        dialog.content = message;

        var plate = root.AddChild(new Image("BankPlate")
        {
            Color = DialogPalette.PanelRaised,
            CornerRadius = 36,
            OutlineColor = DialogPalette.Gold.WithAlpha(0x90),
            OutlineWidth = 2,
        });
        plate.SetRect(Center, Center, Center, new Vector2(0, -120), new Vector2(760, 300));
        var caption = plate.AddChild(new Label("Caption", "YOUR BANK")
        {
            FontSize = 38,
            Bold = true,
            Color = DialogPalette.TextSoft,
            HAlign = HorizontalAlign.Center,
            VAlign = VerticalAlign.Middle,
            Wrap = false,
        });
        InterfaceText.Bind(caption);
        caption.SetRect(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(-40, 60));
        var bank = plate.AddChild(new Label("Money")
        {
            FontSize = 96,
            Bold = true,
            Color = DialogPalette.Gold,
            HAlign = HorizontalAlign.Center,
            VAlign = VerticalAlign.Middle,
            Wrap = false,
            AutoShrinkMinSize = 60,
        });
        bank.SetRect(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(-40, 150));
        dialog.money = bank;

        // the chrome lays out the foot for the buttons it knows of; the lone new-game button keeps the place it got first
        var again = chrome.AddPrimaryButton("NEW GAME", dialog.OnNewGameBtnClick);
        InterfaceText.Bind(again.Caption);
        again.Name = "NewGameButton";
        dialog.NewGameAlone = (again.AnchoredPosition, again.SizeDelta);
        var home = chrome.AddSecondaryButton(InterfaceText.Get("HOME"), dialog.OnHomeBtnClick);
        home.Name = "HomeButton";
        home.KeyHint = "Esc";
        KeyHintRoom.Apply(home);
        KeyHintRoom.Apply(again);
        dialog.NewGamePaired = (again.AnchoredPosition, again.SizeDelta);
        dialog.newGame = again;
        dialog.home = home;
        dialog.homeText = home.Caption;
    }

    private static Vector2 Center => new(0.5f, 0.5f);
}
