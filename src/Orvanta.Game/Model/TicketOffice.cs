namespace Orvanta.Game.Model;

/// <summary>Turns unloaded passengers into money.</summary>
public sealed class TicketOffice(GameMode mode, GameData money, FreeModeBalancer balancer, OverloadPenalty penalty, LogicEventSystem bus)
{
    /// <summary>A fare of the all-countries game or the free mode, before boosts and the penalty.</summary>
    public Signal<float> IncomeMeasured { get; } = new();

    internal void Collect(PlaneBehavior plane, int arriving, int changing)
    {
        var income = Steered(Fare(arriving, changing, money.GetCostPassengerKm(), plane.PlaneMover.distance));
        double whole = MathF.Floor(income);
        plane.ticketPriceFract += income - (float)whole;
        if (plane.ticketPriceFract >= 1)
        {
            plane.ticketPriceFract--;
            whole++;
        }

        bus.PassengersUnloaded.Raise(arriving + changing);
        money.AddMoney(whole);
    }

    /// <summary>What an unloading earns. A passenger who only changes planes pays half the hop.</summary>
    static float Fare(int arriving, int changing, float perPassengerKm, float km) =>
        (changing * 0.5f + arriving) * perPassengerKm * km;

    float Steered(float income)
    {
        if (!mode.IsAllCountriesOrFree) return income;
        if (mode.IsFreeMode) income *= balancer.BalancerCoefficient;
        IncomeMeasured.Raise(income);
        balancer.CalculateAverageIncome(income);
        if (mode.IsFreeMode) income = income * balancer.EventCoefficient * balancer.AdsCoefficient;
        return income * penalty.PenaltyCoefficient;
    }
}
