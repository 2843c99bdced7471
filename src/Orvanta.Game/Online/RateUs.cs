using Orvanta.Game.Saves;

namespace Orvanta.Game.Online;

/// <summary>Asks for a rating at a long game's second country and, if put off, once more at a fourth.</summary>
public sealed class RateUs : Component
{
    const string StateKey = "FirstShow";
    const int DelaySeconds = 5;

    readonly SettingsStore _settings;
    Routine? _scheduled;

    /// <param name="storePage">Where the game is rated.</param>
    public RateUs(SettingsStore settings, Uri storePage)
    {
        _settings = settings;
        Prompt.AddText(Tr("Rate:Text"));
        Prompt.AddRefusal(Tr("Online:Later"), Prompt.Hide);
        Prompt.AddButton(Tr("Rate:Button"), () =>
        {
            Runtime.Host.Open(storePage);
            State = ShowState.Never;
            Prompt.Hide();
        });
    }

    enum ShowState
    {
        NotYet,
        Shown,
        Never,
    }

    /// <summary>To be put among the game's other windows, so that it opens above them.</summary>
    public Prompt Prompt { get; } = new("star", Tr("Rate:Title"));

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
        Prompt.Show();
    }
}
