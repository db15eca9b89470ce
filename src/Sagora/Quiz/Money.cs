using Sagora.Core;
using Sagora.Engine.Scene;
using Sagora.Engine.Widgets;

namespace Sagora.Quiz;

/// <summary>The label of the player's bank: the profile's money, refreshed on every write of it.</summary>
public sealed class Money : Component
{
    public Label text = null!;

    /// <summary>Shows <paramref name="money"/> with thousands separators.</summary>
    public void RefreshMoney(int money)
    {
        text.Text = money.ToString("N0", GameCulture.Culture);
    }

    protected override void Awake()
    {
        ShareEvent.OnMoneyChange += RefreshMoney;
    }

    protected override void OnEnable()
    {
        RefreshMoney(GameData.Money);
    }

    protected override void OnDestroy()
    {
        ShareEvent.OnMoneyChange -= RefreshMoney;
    }
}
