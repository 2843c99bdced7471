/*
 * Defines the command that runs the tours and writes their pictures into a folder. The options
 * become one setup, which the album carries to each tour that the name filter lets through. Tours
 * run one after another, and the number that failed is the result of the command.
 */
using System.CommandLine;
using System.Globalization;
using Orvanta.Harness;

namespace Orvanta.Tools.Screens;

sealed class ScreensCommand : IToolCommand
{
    public Command Build()
    {
        var folder = new Argument<string>("dir") { Description = "Where the pictures go." };
        var language = new Option<Language>("--language");
        var device = new Option<Device>("--device");
        var only = new Option<string>("--only") { Description = "Only the tours whose name contains this.", DefaultValueFactory = _ => "" };
        var window = new Option<SKSizeI>("--window")
        {
            HelpName = "WxH",
            DefaultValueFactory = _ => new TestSetup().Window,
            CustomParser = result =>
            {
                // A side that is no number becomes 0, which the pattern below refuses, along with
                // negative sides and any count other than two: 1280x720 passes, 1280 and 1280xabc
                // do not.
                var sides = result.Tokens[0].Value.Split('x').Select(side => int.TryParse(side, CultureInfo.InvariantCulture, out var n) ? n : 0);
                if (sides.ToArray() is [> 0 and var width, > 0 and var height])
                    return new SKSizeI(width, height);

                result.AddError("--window takes a size like 1280x720.");
                return default;
            },
        };

        var command = new Command("screens", "Plays through the game and writes a picture of every screen.") { folder, language, window, device, only };
        command.SetAction(given =>
        {
            var setup = new TestSetup { Language = given.GetValue(language), Window = given.GetValue(window), Device = given.GetValue(device) };
            var album = new Album(given.GetRequiredValue(folder), setup);
            var tours = Discover.All<ITour>().Where(tour => tour.GetType().Name.Contains(given.GetValue(only)!, StringComparison.OrdinalIgnoreCase));
            // Counting is what runs the tours; a result of 0 means that none failed.
            return tours.Count(tour => !TryRun(tour, album));
        });
        return command;
    }

    /// <summary>
    /// Only a harness failure is caught, so that the next tour still runs; another exception ends
    /// the action.
    /// </summary>
    static bool TryRun(ITour tour, Album album)
    {
        try
        {
            tour.Run(album);
            return true;
        }
        catch (HarnessException failure)
        {
            Console.Error.WriteLine($"{tour.GetType().Name} failed: {failure}");
            return false;
        }
    }
}
