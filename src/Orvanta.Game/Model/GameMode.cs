using Orvanta.Game.Model.Challenges;

namespace Orvanta.Game.Model;

/// <summary>The mode being played, as the menu hands it to the game scene.</summary>
public sealed class GameMode
{
    public const int TutorialId = -1;
    public const int AllCountriesId = 11111;
    public const int FreeModeId = 22222;

    /// <summary>One of the ids above, or the id of the challenge being played.</summary>
    public int challenge_id { get; set; }

    /// <summary>A text key for a built-in challenge, the display name for a player's own.</summary>
    public string challenge_name { get; set; } = "";

    /// <summary>The tutorial begins without asking.</summary>
    public bool EnableTutorialOnStart { get; set; }

    /// <summary>This is the tutorial of the program's first run, or a restart of it.</summary>
    public bool IsFirstLaunch { get; set; }

    /// <summary>The running balance is taken from <see cref="saveObjectUi"/>.</summary>
    public bool LoadChallenge { get; set; }

    public SaveObjectUi? saveObjectUi { get; set; }

    public bool IsFreeMode => challenge_id == FreeModeId;
    public bool IsAllCountries => challenge_id == AllCountriesId;
    public bool IsTutorial => challenge_id == TutorialId;

    /// <summary>The two long games, which have auto-saves, rewarded videos and the progressive fare table.</summary>
    public bool IsAllCountriesOrFree => IsAllCountries || IsFreeMode;

    public static GameMode AllCountries() => new() { challenge_id = AllCountriesId };

    public static GameMode Free() => new() { challenge_id = FreeModeId };

    public static GameMode Tutorial(bool asksFirst = false) => new() { challenge_id = TutorialId, EnableTutorialOnStart = !asksFirst };

    public static GameMode Challenge(SaveObjectUi record, string name) =>
        new() { challenge_id = record.challenge_id, challenge_name = name, saveObjectUi = record, LoadChallenge = true };
}
