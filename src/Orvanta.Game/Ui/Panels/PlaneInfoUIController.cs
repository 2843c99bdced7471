using Orvanta.Game.Model;
using Orvanta.Game.World.Map;
using Orvanta.Game.World.Map.Framing;

namespace Orvanta.Game.Ui.Panels;

/// <summary>A plane's panel: its flight and load, what the next level brings, and its sale.</summary>
public sealed class PlaneInfoUIController : InfoPanel<PlaneSelected>
{
    readonly UIMenuEvent _actions;
    readonly Badge _level = [];
    readonly LoadGauge _load;
    readonly Column _offers, _lastPlaneSellPop;

    public PlaneInfoUIController(WorldView map, UIMenuEvent actions, PaletteManager palettes) : base(map, "upgrade-plane")
    {
        _actions = actions;
        _load = new LoadGauge(Tr("PopP:OnBoard"), palettes, glideSeconds: 0.2f);
        SellButton = new ButtonFadeEnabler("sell-plane", SalePlaneClick, ButtonStyle.Soft, Tr("PopP:Sell"));
        Title.MakeRoomForTwoNames();
        Title.Text = Live(() => PanelParts.Joined(Flight.Origin, " " + InlineIcon("arrow-right") + " ", Flight.Target));

        _offers = new Column(14,
            new Column(6,
                new Label(Live(UpgradeCaption), Theme.Strong),
                PanelParts.Fact(Tr("PopP:Seats"), Live(() => Change(Plane.GetCapacity(), Plane.GetUpgradeCapacity(), "0"))),
                PanelParts.Fact(Tr("PopP:Speed"), Live(() => Change(Plane.GetSpeedForUI(), Plane.GetUpgradeSpeedForUI(), "×0.#")))),
            BuyButton,
            SellButton);
        _lastPlaneSellPop = new Column(14,
            new Label(Live(() => Tr("PopSaleLast") + " " + ButtonFadeEnabler.Coins(SellPrice) + Punctuation.FullStop))
            {
                Wraps = true,
                Align = Align.Center,
                MinHeight = 112,
            },
            new Button(Tr("PopP:SellLast"), () => actions.SellPlane(Flight), ButtonStyle.Danger) { Name = "sell-last-plane" },
            new Button(Tr("PopP:Keep"), () => AskAboutLastPlane(false), ButtonStyle.Soft) { Name = "keep-plane", Shortcut = Key.Escape });
        Build(_level, _load, Spacer.Rule, _offers, _lastPlaneSellPop);
    }

    public ButtonFadeEnabler SellButton { get; }

    PlaneBehavior Flight => Target!.Plane;
    Model.Plane Plane => Flight.Plane;
    long SellPrice => _actions.Sales.GetPlaneSellPrice(Flight);

    protected override void Filling(PlaneSelected target) => AskAboutLastPlane(false);

    /// <summary>The card and the camera travel with the plane.</summary>
    protected override IEnumerable<Wait> WhileOpen() => PlaneCardFollow.Follow(Map, Flight, () => Room);

    private protected override CardView Opening(CardView framed) => PlaneCardFollow.Opening(Map, Flight, framed, Room);

    protected override void Refresh(PlaneSelected target)
    {
        _level.Text = Formatted(Plane.Level);
        _load.Show(Flight.PassengersCount, Plane.GetCapacity());
        BuyButton.Offer(Plane.CanUpgrade ? Plane.GetPrice() : null, _actions.CanUpgradePlane(Flight));
        SellButton.Offer(SellPrice);
    }

    protected override void Buy(PlaneSelected target)
    {
        if (!_actions.UpgradePlane(Flight))
            return;

        _level.Pulse(0.5f);
        Map.PlayLevelUp(Flight);
    }

    Phrase UpgradeCaption() => Plane.CanUpgrade ? Tr("PopP:Upgr") + " " + Formatted(Plane.Level + 1) : Tr("Pop:MaxLevel");

    Phrase Change(float now, float next, string format) =>
        Plane.CanUpgrade ? Formatted(now, format) + " " + InlineIcon("arrow-right") + " " + Formatted(next, format) : Formatted(now, format);

    void SalePlaneClick()
    {
        if (Flight.PlaneMover.planes.Count == 1)
            AskAboutLastPlane(true);
        else
            _actions.SellPlane(Flight);
    }

    void AskAboutLastPlane(bool asking) => (_lastPlaneSellPop.Active, _offers.Active) = (asking, !asking);
}
