using System.Numerics;
using Sagora.Engine.Scene;
using Sagora.Engine.Screens;
using Sagora.Engine.Text;
using Sagora.Engine.Widgets;
using Sagora.Localization.Arabic;
using Sagora.Shell.Dialogs;

namespace Sagora.Quiz;

/// <summary>
/// The classic game screen, "Game": the night-sky background, the question view, both ladder views, the bank, the
/// effects and the dialogs, with the controller that runs them. Everything is built on entry and goes with the screen.
/// </summary>
public sealed class GameScreen : Screen
{
    /// <summary>The name the screen is registered and loaded under.</summary>
    public const string ScreenName = "Game";

    /// <summary>The sort order of the effects: above the dialogs, taking no input.</summary>
    public const int EffectsSortOrder = DialogManager.LayerSortOrder + 20;

    protected override void Build()
    {
        // a soft light behind the question
        GameLook.AddBackground(Root, glowY: 330);

        var panel = QuestionViewBuilder.Build(Root);
        var ladders = new[] { LadderViewBuilder.Build(Root, "Ladder", bonusGroup: false), LadderViewBuilder.Build(Root, "BonusLadder", bonusGroup: true) };
        AddBank(Root);

        var effects = Root.AddChild(new Layer("Effects", EffectsSortOrder) { LayerReceivesInput = false });
        EffectsBuilder.Build(effects);

        DialogManager.AddTo(Root);

        var controller = Root.AddChild(new Node("GameManager"));
        controller.AddComponent(new GameManager { gp = panel, bps = ladders });
        Root.AddComponent(new Game { backBtnRt = panel.backRt, bonusBtnRt = panel.rt.FindDescendant("LadderButton"), starRt = panel.collect });
    }

    // the player's bank, shown over both views
    private static void AddBank(Node root)
    {
        var bank = root.AddChild(new Image("Bank")
        {
            Color = GameLook.Panel,
            CornerRadius = 40,
            OutlineColor = GameLook.Gold.WithAlpha(0xB0),
            OutlineWidth = GameLook.OutlineWidth,
        });
        bank.SetRect(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(228, -62), new Vector2(330, 84));
        RightToLeftMirror.Add(bank);
        var coin = bank.AddChild(new Image("Coin") { Sprite = GameLook.Icon("coin"), PreserveAspect = true });
        coin.SetRect(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(62, 62));
        var amount = bank.AddChild(new Label("Amount")
        {
            FontSize = 40,
            Bold = true,
            Color = GameLook.PaleGold,
            HAlign = HorizontalAlign.Left,
            VAlign = VerticalAlign.Middle,
            Wrap = false,
            AutoShrinkMinSize = 34,
        });
        amount.SetRect(Vector2.Zero, Vector2.One, Half, new Vector2(42, 0), new Vector2(-124, -8));
        bank.AddComponent(new Money { text = amount });
    }

    private static Vector2 Half => new(0.5f, 0.5f);
}
