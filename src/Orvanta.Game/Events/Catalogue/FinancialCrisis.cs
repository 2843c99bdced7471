/*
 * Puts one question to the player and keeps the chosen drawback until Undo. The effect lives in
 * the answer handlers, so Resume replays a saved answer to restore it and asks again only when
 * there was none.
 */
namespace Orvanta.Game.Events.Catalogue;

/// <summary>A choice of two evils for the whole event: cheaper tickets (yes) or fewer passengers (no).</summary>
sealed class FinancialCrisis(EventManager manager) : PassengerGenEvent(manager)
{
    protected override void Begin() => Ask(price: 0);

    protected override bool Resume()
    {
        if (GivenAnswer is { } yes)
            Answer(yes);
        else
            Begin();
        return true;
    }

    protected override void PositiveAnswer()
    {
        GameData.ChangeTicketPrice = Values.PriceMultiplier;
        Icon = new EventIcon(EventIconType.TicketsPriceDown, EventIconColorType.Negative, Tr("Event:CheapTickets"));
    }

    protected override void NegativeAnswer()
    {
        Simulation.Generator.TurnOnGenerationByEvent(Values.PassangerCoefficient, isGlobal: true);
        Icon = new EventIcon(EventIconType.Passangers, EventIconColorType.Negative, Tr("Event:WorldTrafficDecreased"));
    }

    protected override void Undo()
    {
        // Clears both effects without checking the answer, as only one was switched on.
        Simulation.Generator.TurnOffGenerationByEvent();
        GameData.ChangeTicketPrice = 0;
    }
}
