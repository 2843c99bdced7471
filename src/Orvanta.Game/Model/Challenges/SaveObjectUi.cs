using System.Globalization;
using System.Text.Json.Serialization;

namespace Orvanta.Game.Model.Challenges;

/// <summary>
/// A challenge: everything that sets it apart from the default game. The names and the order of the stored members are the
/// file format; the reserved ones mean nothing and are only carried along. Times are game seconds, countries English names.
/// </summary>
public sealed record SaveObjectUi
{
    /// <summary>Last saved by the player's editor, which keeps it out of the built-in lists.</summary>
    public bool SaveEdited { get; set; }

    /// <summary>The catalogue id of a built-in challenge; 0 for a player's.</summary>
    public int challenge_id { get; set; }

    public bool adminName { get; set; } // reserved
    public string challengeName { get; set; } = "";
    public string challengeDescription { get; set; } = "";
    public long startMoney { get; set; }
    public int FirstTimeEvent { get; set; }

    /// <summary>The time between random events; 0 switches them off.</summary>
    public int EventInterval { get; set; }

    public int ConflictInterval { get; set; }
    public List<string> namesTransl { get; set; } = [];
    public List<string> descriptTransl { get; set; } = [];

    /// <summary>The smallest population, in thousands, of a city that can open.</summary>
    public int minPopulationK { get; set; }

    /// <summary>The name of the challenge's file, by which the saved games made from it are found.</summary>
    public string saveCountryName { get; set; } = "";

    public string prevSaveName { get; set; } = ""; // reserved
    public string startCountry { get; set; } = "";

    /// <summary>Which countries the player may open: 0 none, 1 neighbours of the opened area, 2 any.</summary>
    public int openCountryVariant { get; set; }

    /// <summary>The chance, in percent, that passengers stay within their own country.</summary>
    public int localFly { get; set; }

    public float baseSpeed { get; set; }
    public string openCountryName { get; set; } = ""; // reserved
    public int secondsTillNextCity { get; set; }
    public int secondsTillNextCountry { get; set; } // reserved
    public float passangerGrowthCoefficient { get; set; }

    /// <summary>The city ages, ascending, at which passenger generation steps up; empty means the default ones.</summary>
    public List<int> numberCityMultList { get; set; } = [];

    public float passangerGenerationTime { get; set; }
    public float costWayKm { get; set; }
    public float costWayKmMultiplCountry { get; set; }
    public float costPassengerKm { get; set; }
    public float costPassengerKmMultiplCountry { get; set; }
    public float[] costPassengerKmMultiplCountryProgressive { get; set; } = []; // reserved
    public float primaryCountryPrice { get; set; }
    public float multiplierCountryPrice { get; set; }
    public float primaryAirportPrice { get; set; }
    public float multiplierAirportPrice { get; set; }
    public float primaryPlanePrice { get; set; }
    public float multiplierPlanePrice { get; set; }
    public List<EditorEvent> editorEvents { get; set; } = [];

    /// <summary>0 none, 1 survive, 2 open goal countries, 3 open a number of countries, 4 gather money.</summary>
    public int winConditionNumber { get; set; }

    public int ChallengeDifficult { get; set; }

    /// <summary>By condition: the time to survive, the time per listed country, the number of countries, the money.</summary>
    public int number { get; set; }

    public List<string> openDescriptionNames { get; set; } = []; // reserved

    /// <summary>Despite its name, the condition's time limit (or time per random goal country) in decimal digits.</summary>
    public string stringTargetCountry { get; set; } = "";

    public int targetTime { get; set; } // reserved
    public List<string> winCountryStrings { get; set; } = [];
    public bool winList { get; set; } // reserved

    /// <summary>Identifies the challenge across re-saves, so that games saved from an older version can be discarded.</summary>
    public string randomCode { get; set; } = "";

    /// <summary>Written in developer mode, as built-in challenges are.</summary>
    public bool developerCheck { get; set; }

    /// <summary>Despite its name, true once the catalogue has unlocked the challenge.</summary>
    public bool lockChallenge { get; set; }

    public bool unlockCountryWithoutCapital { get; set; }
    public string authorName { get; set; } = "";

    [JsonIgnore]
    public bool IsPassed { get; set; }

    /// <summary>The condition that is played: a list of goal countries overrules the stored number.</summary>
    [JsonIgnore]
    public int PlayedCondition => winCountryStrings.Count > 0 ? WinCondition.GoalCountries : winConditionNumber;

    /// <summary>The time in <see cref="stringTargetCountry"/>; 0 when that is not a time.</summary>
    [JsonIgnore]
    public int GoalSeconds =>
        int.TryParse(stringTargetCountry, NumberStyles.None, CultureInfo.InvariantCulture, out var seconds) ? seconds : 0;

    public string NameIn(int language) => LanguageTexts.Pick(namesTransl, language, challengeName);

    public string DescriptionIn(int language) => LanguageTexts.Pick(descriptTransl, language, challengeDescription);

    /// <summary>A copy that shares no list with this record.</summary>
    public SaveObjectUi Copy() => this with
    {
        namesTransl = [.. namesTransl],
        descriptTransl = [.. descriptTransl],
        numberCityMultList = [.. numberCityMultList],
        costPassengerKmMultiplCountryProgressive = [.. costPassengerKmMultiplCountryProgressive],
        editorEvents = [.. editorEvents.Select(scripted => scripted.Copy())],
        openDescriptionNames = [.. openDescriptionNames],
        winCountryStrings = [.. winCountryStrings],
    };
}
