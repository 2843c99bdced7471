namespace Orvanta.Game.Online.Analytics;

/// <summary>How places are spelled in analytics parameters.</summary>
public static class AnalyticsNames
{
    /// <summary>Keeps ASCII letters, digits and spaces, the last as underscores: São Paulo becomes So_Paulo.</summary>
    public static string Clean(string name) =>
        string.Concat(name.Where(c => char.IsAsciiLetterOrDigit(c) || c == ' ')).Replace(' ', '_');

    public static string Route(string cityA, string cityB) => $"{Clean(cityA)}/{Clean(cityB)}";
}
