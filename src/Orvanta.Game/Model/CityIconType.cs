namespace Orvanta.Game.Model;

/// <summary>The sign over a city on the map.</summary>
public enum CityIconType
{
    None,
    Block,

    /// <summary>The city has no route yet.</summary>
    Alert,
    Bonus,

    /// <summary>The overload countdown's figure.</summary>
    Timer,
}

/// <summary>What an event has done to a city.</summary>
public enum CityState
{
    None,
    Block,
    Bonus,
}
