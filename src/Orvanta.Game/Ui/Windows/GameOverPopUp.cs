/*
 * Waits for the game's end, then fills itself in and opens, unless the game was won. The buttons
 * depend on whether the ending leads to results; the wish for results or menu goes out as a
 * signal, while a restart calls the given action.
 */
using Orvanta.Game.World;

namespace Orvanta.Game.Ui.Windows;

/// <summary>Says why the game is lost. A scored game goes on to its results; any other can be restarted or left.</summary>
public sealed class GameOverPopUp : Prompt
{
    readonly Action _restart;

    public GameOverPopUp(GameEnd end, Action restart) : base("airplane-off", Empty, Theme.Danger)
    {
        _restart = restart;
        end.Ended.Listen(this, Tell);
    }

    public Signal ResultsWanted { get; } = new();
    public Signal MenuWanted { get; } = new();

    void Tell(GameEnding ending)
    {
        if (ending.Kind == EndingKind.Won)
            return;

        Title.Text = ending.Title;
        AddText(ending.Body);
        if (ending.LeadsToResults)
        {
            AddButton(Tr("GameOver:Next"), Next).Name = "game-over-next";
        }
        else
        {
            AddButton(Tr("GameOver:Menu"), MenuWanted.Raise, ButtonStyle.Soft, "home").Name = "game-over-menu";
            AddButton(Tr("GameOver:Restart"), _restart, icon: "restart").Name = "game-over-restart";
        }

        Show();
    }

    void Next()
    {
        // Closes first, so the popup is already hidden when listeners bring up the results.
        Hide();
        ResultsWanted.Raise();
    }
}
