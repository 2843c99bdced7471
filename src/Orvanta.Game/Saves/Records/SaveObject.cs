using Orvanta.Game.Model.Balance;
using Orvanta.Game.Model.Challenges;

namespace Orvanta.Game.Saves.Records;

/// <summary>
/// A whole saved game. The names and the order of the members are the file format: a new one goes at the end, and the
/// reserved ones are written with their defaults and never read. Cities are codes, countries map indexes or English names.
/// </summary>
public sealed record SaveObject
{
    public List<SaveAirport> OpenedCities { get; set; } = [];
    public List<int> UnlockedCountries { get; set; } = [];
    public bool activeTut { get; set; }
    public List<SaveRoute> Routes { get; set; } = [];
    public List<SaveRoute> BlockRoutes { get; set; } = [];
    public string nextCountry { get; set; } = "";
    public string coutryGoal { get; set; } = "";
    public double money { get; set; }
    public int secondsForNextCity { get; set; }
    public int secondsForNextCountry { get; set; }
    public int countryOpenVariant { get; set; }
    public CameraPos cameraPosition { get; set; }
    public CameraPos popTutPos { get; set; } // reserved
    public float orthosize { get; set; }
    public List<int> permanentCities { get; set; } = [];
    public int winCondition { get; set; }

    /// <summary>The win condition's target number.</summary>
    public long baseNumberLeft { get; set; }

    public long numberLeft { get; set; }
    public string goal { get; set; } = "";

    /// <summary>The next second that the scripted timeline fires.</summary>
    public int timer { get; set; }

    public List<EditorEvent> customEvents { get; set; } = [];
    public List<EditorEvent> customUsedEvents { get; set; } = [];
    public bool countryBlockStarted { get; set; }
    public List<string> DeleteEvents { get; set; } = []; // reserved
    public int nextEvent { get; set; }
    public bool secondLevelAirplanes { get; set; }
    public bool secondLevelAirports { get; set; }
    public string eventCountry { get; set; } = "";

    /// <summary>The running event's city; -1 when it has none.</summary>
    public int eventCity { get; set; }

    public string activeEvent { get; set; } = "";
    public bool negativeAnswer { get; set; }
    public List<int> addEventCountryCities { get; set; } = []; // reserved
    public bool newYear { get; set; } // reserved
    public int moneyTime { get; set; }
    public List<string> forbidenCities { get; set; } = [];
    public int pairEventTime { get; set; } // reserved

    /// <summary>The event scheduler's clock, against which the next event's start and the running one's end are set.</summary>
    public int time { get; set; }

    public int eventTime { get; set; }
    public int eventIndex { get; set; } // reserved
    public int endTime { get; set; }
    public bool pairEventAnswer { get; set; } // reserved
    public bool firstTime { get; set; } // reserved
    public bool initCountry { get; set; } // reserved
    public bool changePriceWork { get; set; } // reserved
    public bool initCity { get; set; } // reserved
    public double compensation { get; set; } // reserved
    public string LocalText { get; set; } = ""; // reserved
    public bool tutorial { get; set; }
    public bool IsTutorialMode { get; set; }
    public bool tutorialCompleted { get; set; }
    public float fontSize { get; set; }
    public TextPos popUpPosition { get; set; }
    public TextPos textPosition { get; set; }
    public int stage { get; set; }
    public string popUpText { get; set; } = "";

    /// <summary>One element; with none, the balance starts afresh.</summary>
    public List<SaveSettings> settings { get; set; } = [];

    public List<string> openCountryNames { get; set; } = []; // reserved
    public string localization { get; set; } = "";
    public string screenshotPath { get; set; } = ""; // reserved
    public int addTime { get; set; }
    public List<string> winCountryGoals { get; set; } = [];
    public int countryCountforWinCondition { get; set; }
    public string fileName { get; set; } = "";
    public string randomCode { get; set; } = "";
    public int challenge_id { get; set; }
    public int passengers { get; set; }
    public int infrastructure { get; set; }
    public int savesCount { get; set; }
    public int AdsCityAttempst { get; set; }
    public int AdsPassangerAttempst { get; set; }
    public float BalancerCoefficient { get; set; }

    /// <summary>The goal list that a script has put in force, in the order it is worked through.</summary>
    public List<string> scriptedGoals { get; set; } = [];

    /// <summary>For a restart of the loaded game.</summary>
    public bool unlockCountryWithoutCapital { get; set; }

    /// <summary>How long the running event lasts, the second it has reached, and whether its question has had an answer.</summary>
    public int eventDuration { get; set; }
    public int eventSecond { get; set; }
    public bool eventAnswered { get; set; }
}
