/*
 * Shows the input widgets for the kind of event in an EventDraft and writes what is entered
 * straight into that draft. Refill picks the widgets with a switch on the kind, so whoever changes
 * the kind must call it afterwards. Its helpers read the draft's present values when they build a
 * widget, and the callbacks they pass on write later input back.
 */
using Orvanta.Atlas;
using Orvanta.Game.Editor.Controls;
using Orvanta.Game.Editor.Drafts;
using Orvanta.Game.Model.Challenges;

namespace Orvanta.Game.Editor.Pages;

/// <summary>The entries that the kind of a scripted event needs.</summary>
sealed class EventForm : Column
{
    const int MessageLength = 300;

    readonly EventDraft _draft;
    readonly PlacePickers _pickers;
    /// <summary>
    /// Longest amount that can be typed: 8 digits in the player's editor, 9 otherwise.
    /// </summary>
    readonly int _amountDigits;

    public EventForm(EventDraft draft, EditorKind editor, PlacePickers pickers)
    {
        (_draft, _pickers, _amountDigits) = (draft, pickers, editor == EditorKind.Player ? 8 : 9);
        Refill();
    }

    /// <summary>Follows a change of the kind.</summary>
    public void Refill()
    {
        // Without this the entries of the previous kind would stay above the new ones.
        Clear();
        AddRange(_draft.Kind switch
        {
            EventSlot.OpenCity => UnlockCity(),
            EventSlot.OpenCountry =>
                [CountryField(), new Toggle(Tr("Editor:WithoutCities"), _draft.WithoutCapital, on => _draft.WithoutCapital = on)],
            EventSlot.GameEvent => [GameEvent()],
            EventSlot.AddMoney or EventSlot.TakeMoney => [Amount()],
            EventSlot.Message => [Message()],
            EventSlot.CountryDeadline => CountryDeadline(),
            EventSlot.RandomCity => UnlockRandomCity(),
            _ => [Form.Hint(Tr("Editor:RandomEventHint"))],
        });
    }

    Column CountryField(Action? onChange = null)
    {
        return Form.Field(Tr("Editor:Country"), _pickers.Country("country", _draft.Country, Pick));

        // The city is dropped together with the old country, since it need not lie in the new one.
        // The draft is updated before onChange runs, because CountryChoice reads both values from
        // it.
        void Pick(MapCountry? country)
        {
            (_draft.Country, _draft.City) = (country, null);
            onChange?.Invoke();
        }
    }

    Widget[] UnlockCity()
    {
        // The country is passed as a function, so the picker can ask for the present one after the
        // player has chosen another.
        var picker = _pickers.City(() => _draft.Country, _draft.City, picked => _draft.City = picked);
        var city = Form.Field(Tr("Editor:City"), picker);
        CountryChoice();
        return [CountryField(CountryChoice), city, Form.Hint(Tr("Editor:OpenCityHint"))];

        // Brings the picker in line with the draft, where a newly picked country has just cleared
        // the city. The field shows only for a country that has cities, and stays hidden while
        // none is chosen.
        void CountryChoice() => (picker.CurrentElement, city.Active) = (_draft.City, _draft.Country is { Cities.Count: > 0 });
    }

    Widget[] UnlockRandomCity()
    {
        var country = CountryField();
        country.Active = _draft.IsRestricted;
        // The toggle's one assignment sets the draft's flag and the visibility of the country
        // field, so the two cannot drift apart.
        return [new Toggle(Tr("Editor:InOneCountry"), _draft.IsRestricted, on => country.Active = _draft.IsRestricted = on), country];
    }

    Column GameEvent()
    {
        List<string> keys = [.. EventCaptions.GameEventKeys];
        // Names and keys share one order, so the index of a chosen name finds its key. A draft
        // whose key is not listed gives -1 as the selection.
        var events = new DropDown(
            keys.ConvertAll(EventCaptions.GameEventName), keys.IndexOf(_draft.GameEvent), index => _draft.GameEvent = keys[index]);
        events.Name = "gameEvent";
        return Form.Field(Tr("Editor:GameEvent"), events);
    }

    Row Amount() =>
        Form.Line(Tr("Editor:Amount"), new NumberField("amount", _draft.Amount, typed => _draft.Amount = typed, _amountDigits)
        {
            WhenEmpty = null,
        });

    ChallengeLocalization Message()
    {
        var field = new TextField(Tr("Set:YourMessageMenu"))
        {
            Name = "message",
            Multiline = true,
            Height = 190,
            MaxLength = MessageLength,
        };
        return new ChallengeLocalization(Tr("Editor:Message"), _draft.Message, field, _draft.HasTranslations);
    }

    Widget[] CountryDeadline() =>
    [
        Form.Line(Tr("Editor:TimePerCountry"), new TimeCheker("deadline", _draft.Deadline, time => _draft.Deadline = time)),
        new ListOfCountriesPanel("targets", _draft.Targets, _pickers),
    ];
}
