using Orvanta.Game.Model;
using Orvanta.Game.Saves;

namespace Orvanta.Game.Ui.Menus;

/// <summary>So many out of so many.</summary>
public readonly record struct Tally(int Reached, int Total)
{
    public float Share => Total > 0 ? Math.Clamp((float)Reached / Total, 0, 1) : 0;
}

/// <summary>The furthest that the player has come in each mode.</summary>
public sealed record PlayerProgress(Tally AllCountries, Tally Challenges, Tally FreeMode)
{
    const int Countries = 174;

    public int OverallPercent => (int)((AllCountries.Share + Challenges.Share + FreeMode.Share) / 3 * 100);

    public static PlayerProgress Read(Stores stores, int challengeCount)
    {
        var passed = stores.Progress.Peek();
        return new PlayerProgress(
            MostCountries(stores, "AllCountries", GameMode.AllCountriesId),
            new Tally(passed.Normal + passed.Quick + passed.Extreme, challengeCount),
            MostCountries(stores, "FreeMode", GameMode.FreeModeId));
    }

    /// <summary>A counter that is still 0 is rebuilt from the saved games.</summary>
    static Tally MostCountries(Stores stores, string key, int mode)
    {
        if (stores.GamePrefs.GetInt(key) == 0)
        {
            var most = stores.Slots.GamesOf(id => id == mode).Select(slot => slot.Game.UnlockedCountries).DefaultIfEmpty().Max();
            if (most > 0)
                stores.GamePrefs.SetInt(key, most);
        }

        return new Tally(stores.GamePrefs.GetInt(key), Countries);
    }
}
