using Orvanta.Game.Model;
using Orvanta.Game.World.Map;

namespace Orvanta.Game.Ui.Panels;

/// <summary>Offers a closed country for sale.</summary>
public sealed class UnlockCountryUIController : InfoPanel<CountrySelected>
{
    readonly UIMenuEvent _actions;
    readonly GameData _money;
    readonly Label _question = new(Theme.Caption) { Wraps = true };

    public UnlockCountryUIController(WorldView map, UIMenuEvent actions, GameData money) : base(map, "buy-country")
    {
        (_actions, _money) = (actions, money);
        Title.MakeRoomForTwoNames();
        Build(PanelParts.Emblem("flag"), _question, BuyButton);
    }

    protected override void Filling(CountrySelected target) =>
        (Title.Text, _question.Text) = (target.Country.DisplayName, Tr("PopC:Sure", target.Country.DisplayName));

    protected override void Refresh(CountrySelected target) =>
        BuyButton.Offer(_money.GetCountryPrice(), _actions.CanUnlockCountry(target.Country));

    protected override void Buy(CountrySelected target) => _actions.UnlockCountry(target.Country);
}
