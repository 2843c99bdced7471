using Orvanta.Game.Model;

namespace Orvanta.Game.Ui.Hud;

/// <summary>The speed button. It is lit while the game runs fast, whoever changed the speed.</summary>
public sealed class SpeedScript : HudButton
{
    const float PopSeconds = 0.3f;

    readonly GameSpeed _speed;

    public SpeedScript(GameSpeed speed) : base("fast-forward", speed.Toggle) => (_speed, Name) = (speed, "speed");

    protected override void Update()
    {
        var style = _speed.IsFast ? ButtonStyle.Primary : ButtonStyle.Paper;
        if (ReferenceEquals(style, Style))
            return;

        Style = style;
        Icon.Animate(PopSeconds, Clock.Real, share => Icon.Scale = Icon.Opacity = share, nameof(Scale)).With(Ease.OutSine);
    }
}
