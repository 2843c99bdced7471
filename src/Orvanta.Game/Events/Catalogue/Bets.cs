using Orvanta.Game.Model;

namespace Orvanta.Game.Events.Catalogue;

/// <summary>A question whose outcome is drawn at the result second.</summary>
abstract class Bet(EventManager manager) : PassengerGenEvent(manager)
{
    /// <summary>The price that the player was quoted, which stands although countries open before the result.</summary>
    protected long Stake { get; private set; }

    protected virtual float PercentOfSuccess => Values.PercentOfSuccess;

    protected virtual bool HasResultPictures => true;

    /// <summary>Whether a result is owed: the stake has been paid.</summary>
    protected virtual bool IsAtStake => GivenAnswer == true;

    protected override bool Prepare()
    {
        Stake = CountryScaled(Values.CoefficientPrice);
        return true;
    }

    protected override bool Resume()
    {
        if (!Prepare())
            return false;
        // A bet that still runs after its result has been won.
        if (GivenAnswer is null)
            Begin();
        else if (Second >= Values.ResultTime)
            Prosper();
        return true;
    }

    protected override void PositiveAnswer() => GameData.MinusMoney(Stake);

    protected override void NegativeAnswer() => CloseEvent();

    protected override void Result()
    {
        Decide();
        if (Icon is null)
            CloseEvent();
    }

    // Ended before its result second, by a short event interval or by another event, a bet that was paid for still decides.
    protected override void Conclude()
    {
        if (IsAtStake && Second < Values.ResultTime)
            Decide();
    }

    void Decide()
    {
        var won = PercentOfSuccess > Runtime.Random.Next(100);
        var text = Tr($"{Description}.{(won ? 1 : 2)}", Settle(won));
        Manager.Post(new EventNotice(TitleOf(Description), text, !HasResultPictures ? Name : won ? $"{Name}.Won" : $"{Name}.Lost"));
        if (won)
            Prosper();
    }

    /// <summary>Moves the money, and returns the arguments of the result's text.</summary>
    protected abstract object[] Settle(bool won);

    /// <summary>The lasting effect of a win, for the bets that have one.</summary>
    protected virtual void Prosper() { }

    protected object[] Earn(long bonus)
    {
        GameData.AddMoney(bonus);
        return [Sum(bonus)];
    }
}

/// <summary>An entry fee for the chance of a prize.</summary>
abstract class Contest(EventManager manager) : Bet(manager)
{
    protected override bool Prepare() => base.Prepare() && SelectCity();

    protected override void Begin() => Ask(Stake, City!.DisplayName, Sum(Stake));

    protected override object[] Settle(bool won) => won ? Earn((long)(Stake * Values.PrizeMultiplier)) : [];
}

sealed class BestTransportCompany(EventManager manager) : Contest(manager);

sealed class PlaneShow(EventManager manager) : Contest(manager)
{
    protected override bool HasResultPictures => false;
}

/// <summary>A claim that goes to court either way; a lawyer improves the odds.</summary>
abstract class Lawsuit(EventManager manager) : Bet(manager)
{
    protected long LawyerPrice => (long)(Values.PercentOfRequirement * Stake / 100);

    protected override float PercentOfSuccess => base.PercentOfSuccess + (GivenAnswer == true ? Values.BoostFactorOfSuccess : 0);

    // The case goes to court whether or not the player hired the lawyer.
    protected override bool IsAtStake => GivenAnswer is not null;

    protected override void PositiveAnswer() => GameData.MinusMoney(LawyerPrice);

    protected override void NegativeAnswer() { }

    protected override object[] Settle(bool won)
    {
        if (won)
            return [];
        var fine = Stake - LawyerPrice;
        GameData.MinusMoney(fine);
        return City is null ? [Sum(fine)] : [Sum(fine), City.DisplayName];
    }
}

sealed class BussinesMan(EventManager manager) : Lawsuit(manager)
{
    PlaneMover? _route;

    // The route only names the cities of the question, so the case goes on if it has been sold since.
    protected override bool Prepare() =>
        base.Prepare() && (GivenAnswer is not null || (_route = AnyOf(Simulation.Routes.PlaneWaysList)) is not null);

    protected override void Begin() =>
        Ask(LawyerPrice, _route!.curCityA.DisplayName, _route.curCityB.DisplayName, Sum(Stake), Sum(LawyerPrice));
}

sealed class Lugage(EventManager manager) : Lawsuit(manager)
{
    protected override bool Prepare() => base.Prepare() && SelectCity();

    protected override void Begin() => Ask(LawyerPrice, City!.DisplayName, Sum(Stake), Sum(LawyerPrice));
}

sealed class PrCompany(EventManager manager) : Bet(manager)
{
    protected override void Begin() => Ask(Stake, Sum(Stake));

    protected override object[] Settle(bool won) => won ? [] : Earn(CountryScaled(Values.CoefficientBonus));

    protected override void Prosper()
    {
        GameData.ChangeTicketPrice = Values.PriceMultiplier;
        Icon = new EventIcon(EventIconType.TicketsPriceUp, EventIconColorType.Neutral, Tr("Event:ExpensiveTickets"));
    }

    protected override void Undo() => GameData.ChangeTicketPrice = 0;
}

sealed class Charity(EventManager manager) : Bet(manager)
{
    protected override void Begin() => Ask(Stake, Sum(Stake));

    protected override object[] Settle(bool won) => Earn(CountryScaled(Values.CoefficientBonus));

    protected override void Prosper()
    {
        Simulation.Generator.TurnOnGenerationByEvent(Values.PassangerCoefficient, isGlobal: true);
        Icon = new EventIcon(EventIconType.Passangers, EventIconColorType.Neutral, Tr("Event:WorldTraffic"));
    }

    protected override void Undo() => Simulation.Generator.TurnOffGenerationByEvent();
}
