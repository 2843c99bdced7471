using Orvanta.Game.Saves;

namespace Orvanta.Game.Online;

/// <summary>Asks for a rating at a long game's second country and, if put off, once more at a fourth.</summary>
public sealed class RateUs : Widget
{
    const string StateKey = "FirstShow";
    const int DelaySeconds = 5;

    readonly SettingsStore _settings;
    readonly Prompt _prompt = new("star", Tr("Rate:Title"));
    Routine? _scheduled;

    /// <param name="storePage">Where the game is rated; without one there is nothing to ask for.</param>
    public RateUs(SettingsStore settings, Uri storePage)
    {
        _settings = settings;
        Add(_prompt).AddText(Tr("Rate:Text"));
        _prompt.AddRefusal(Tr("Online:Later"), _prompt.Hide);
        _prompt.AddButton(Tr("Rate:Button"), () =>
        {
            Runtime.Host.Open(storePage);
            State = ShowState.Never;
            _prompt.Hide();
        });
    }

    enum ShowState
    {
        NotYet,
        Shown,
        Never,
    }

    ShowState State
    {
        get => (ShowState)_settings.GetInt(StateKey);
        set => _settings.SetInt(StateKey, (int)value);
    }

    public void CountryUnlockedForRate(int countries)
    {
        if ((State, countries) is (ShowState.NotYet, 2) or (ShowState.Shown, 4) && _scheduled is not { IsRunning: true })
            _scheduled = After(Wait.RealSeconds(DelaySeconds), ShowRatePopUp);
    }

    void ShowRatePopUp()
    {
        State++;
        _prompt.Show();
    }
}
