namespace Orvanta.Game.Online.Account;

/// <summary>What the server asks of a player's name.</summary>
public static class PlayerNames
{
    public static bool IsAllowed(char character) => char.IsAsciiLetterOrDigit(character);

    public static bool FitsLength(string name) =>
        name.Length is >= AuthorizationUserComponent.min_symbols and <= AuthorizationUserComponent.max_symbols;

    public static bool IsValid(string name) => FitsLength(name) && name.All(IsAllowed);

    /// <summary>The message for a form page's reply that refuses a name; null for any other reply.</summary>
    public static Phrase? Refusal(string? reply) => reply switch
    {
        "username alredy exist" => Tr("SERVER:ERROR:8"),
        "Nickname length must be between 3 and 25" or "Nickname length must be between 3 and 20" => Tr("SERVER:ERROR:3"),
        "Only A-Z, a-z, 0-9 is available" => Tr("SERVER:ERROR:4"),
        _ => null,
    };
}
