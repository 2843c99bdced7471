namespace Orvanta.Game.Ui.Hud;

/// <summary>A round button of the HUD's top row.</summary>
public class HudButton : IconButton
{
    public HudButton(string icon, Action? onClick) : base(icon, onClick, ButtonStyle.Paper, GameHud.PillHeight) =>
        (Radius, HasShadow) = (Pill, true);
}
