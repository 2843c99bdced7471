/*
 * Declares the options of the command line and, once they have parsed without error, packs their
 * values into one LaunchOptions for the play function, whose result becomes the exit code. Each
 * option that takes a value has a parser that answers null to a bad text, and the shared reader
 * turns that null into an error message.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Orvanta.Desktop.Video;

namespace Orvanta.Desktop;

/// <summary>The command line and its help.</summary>
sealed class LaunchCommand : RootCommand
{
    public LaunchCommand(Func<LaunchOptions, int> play) : base("Orvanta: build an airline across the world.")
    {
        var dataFolder = Valued("--data-dir", "DIR", "Where saves, options and the log go. By default the user's application data.",
            "a folder", text => string.IsNullOrWhiteSpace(text) ? null : text);
        var window = Valued("--window", "WxH", "Start in a window of this size, whatever the stored options say.",
            $"a size like 1280x720, at least {GameWindow.Smallest.Width}x{GameWindow.Smallest.Height}", ParseSize);
        var device = Choice<Device>("--device", "Whose controls to use. On handheld the mouse is a finger and the wheel a pinch.");
        var renderer = Choice<RendererChoice>("--renderer", "How to draw. If OpenGL cannot start, software takes over.");
        // The scheme is tested because other absolute addresses, such as ftp ones, would parse
        // too; Uri lowers its case, so HTTPS passes.
        var server = Valued("--server", "URL", "The game server. Without one the game is offline.", "an http or https address",
            text => Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null);
        // The cast makes the option's type a nullable int. With a plain int a refused text could
        // not come back as null, and the error would not be raised.
        var seed = Valued("--seed", "N", "The same seed and the same input give the same game.", "a whole number",
            text => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : (int?)null);
        var developer = new Option<bool>("--developer") { Description = "Switch the developers' aids on." };

        foreach (var option in new Option[] { dataFolder, window, device, renderer, server, seed, developer })
            Add(option);
        // An option left out reads as null: the data folder then gets its default, device and
        // renderer the zero value of their enums, and window, server and seed stay null.
        SetAction(given => play(new LaunchOptions(
            given.GetValue(dataFolder) ?? DefaultDataFolder, given.GetValue(window), given.GetValue(device) ?? default,
            given.GetValue(renderer) ?? default, given.GetValue(server), given.GetValue(seed), given.GetValue(developer))));
    }

    /// <summary>
    /// Without DoNotVerify a folder that does not exist yet would come back as an empty path, and
    /// the data would land relative to the working directory.
    /// </summary>
    static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Orvanta");

    static Option<T?> Choice<T>(string name, string description) where T : struct, Enum
    {
        // Keys are the lower-case names and the lookup heeds case, so "Handheld" is refused where
        // "handheld" is taken.
        var values = Enum.GetValues<T>().ToDictionary(value => value.ToString().ToLowerInvariant());
        return Valued(name, string.Join('|', values.Keys), description, $"one of {string.Join(", ", values.Keys)}",
            text => values.TryGetValue(text, out var value) ? value : (T?)null);
    }

    /// <param name="parse">Answers null to a text that is not <paramref name="expected"/>.</param>
    static Option<T?> Valued<T>(string name, string placeholder, string description, string expected, Func<string, T?> parse)
    {
        return new Option<T?>(name) { HelpName = placeholder, Description = description, CustomParser = Read };

        T? Read(ArgumentResult given)
        {
            var value = parse(given.Tokens[0].Value);
            // For example "--seed takes a whole number, not 'abc'." The error keeps the play
            // action from running.
            if (value is null)
                given.AddError($"{name} takes {expected}, not '{given.Tokens[0].Value}'.");
            return value;
        }
    }

    static SKSizeI? ParseSize(string text)
    {
        const int Largest = 16_384;
        // Exactly two parts must remain: "1280x720" passes, while "1280" and "1x2x3" fail the
        // pattern and "1280x" fails as a number. Both bounds are inclusive, and the upper one
        // holds for the longer side.
        return text.Split('x', 'X') is [var first, var second]
            && int.TryParse(first, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(second, CultureInfo.InvariantCulture, out var height)
            && width >= GameWindow.Smallest.Width && height >= GameWindow.Smallest.Height && Math.Max(width, height) <= Largest
                ? new SKSizeI(width, height)
                : null;
    }
}
