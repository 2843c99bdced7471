/*
 * Turns events of the world and of the overload rules into calls on one AudioManager, which also
 * plays the music. The countdown sound has two sources, the clock's warning and the overload
 * countdowns, so whatever stops it has to look at both.
 */
using Orvanta.Game.Model;
using Orvanta.Game.World;
using Orvanta.Game.World.Feedback;

namespace Orvanta.Game.Scenes.Wiring;

/// <summary>The music, and the sounds and vibrations that the rules set off.</summary>
static class SoundWiring
{
    public static void Attach(RunningGame game)
    {
        var audio = game.Add(new AudioManager(playsMusic: true));
        var (world, overload) = (game.World, game.Simulation.Overload);

        world.Cities.Opened.Listen(audio, _ => audio.PlayOpenCity());
        world.Countries.Bought.Listen(audio, audio.PlayOpenCountry);
        world.Clock.Warned.Listen(audio, () =>
        {
            audio.PlayCountDown();
            // The clock's warning vibrates under this win condition alone, while an overload tick
            // does so under any.
            if (world.Goals.WinCondition == WinCondition.AllCountries)
                Haptics.Instance?.VibrateWarning();
        });
        overload.CountdownTicked.Listen(audio, _ =>
        {
            audio.PlayCountDown();
            Haptics.Instance?.VibrateWarning();
        });
        overload.CountdownEnded.Listen(audio, _ =>
        {
            // With two countdowns running, the end of the first leaves the sound on for the
            // second. A clock that is still warning keeps it on as well.
            if (!overload.AnyCountdown && !world.Clock.IsWarning)
                audio.StopCountDown();
        });
        world.End.Ended.Listen(audio, ending =>
        {
            if (ending.Kind != EndingKind.Won)
                audio.PlayGameOver();
        });
    }
}
