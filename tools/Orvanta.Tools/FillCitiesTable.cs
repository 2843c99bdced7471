/*
 * Sends one mayor request per city, each after the answer to the one before, and prints the
 * server's number, the name and the mayor, separated by tabs. The names come from the command line
 * or else from the map, which also gives the code that the number is made from. The first unknown
 * city or failed request ends the run with exit code 1, after the lines already printed.
 */
using System.CommandLine;
using Orvanta.Atlas;
using Orvanta.Game;
using Orvanta.Game.Online.Account;
using Orvanta.Game.Online.Protocol;

namespace Orvanta.Tools;

/// <summary>
/// Asks a game server for the mayors of cities, one after the other. A server may use this to fill its table of cities.
/// </summary>
sealed class FillCitiesTable : IToolCommand
{
    /// <summary>
    /// Waited after each answer, so no more than about 100 requests start in a second, however fast
    /// the server is.
    /// </summary>
    static readonly TimeSpan Pause = TimeSpan.FromSeconds(0.01);

    public Command Build()
    {
        var server = new Option<string>("--server") { Description = "The server's address.", Required = true };
        var cities = new Argument<string[]>("cities") { Description = "The cities' names; by default every city of the map." };
        var command = new Command("fill-cities", "Asks a game server for the mayor of each city.") { server, cities };
        command.SetAction((line, _) => FillCities(line.GetRequiredValue(server), line.GetValue(cities) ?? []));
        return command;
    }

    static async Task<int> FillCities(string serverUrl, string[] names)
    {
        if (ServerClient.ReadAddress(serverUrl) is not { } server)
            return Fail("The address must use https unless the server is on this machine.");

        var content = ContentFolder.Locate();
        var map = WorldMap.Load(content);
        var settings = AppSettings.Load(content).Online;
        var signer = new EncryptSystemMoonlight(TimeProvider.System);
        var addresses = new ServerAddresses(server, new Credentials(EnumSecurityApp.EMAIL), signer);
        using var client = new ServerClient(server, TimeSpan.FromSeconds(settings.TimeLimitSeconds));

        foreach (var name in names.Length > 0 ? names : map.Cities.Select(city => city.Name))
        {
            if (map.FindCity(name) is not { } city)
                return Fail($"No city is called {name}.");

            var number = MayorTable.ServerNumber(city.Code);
            var address = addresses.Anonymous(EnumWebLeaderboardAction.GET_MAYOR, QueryText.Of($"&cityIndex={number}"));
            // No answer and an error_id above 0 both end the run; zero and below pass.
            if (await client.Ask(address, post: false) is not { Answer: { error_id: <= 0 } answer })
                return Fail($"The server gave no answer for {name}.");

            // Only the first mayor is printed, and a dash when the list is empty or null.
            Console.WriteLine($"{number}\t{name}\t{(answer.mayors is [var seat, ..] ? seat.username : "-")}");
            await Task.Delay(Pause);
        }

        return 0;
    }

    static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }
}
